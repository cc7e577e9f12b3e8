namespace Quillory.Game.App;

/// <summary>Who made the game, and with what.</summary>
public sealed class PlayerSetting_CreditWindow : SettingsSubWindow;
