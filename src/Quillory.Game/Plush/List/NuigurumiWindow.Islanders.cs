namespace Quillory.Game.Plush;

public sealed partial class NuigurumiWindow
{
    private const string MagicCheckKey = "islanderCheckShowInMagic";

    private static readonly string[] IslanderMissions =
    [
        .. Enumerable.Range(1, ROColor.Count).SelectMany(colorNo => new[] { $"cc{colorNo}", $"ac{colorNo}" }),
        .. Enum.GetValues<PartsMaterial>().Select(material => $"m{(int)material}"),
    ];

    public required Toggle IslanderCheckButton { get; init; }

    /// <summary>Each icon tells which island missions its plush would clear.</summary>
    public bool showIslanderCheck { get; private set; }

    /// <summary>The office always shows the check and the magic shop offers it, until no such mission is left.</summary>
    public void InitializeIslanderCheck()
    {
        var isOfUse = !IslanderMissions.All(Player.islandData.clearCodes.Contains);
        var isOffered = isOfUse && Stage.Main.Name == "MagicScene";
        showIslanderCheck = isOffered
            ? Preferences.GetInt(MagicCheckKey) > 0
            : isOfUse && Stage.Main.Name == "OfficeScene";
        IslanderCheckButton.Node.Active = isOffered;
        IslanderCheckButton.SetSilently(showIslanderCheck);
    }

    public void TapIslanderCheckButton()
    {
        showIslanderCheck = !showIslanderCheck;
        IslanderCheckButton.SetSilently(showIslanderCheck);
        DrawNuigurumis();
        Preferences.SetInt(MagicCheckKey, showIslanderCheck ? 1 : 0);
        Preferences.Save();
        SoundManager.PlaySwitchSound(vibrate: 1);
    }
}
