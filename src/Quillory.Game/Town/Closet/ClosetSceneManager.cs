/*
 * Runs the closet: which plush is chosen, what it wears, and whether the player is choosing or
 * dressing. OnFirstFrame opens both lists with no plush chosen, the dragger then calls
 * SetNuigurumi, DragToNuigurumi and DragFromNuigurumi, and TapFinishButton leaves. Each change of
 * clothes is made twice, in the player's stock and on the plush, and the two must stay in step.
 * After a change, the plush, its reflection, its icon in the list, the tray and the stock counts
 * are redrawn from that data.
 */
namespace Quillory.Game.Town;

/// <summary>The closet, where one plush at a time is dressed before a mirror. Leaving it saves.</summary>
public sealed class ClosetSceneManager : Component
{
    /// <summary>The run that this screen belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    /// <summary>
    /// This animator flag is itself the record of the mode: ShowAsChoosing sets it,
    /// nuigurumiWindowAppear reads it, and the view's buttons move by it.
    /// </summary>
    public const string ChoosingFlag = "NuigurumiWindowAppear";
    public const string CloseFlag = "Close";
    public const string SwapTrigger = "TempHide";

    private const float ButtonCoolTime = 0.5f;

    /// <summary>
    /// What StepAside returned on the first frame, kept so that ComeBack can be given it on
    /// leaving.
    /// </summary>
    private bool playerStatusOpened;

    /// <summary>
    /// Set on the first frame and null again once the closet is destroyed, so callers elsewhere,
    /// such as ClothesDetailWindow, have to allow for null.
    /// </summary>
    public static ClosetSceneManager? Instance
    {
        get => GameContext.Current.Screens.Of<ClosetSceneManager>();
        private set => GameContext.Current.Screens.Keep(value);
    }

    public required Animator Animator { get; init; }
    public required Nuigurumi targetNuigurumi { get; init; }
    public required Nuigurumi mirrorNuigurumi { get; init; }
    public required Button NuigurumiChangeButton { get; init; }
    public required Button NuigurumiChangeOKButton { get; init; }

    /// <summary>Of the panel that lists what the plush has on.</summary>
    public required Animator WearingWindow { get; init; }

    public required Node WearingClothesLayer { get; init; }

    public NuigurumiData? selectedNuigurumiData { get; private set; }

    /// <summary>Whether a plush is being chosen rather than dressed.</summary>
    public bool nuigurumiWindowAppear => Animator.GetBool(ChoosingFlag);

    /// <summary>
    /// The lists are reached through GeneralSceneManager, which must exist before the closet's
    /// first frame.
    /// </summary>
    private static NuigurumiWindow PlushList => GeneralSceneManager.instance!.nuigurumiWindow;

    private static ClothesWindow ClothesList => GeneralSceneManager.instance!.clothesWindow;

    /// <summary>
    /// The plush and its reflection. Whatever changes the look of one has to be done to both.
    /// </summary>
    private Nuigurumi[] Figures => [targetNuigurumi, mirrorNuigurumi];

    /// <summary>The chosen plush's icon, if the list is showing it.</summary>
    private Nuigurumi? ListedFigure =>
        PlushList.ShownIcons.FirstOrDefault(icon => icon.data == selectedNuigurumiData)?.nuigurumi;

    public void SetNuigurumi(NuigurumiData? plush)
    {
        // Tests the old choice, so it must come before the assignment below. The first plush makes
        // the tray appear without the swap trigger.
        if (selectedNuigurumiData is not null)
            WearingWindow.SetTrigger(SwapTrigger);
        selectedNuigurumiData = plush;
        PlushList.selectedNuigurumiDatas = plush is null ? [] : [plush];
        // With no plush chosen, this button cannot lead on to dressing.
        NuigurumiChangeOKButton.Interactable = plush is not null;
        WearingWindow.SetBool(Motion.Appear, plush is not null);
        foreach (var figure in Figures)
        {
            // With null, the figures take on an empty plush and are switched off, so no old outfit
            // stays behind on them.
            figure.Become(plush ?? NuigurumiData.Empty());
            figure.StartAnimation(NuigurumiAction.Stop);
            figure.Node.Active = plush is not null;
        }
        DrawWearingClothes();
        // Hides the icon of the plush now chosen, so the list must have been given the new
        // selection first.
        SelectedNuigurumiIconHidden();
        if (plush is not null)
            SoundManager.PlayHelpSound();
    }

    /// <summary>Puts one free piece on the plush. Whatever is in its way goes back to the stock.</summary>
    public void DragToNuigurumi(ClothesData item)
    {
        // The stock has the first word: if it cannot give up the piece, the plush is left as it
        // was.
        if (selectedNuigurumiData is not { } plush || !Player.MoveClothesToNuigurumi(item, plush))
            return;
        // WearClothes puts the piece on and returns what had to make way. A hat dropped on a plush
        // in another hat sends the old one back to the stock.
        foreach (var displaced in plush.WearClothes(item))
            Player.MoveClothesFromNuigurumi(displaced, plush);
        DrawOutfit();
    }

    public void DragFromNuigurumi(ClothesData item)
    {
        // Without the check for the piece, the stock would get back something that the plush never
        // had on. Clothes compare by code, so colours play no part.
        if (selectedNuigurumiData is not { } plush || !plush.wearingClothes.Contains(item))
            return;
        Player.MoveClothesFromNuigurumi(item, plush);
        plush.RemoveClothes(item);
        DrawOutfit();
    }

    /// <summary>Shows the new colours of something that the plush has on.</summary>
    public void Recolor(ClothesData item)
    {
        // The icon's item shares its colour pair with the plush's, so the new colour is already
        // stored and only the drawings are behind.
        foreach (var figure in Figures)
            figure.ClothesColorChange(item);
        ListedFigure?.ClothesColorChange(item);
    }

    public void DrawWearingClothes()
    {
        // The tray is rebuilt from nothing each time. Items with an unknown code get no icon, and
        // without a plush the tray stays empty.
        WearingClothesLayer.DestroyChildren();
        foreach (var item in selectedNuigurumiData?.wearingClothes.Where(item => item.master is not null) ?? [])
        {
            var icon = ClothesIcon.InstantiateFromData(item, count: -1);
            // The mark by which the dragger and ClothesDetailWindow tell a worn piece from one in
            // the stock.
            icon.isWearing = true;
            icon.Node.SetParent(WearingClothesLayer);
        }
    }

    public void OpenNuigurumiWindow()
    {
        PlushList.Appear(finishButtonHide: true);
        ShowAsChoosing(true);
    }

    public void CloseNuigurumiWindow()
    {
        PlushList.Close();
        ShowAsChoosing(false);
    }

    public void TapNuigurumiChangeButton()
    {
        if (nuigurumiWindowAppear)
        {
            CloseNuigurumiWindow();
            SoundManager.PlayNgSound(vibrate: 1);
        }
        else
        {
            OpenNuigurumiWindow();
            SoundManager.PlayOkSound(vibrate: 1);
        }
    }

    public void TapFinishButton()
    {
        Player.Save();
        Transition.LoadScene(
            Player,
            "RoomScene",
            ["ExitCloset0", "ExitCloset1", "ExitCloset2"],
            excludeRoomNuigurumi: false
        );
        Animator.SetBool(CloseFlag, true);
        PlushList.Close();
        ClothesList.Close();
        // The list is not the closet's own, so the choice is cleared here and does not outlast the
        // visit.
        PlushList.selectedNuigurumiDatas = [];
        SoundManager.PlayDoorSound(vibrate: 2);
        PlayerStatusWindow.ComeBack(playerStatusOpened);
    }

    public void TapHelpButton() => HelpManager.OpenHelp(Player, "Closet");

    protected override void OnFirstFrame()
    {
        Instance = this;
        // The clothes list is opened first and then hidden at once by OpenNuigurumiWindow, so that
        // the closet starts with the choice of a plush.
        ClothesList.Appear(TapFinishButton);
        OpenNuigurumiWindow();
        SetNuigurumi(null);
        playerStatusOpened = PlayerStatusWindow.StepAside();
        Utility.ButtonSetting(NuigurumiChangeButton, ButtonCoolTime, TapNuigurumiChangeButton, this);
        // Both buttons share one handler, which goes by the current mode: it closes the plush list
        // if that is up and opens it if not.
        Utility.ButtonSetting(NuigurumiChangeOKButton, ButtonCoolTime, TapNuigurumiChangeButton, this);
        var choosing = new LeftToPlayer([PlushList.IconLayoutArea], () => selectedNuigurumiData is not null);
        // The next words follow at once, and the player who reads them is on their way to the button the first named.
        var dressing = new LeftToPlayer([NuigurumiChangeOKButton.Node]);
        StoryManager.TellOnce(Player, Tutorial.Closet, leftToPlayer: [choosing, dressing, dressing]);
    }

    protected override void OnDestroyed() => Instance = null;

    private static void SelectedNuigurumiIconHidden() => PlushList.HideSelectedNuigurumi();

    /// <summary>The two lists share the bottom of the screen.</summary>
    private void ShowAsChoosing(bool isChoosing)
    {
        // Both flags get the same value, so the clothes list is hidden just while the plush list
        // is wanted.
        Animator.SetBool(ChoosingFlag, isChoosing);
        ClothesList.animator.SetBool(RoomBottomWindow.TempHideFlag, isChoosing);
    }

    private void DrawOutfit()
    {
        foreach (var figure in Figures)
        {
            figure.DrawClothes();
            figure.StartAnimation(NuigurumiAction.Stop);
        }
        ListedFigure?.DrawClothes();
        DrawWearingClothes();
        // The move changed the free counts, which the clothes list shows.
        ClothesList.DrawClothesCount();
    }
}
