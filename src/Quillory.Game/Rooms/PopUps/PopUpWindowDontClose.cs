namespace Quillory.Game.Rooms;

/// <summary>Marks a graphic that may be pressed without closing the pop-ups.</summary>
public sealed class PopUpWindowDontClose : Component;
