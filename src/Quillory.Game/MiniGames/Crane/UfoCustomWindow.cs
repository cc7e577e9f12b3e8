namespace Quillory.Game.MiniGames;

/// <summary>
/// Where hearts buy upgrades of the crane: more levels, a faster claw, a wider and stronger light, more plush toys, a
/// bonus for blocks and rarer plush toys. One heart is never to be spent; a reset gives them all back at the next
/// renewal.
/// </summary>
public sealed class UfoCustomWindow : Component
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    public const string AppearFlag = "Appear";
    public const string HelpFlag = "Help";

    private static readonly Color Chosen = new(0.7f, 1, 0.9f);
    private static readonly Color Available = new(0.5f, 0.5f, 0.5f);
    private static readonly Color Locked = new(0.5f, 0.3f, 0.3f);

    /// <summary>A heart that is spent or kept back shows at half strength.</summary>
    private const float SpentAlpha = 0.5f;

    public required Animator animator { get; init; }
    public required IReadOnlyList<Image> Hearts { get; init; }
    public required IReadOnlyList<CustomIcon> Icons_Unlock { get; init; }
    public required IReadOnlyList<CustomIcon> Icons_Speed { get; init; }
    public required IReadOnlyList<CustomIcon> Icons_Width { get; init; }
    public required IReadOnlyList<CustomIcon> Icons_Slow { get; init; }
    public required IReadOnlyList<CustomIcon> Icons_Count { get; init; }
    public required IReadOnlyList<CustomIcon> Icons_Box { get; init; }
    public required IReadOnlyList<CustomIcon> Icons_Rarity { get; init; }
    public required Button ResetButton { get; init; }
    public required Button OkButton { get; init; }

    /// <summary>The scene whose machine the window changes.</summary>
    public required CaptureSceneManager sceneMng { get; init; }

    private readonly Dictionary<CustomIcon, bool> selectedIcons = [];

    public UfoData currentUfoData { get; private set; }
    public int heartCount { get; private set; }

    /// <summary>Whether a point can be taken: one heart always stays free.</summary>
    private bool CanTake => currentUfoData.Sum() + 1 < heartCount;

    private IEnumerable<(IReadOnlyList<CustomIcon> Icons, int Edited, int Saved)> Rows
    {
        get
        {
            var (edit, saved) = (currentUfoData, Player.ufoData);
            yield return (Icons_Unlock, edit.stageUnlock + 1, saved.stageUnlock + 1);
            yield return (Icons_Speed, edit.speedLv, saved.speedLv);
            yield return (Icons_Width, edit.widthLv, saved.widthLv);
            yield return (Icons_Slow, edit.slowLv, saved.slowLv);
            yield return (Icons_Count, edit.countPlus, saved.countPlus);
            yield return (Icons_Box, edit.blockBonus, saved.blockBonus);
            yield return (Icons_Rarity, edit.rarityUp, saved.rarityUp);
        }
    }

    public void Open()
    {
        Node.Active = true;
        currentUfoData = Player.ufoData;
        DrawIcons();
        animator.SetBool(AppearFlag, true);
    }

    public void Close() => animator.SetBool(AppearFlag, false);

    public void DrawIcons()
    {
        heartCount = IslandLvMaster.StatusOfLv(Player.playerLv).Ufo;
        DrawHearts();
        foreach (var (icons, edited, saved) in Rows)
        {
            foreach (var (j, icon) in icons.Index())
            {
                if (j < saved)
                    DrawIcon(icon, buttonEnable: false, selected: true);
                else if (j < edited)
                    DrawIcon(icon, buttonEnable: true, selected: true);
                else
                    DrawIcon(icon, buttonEnable: CanTake, selected: false);
            }
        }
        DrawResetButton();
        OkButton.Interactable = false;
    }

    /// <summary>Owned, chosen in this edit, to be had, or out of reach; only the middle two answer a tap.</summary>
    public void DrawIcon(CustomIcon icon, bool buttonEnable, bool selected)
    {
        icon.Image.Color = (buttonEnable, selected) switch
        {
            (false, true) => Color.White,
            (true, true) => Chosen,
            (true, false) => Available,
            _ => Locked,
        };
        icon.Button.Interactable = buttonEnable;
        selectedIcons[icon] = selected;
    }

    public void DrawHearts()
    {
        var free = heartCount - currentUfoData.Sum() - 1;
        foreach (var (i, heart) in Hearts.Index())
            heart.Color = Color.White.WithAlpha(
                i < free ? 1
                : i < heartCount ? SpentAlpha
                : 0
            );
    }

    public void DrawResetButton() => ResetButton.Face.Color = currentUfoData.reset ? Chosen : Color.White;

    /// <summary>OK is offered once the edit differs from what is saved. Owned levels cannot be given back, so equal sums mean equal levels.</summary>
    public void DrawOkButton() =>
        OkButton.Interactable =
            currentUfoData.Sum() != Player.ufoData.Sum() || currentUfoData.reset != Player.ufoData.reset;

    /// <summary>A tap on a chosen icon gives its level back; on one to be had, takes it.</summary>
    public void TapIcon(CustomIcon icon)
    {
        if (selectedIcons.GetValueOrDefault(icon))
            ReleaseIcon(icon);
        else
            GetIcon(icon);
    }

    public void GetIcon(CustomIcon icon)
    {
        if (!CanTake)
            return;
        currentUfoData = Raised(currentUfoData, icon.Node.Name, 1);
        DrawIcon(icon, buttonEnable: true, selected: true);
        DrawHearts();
        DrawOkButton();
        SoundManager.PlayOkSound(vibrate: 1);
    }

    public void ReleaseIcon(CustomIcon icon)
    {
        currentUfoData = Raised(currentUfoData, icon.Node.Name, -1);
        DrawIcon(icon, buttonEnable: true, selected: false);
        DrawHearts();
        DrawOkButton();
        SoundManager.PlayNgSound(vibrate: 1);
    }

    public void TapResetButton()
    {
        if (currentUfoData.reset)
        {
            currentUfoData = currentUfoData with { reset = false };
            DrawResetButton();
            DrawOkButton();
            SoundManager.PlayNgSound(vibrate: 1);
            return;
        }
        SoundManager.PlayOkSound(vibrate: 1);
        Dialog.Ask(
            LocalizeText.StringOfCode("CaptureScene_CustomReset"),
            LocalizeText.StringOfCode("CaptureScene_CustomResetTitle"),
            new(LocalizeText.StringOfCode("CaptureScene_CustomResetOk"), Dialog.OkColor, RequestReset),
            new(LocalizeText.StringOfCode("CaptureScene_CustomResetNg"), Dialog.NgColor, null)
        );
    }

    public void TapHelpButton()
    {
        animator.SetBool(HelpFlag, true);
        SoundManager.PlayHelpSound(vibrate: 1);
    }

    public void CloseHelp()
    {
        animator.SetBool(HelpFlag, false);
        SoundManager.PlayNgSound(vibrate: 1);
    }

    public void TapOkButton()
    {
        Player.ufoData = currentUfoData;
        Player.Save();
        sceneMng.SetUfoData();
        Close();
        SoundManager.PlayOkSound();
        CustomVibrate.ButtonVibrate();
    }

    public void TapCancelButton()
    {
        if (currentUfoData.Sum() == Player.ufoData.Sum() && currentUfoData.reset == Player.ufoData.reset)
        {
            Close();
            SoundManager.PlayNgSound(vibrate: 1);
            return;
        }
        CustomVibrate.ButtonVibrate();
        Dialog.Ask(
            LocalizeText.StringOfCode("CaptureScene_CustomCancel"),
            LocalizeText.StringOfCode("Cancel"),
            new(LocalizeText.StringOfCode("CaptureScene_CustomCancelOk"), Dialog.OkColor, Close),
            new(LocalizeText.StringOfCode("CaptureScene_CustomCancelNg"), Dialog.NgColor, null)
        );
    }

    /// <summary>The edit with one level of the named upgrade more or less; an unknown name changes nothing.</summary>
    public static UfoData Raised(UfoData ufo, string name, int by) =>
        name switch
        {
            "unlock" => ufo with { stageUnlock = ufo.stageUnlock + by },
            "speed" => ufo with { speedLv = ufo.speedLv + by },
            "width" => ufo with { widthLv = ufo.widthLv + by },
            "slow" => ufo with { slowLv = ufo.slowLv + by },
            "count" => ufo with { countPlus = ufo.countPlus + by },
            "box" => ufo with { blockBonus = ufo.blockBonus + by },
            "rarity" => ufo with { rarityUp = ufo.rarityUp + by },
            _ => ufo,
        };

    private void RequestReset()
    {
        currentUfoData = currentUfoData with { reset = true };
        DrawResetButton();
        DrawOkButton();
        SoundManager.PlayOkSound();
    }
}
