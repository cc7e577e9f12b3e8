/*
 * Shows the player's name and ID and runs the panel in which the name is edited. Opening the panel
 * fills the field, NameTextCheck decides whether OK can be pressed, and OK either runs a command
 * or renames the player, depending on the exact text. Commands leave the name as it was. A command
 * for age or fog saves at once, whereas a rename marks the player as unsaved for Close to store.
 */
namespace Quillory.Game.App;

// The player's name, whose field also takes a few commands.
public sealed partial class PlayerSettingWindow
{
    public const int WidestName = 20;

    public required Label PlayerNameText { get; init; }
    public required Label PlayerIdText { get; init; }
    public required Animator NamePanel { get; init; }
    public required InputField NameInputField { get; init; }
    public required Button NamingOkButton { get; init; }

    public void DrawPlayerName() => (PlayerNameText.Text, PlayerIdText.Text) = (Player.playerName, Player.playerIDstr);

    public void OpenNameInputField()
    {
        NamePanel.SetBool(Motion.Appear, true);
        NameInputField.SetSilently(Player.playerName);
        // OK starts disabled and stays so until NameTextCheck passes the text, so opening the
        // panel alone does not let the name be confirmed.
        NamingOkButton.Interactable = false;
        NameInputField.Focus();
        SoundManager.PlayOkSound(vibrate: 1);
    }

    public void NameTextCheck() => NamingOkButton.Interactable = Utility.InputTextCheck(NameInputField, WidestName);

    public void TapNamingCancelButton()
    {
        CloseNamePanel();
        SoundManager.PlayNgSound(vibrate: 1);
    }

    public void TapNamingOkButton()
    {
        CloseNamePanel();
        // The field keeps its text after CloseNamePanel, which only drops the focus and starts the
        // animation. Matching is exact and case-sensitive: "fogoff" is a command, but "FogOff"
        // becomes a name.
        switch (NameInputField.Text)
        {
            case "over18":
                StateAge(isUnder18: false);
                break;
            case "under18":
                StateAge(isUnder18: true);
                break;
            case "fogoff":
                SwitchFog(isOff: true);
                break;
            case "fogon":
                SwitchFog(isOff: false);
                break;
            // Must stay above the catch-all case, which would otherwise take this text as a new
            // name.
            case var text when text == ConstParameter.DEBUG_NAME:
                GeneralSceneManager.instance?.DebugButton.Active = true;
                Alert.Open(LocalizeText.StringOfCode("Debug_ModeOn"));
                break;
            case var name:
                Rename(name);
                break;
        }
    }

    private void StateAge(bool isUnder18)
    {
        Player.under18 = isUnder18;
        Player.Save();
        SoundManager.PlayAlertSound();
    }

    /// <summary>The fog lifts at once, but returns only with the next visit to the town.</summary>
    private static void SwitchFog(bool isOff)
    {
        SaveSystem.SetBool(TownSceneManager.FogOffKey, isOff);
        SaveSystem.SaveToDisk();
        SoundManager.PlayAlertSound();
        // Only lifting touches the current scene, and only in the town; elsewhere the stored flag
        // is the sole effect.
        if (isOff && TownSceneManager.Instance != null)
            Camera.Main?.Lighting.HasFog = false;
    }

    private void Rename(string name)
    {
        SoundManager.PlayOkSound(vibrate: 2);
        Player.SetPlayerName(name);
        Player.existUnsavedData = true;
        PlayerStatusWindow.Instance?.DrawName();
        DrawPlayerName();
    }

    private void CloseNamePanel()
    {
        NameInputField.Unfocus();
        NamePanel.SetBool(Motion.Appear, false);
    }
}
