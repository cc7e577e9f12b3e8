/*
 * Runs the status scene from opening to unloading. Open leaves the chosen plush and its neighbours
 * in the scene handoff, from which NuigurumiStatusView builds the screen. DrawStatus fills the
 * stage and the box from Toy, and runs again after a swipe or a recruitment. The animator's clips
 * call back into Landed, ChangeNuigurumi and SwipeEnd, while nuigurumiMoving and isLeaving keep
 * taps from cutting in.
 */
namespace Quillory.Game.Plush;

/// <summary>The scene that shows one plush large, on top of the box that it came in.</summary>
public sealed partial class NuigurumiStatus : Component
{
    /// <summary>The run that this screen belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    public const string SceneName = "NuigurumiStatusScene";
    public const string FaceNumber = "Face";
    public const string ExitFlag = "Exit";
    public const string SwipeLeft = "SwipeLeft";
    public const string SwipeRight = "SwipeRight";

    private const int ShortestName = 7;

    /// <summary>The box is turned to this again at the next opening.</summary>
    private static int lastFace
    {
        get => Handoff.StatusFace;
        set => Handoff.StatusFace = value;
    }

    /// <summary>
    /// Set by TapExitButton and not cleared again. It stops a second exit, and keeps Landed and
    /// SwipeEnd from greeting while the plush is leaving.
    /// </summary>
    private bool isLeaving;

    public static NuigurumiData? SelectedNuigurumiData
    {
        get => Handoff.Plush;
        private set => Handoff.Plush = value;
    }

    /// <summary>Those that a swipe leads on to.</summary>
    public static IReadOnlyList<NuigurumiData> NuigurumiDatas
    {
        get => Handoff.Plushes;
        private set => Handoff.Plushes = value;
    }

    public static bool RollEditable
    {
        get => Handoff.RolesEditable;
        private set => Handoff.RolesEditable = value;
    }

    private static SceneHandoff Handoff => GameContext.Current.Scenes;

    public required Animator animator { get; init; }
    public required StatusStage Showcase { get; init; }
    public required AbilityFace Abilities { get; init; }
    public required PartsFace Parts { get; init; }
    public required ProfileFace Profile { get; init; }
    public required LetterFace ScoutFace { get; init; }
    public required ToggleGroup FaceTabs { get; init; }

    /// <summary>The plush is the player's own, so its settings may change.</summary>
    public bool editable { get; private set; }

    private Nuigurumi nuigurumi => Showcase.Figure;

    /// <summary>
    /// Read from the figure each time, so once ChangeNuigurumi swaps the figure's data, the whole
    /// screen works on the new plush.
    /// </summary>
    private NuigurumiData Toy => nuigurumi.data;

    /// <summary>
    /// Empty unless the active bottom window is a NuigurumiWindow, so callers can loop without a
    /// check.
    /// </summary>
    private static IEnumerable<NuigurumiIcon> ListIcons =>
        (RoomBottomWindow.ActiveWindow as NuigurumiWindow)?.ShownIcons ?? [];

    /// <summary>
    /// Fills the handoff before the scene is added, because the view reads the plush from there and
    /// throws without one. A null plush clears the selection and opens nothing.
    /// </summary>
    public static void Open(
        NuigurumiData? nData,
        IReadOnlyList<NuigurumiData>? nDatas = null,
        bool rollEditable = false
    )
    {
        (SelectedNuigurumiData, NuigurumiDatas, RollEditable) = (nData, nDatas ?? [], rollEditable);
        if (nData is not null)
            Transition.AddScene(SceneName);
    }

    /// <summary>Shows a neighbour in the list, going round at its ends.</summary>
    public void ChangeNuigurumi(int offset)
    {
        var (count, place) = (NuigurumiDatas.Count, Math.Max(0, NuigurumiDatas.ToList().IndexOf(Toy)));
        // Adding count turns a negative remainder round: with 5 plushes, place 0 and offset -1
        // give (-1 + 5) % 5 = 4. The list must not be empty, which Swipe ensures by its CanSwipe
        // test.
        SelectedNuigurumiData = nuigurumi.data = NuigurumiDatas[((place + offset) % count + count) % count];
        nuigurumi.SpeedSet();
        nuigurumi.DrawParts();
        nuigurumi.DrawClothes();
        DrawStatus();
    }

    public void ChangeFace(int face)
    {
        if (face != animator.GetInteger(FaceNumber))
            SoundManager.PlaySound(SoundEffects.BoxRotation);
        // The box turns because it polls this number each frame. The tabs are set silently, so
        // that they do not report the change back to TapChangeFace.
        animator.SetInteger(FaceNumber, lastFace = face);
        FaceTabs.SetSilently(face);
    }

    public void TapChangeFace(int face)
    {
        ChangeFace(face);
        CustomVibrate.ClickVibrate();
    }

    /// <summary>A prize of the crane game is won there, not bought.</summary>
    public bool Scoutable() => Stage.Main.Name != "CaptureScene" && Scouting.RefusalOf(Player, Toy) is null;

    public void TapScoutButton() => new Scouting(Player, Toy, Scouted).Offer();

    public void Scouted()
    {
        // Lets the player set the roles of the new plush straight away; DrawStatus then works out
        // editable afresh.
        RollEditable = true;
        DrawStatus();
        Celebrate("Status_Joined");
    }

    public void TapHelpButton() => HelpManager.OpenHelp(Player, "NuigurumiStatus");

    /// <summary>
    /// Only starts the exit: the clip behind ExitFlag lowers the Appear flag, and the scene unloads
    /// itself once it has faded. Saving is skipped if nothing was noted as changed.
    /// </summary>
    public void TapExitButton()
    {
        if (isLeaving)
            return;
        isLeaving = nuigurumiMoving = true;
        animator.SetTrigger(ExitFlag);
        nuigurumi.DirectionChange(Away);
        nuigurumi.StartAnimation(NuigurumiAction.Run);
        foreach (var icon in ListIcons)
        {
            icon.MarkingRedraw();
            icon.StateRedraw();
        }
        if (Player.existUnsavedData)
        {
            GeneralSceneManager.ResetNotifications(Player);
            Player.Save();
        }
        SoundManager.PlayNgSound(vibrate: 1);
    }

    public void UnloadSelf() => Transition.UnloadScene(Node.Scene);

    protected override void OnFirstFrame()
    {
        DrawStatus();
        animator.SetBool(Motion.Appear, true);
        nuigurumi.HoldedAnimation();
        SoundManager.PlaySound(SoundEffects.Enter);
    }

    protected override void OnDestroyed() => SoundManager.ReleaseSounds();

    private void DrawStatus()
    {
        // Comes first, because DrawName and DrawSettings both read editable.
        editable = Player.nuigurumis.Contains(Toy);
        DrawName();
        Showcase.Show(Player, Toy, Scoutable() ? ScoutPrices.Of(Toy) : null);
        Abilities.Show(Toy);
        Parts.Show(Toy);
        DrawSettings();
        Showcase.BirthdayButton.Node.Active = editable && BirthdayGift.IsDue(Player, Toy);
    }

    private void DrawName()
    {
        // Pads short names evenly on both sides, and the + 1 rounds up so that the result has at
        // least 7 characters. A name of 3 gets 2 on each side and makes 7, one of 4 gets 2 and
        // makes 8, and one of 7 gets none.
        var padding = new string(
            LocalizeText.NoBreakSpace,
            Math.Max(0, ShortestName + 1 - Toy.nuigurumiName.Length) / 2
        );
        Showcase.NameText.Text = padding + Toy.nuigurumiName + padding;
        ScoutFace.Show(Player, Toy, editable, Scoutable());
    }
}
