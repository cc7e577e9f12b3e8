namespace Quillory.Game.Rooms;

/// <summary>The base of the windows that slide up from the bottom and list items as icons, a page at a time.</summary>
public abstract class RoomBottomWindow : Component
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    protected PlayerData Player => Game.Player;

    public const string TempHideFlag = "TempHide";

    /// <summary>How a filter's button looks while another filter is chosen.</summary>
    protected static readonly Color FilteredOut = new(0.75f, 0.75f, 0.75f);

    private static bool IsTemporaryHidden
    {
        get => Kept.IsTemporaryHidden;
        set => Kept.IsTemporaryHidden = value;
    }

    /// <summary>The window shown last, until it disappears.</summary>
    public static RoomBottomWindow? ActiveWindow
    {
        get => Kept.ActiveWindow;
        protected set => Kept.ActiveWindow = value;
    }

    /// <summary>Set by the storage scene for as long as it is open.</summary>
    public static IStorageShelf? Storage
    {
        get => Kept.Storage;
        set => Kept.Storage = value;
    }
    public required BottomWindowFrame Frame { get; init; }

    public RoomBottomWindowType type { get; init; }

    /// <summary>From 0; -1 while the list is empty.</summary>
    public int currentPage { get; set; }

    public bool isActive { get; protected set; }

    public Animator animator => Frame.Animator;

    /// <summary>Dropping a dragged item on this puts it back.</summary>
    public Graphic windowBack => Frame.Back;

    public Node IconLayoutArea => Frame.IconArea;

    public Node finishButton => Frame.FinishButton.Node;

    public Label PageText => Frame.Pager.Number;

    protected Action? _okAction { get; set; }

    /// <summary>The scene that lay under all others when this appeared: the window is that scene's, and goes with it.</summary>
    private Scene? openedIn;

    /// <summary>Slides the active window out of the way of a drag, or back again.</summary>
    public static void TemporaryHide(bool hide)
    {
        if (hide == IsTemporaryHidden || ActiveWindow is null)
            return;
        IsTemporaryHidden = hide;
        ActiveWindow.animator.SetBool(TempHideFlag, hide);
    }

    public static void StorageSceneDraw(bool shutterAnimation, bool pageReset)
    {
        if (shutterAnimation)
            Storage?.RedrawIconsWithAnimation();
        else if (pageReset)
            Storage?.RedrawIconsWithPageReset();
        else
            Storage?.DrawIcons();
    }

    public virtual void Appear(Action? okAction = null, bool finishButtonHide = false)
    {
        Node.Active = true;
        animator.SetBool(Motion.Appear, true);
        // A window that was closed in the middle of a drag would otherwise come back out of sight.
        animator.SetBool(TempHideFlag, false);
        (ActiveWindow, IsTemporaryHidden) = (this, false);
        (_okAction, isActive, openedIn) = (okAction, true, Stage.Main);
        finishButton.Active = !finishButtonHide;
    }

    public virtual void Disappear()
    {
        animator.SetBool(Motion.Appear, false);
        isActive = false;
        StepDown();
    }

    public virtual void Close()
    {
        if (Node.IsActiveInScene)
            Disappear();
    }

    /// <summary>The end of the slide out. A window that has been shown again meanwhile stays.</summary>
    public void Hided()
    {
        if (animator.GetBool(Motion.Appear))
            return;
        ClearIcons();
        Node.Active = false;
    }

    /// <summary>With an action, it is the action's business whether the window closes.</summary>
    public virtual void TapOkButton()
    {
        if (_okAction is not null)
        {
            _okAction();
            return;
        }
        Close();
        SoundManager.PlayNgSound(vibrate: 2);
    }

    public virtual void TapPageButton(int value)
    {
        currentPage = Math.Max(0, currentPage + value);
        DrawIcons();
        SoundManager.PlayClickSound(vibrate: 1);
    }

    /// <summary>Fills the icon area: <see cref="ClearIcons"/>, then an icon for each item of <see cref="PageOf"/>.</summary>
    public abstract void DrawIcons();

    public void DrawPageButtons(int maxPage) => Frame.Pager.Show(currentPage, maxPage);

    public void ClearIcons() => IconLayoutArea.DestroyChildren();

    /// <summary>Keeps the current page within a list, draws the page buttons, and gives the items on that page.</summary>
    protected List<T> PageOf<T>(IReadOnlyList<T> items, int pageSize)
    {
        (currentPage, var maxPage, var shown) = Paging.Cut(items, currentPage, pageSize);
        DrawPageButtons(maxPage);
        return shown;
    }

    protected override void OnCreated()
    {
        Stage.Unloaded += CloseWithItsScene;
        Frame.Pager.Turned += TapPageButton;
        Frame.FinishButton.Clicked += TapOkButton;
        Frame.Hidden += Hided;
    }

    protected override void OnEnabled() => LocalizeText.LanguageChanged += Relocalize;

    protected override void OnDisabled() => LocalizeText.LanguageChanged -= Relocalize;

    protected override void OnDestroyed()
    {
        Stage.Unloaded -= CloseWithItsScene;
        StepDown();
    }

    /// <summary>The icons and captions that the window writes itself follow a change of language.</summary>
    protected virtual void Relocalize()
    {
        if (isActive)
            DrawIcons();
    }

    /// <summary>
    /// Windows outlive scenes. One left open by a scene that has gone would have lost its way out with it, since the
    /// scene's own buttons close it where it hides its OK button.
    /// </summary>
    private void CloseWithItsScene(Scene scene)
    {
        if (isActive && scene == openedIn)
            Close();
    }

    private void StepDown()
    {
        if (ActiveWindow == this)
            ActiveWindow = null;
    }

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public RoomBottomWindow? ActiveWindow;
        public bool IsTemporaryHidden;
        public IStorageShelf? Storage;
    }
}
