namespace Quillory.Game.MiniGames;

/// <summary>
/// The magic shop. Its clerk swaps one body part between two plush toys for good, or copies an item the player owns,
/// and has something to say at every step.
/// </summary>
public sealed partial class MagicSceneManager : Component
{
    /// <summary>The run that this screen belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    public const int Clerk = 6;
    public const string ModeParameter = "Mode";
    public const string ExitTrigger = "Exit";
    public const string ExchangeFlag = "Exchange";
    public const string CopyFlag = "Copy";
    public const string ButtonHideFlag = "ButtonHide";

    private const string ClothesVisibleKey = "MS_CV";
    private const float TalkSeconds = 3;
    private const float ExitSeconds = 1;
    private const float MusicRetrySeconds = 0.2f;

    public enum Mode
    {
        None,
        Exchange,
        Copy,
    }

    public static MagicSceneManager? Instance
    {
        get => GameContext.Current.Screens.Of<MagicSceneManager>();
        private set => GameContext.Current.Screens.Keep(value);
    }

    public required Animator animator { get; init; }

    /// <summary>What stands on each of the two slots; the first also holds the item to copy.</summary>
    public required Node[] ItemLayers { get; init; }

    public required Nuigurumi Shopper { get; init; }
    public required KeeperBalloon Balloon { get; init; }

    public Mode currentMode { get; private set; }

    private bool isLeaving;

    /// <summary>The flag that is up while the shop is in a mode, for the panels that belong to it.</summary>
    public static string ModeFlag(Mode mode) => $"Mode{mode}";

    /// <summary>
    /// While a spell is being cast, and once the player has turned for the door, the shop takes no orders: a window
    /// opened on the way out would follow the player into the town.
    /// </summary>
    public bool IsBusy => isLeaving || animator.GetBool(ExchangeFlag) || animator.GetBool(CopyFlag);

    private static NuigurumiWindow PlushList => GeneralSceneManager.instance!.nuigurumiWindow;

    private static FurnitureWindow FurnitureList => GeneralSceneManager.instance!.furnitureWindow;

    private static ClothesWindow ClothesList => GeneralSceneManager.instance!.clothesWindow;

    /// <summary>Says a text of the clerk's, in its own manner of speaking.</summary>
    public void ShopperTalk(string code)
    {
        Balloon.SayLine(Shopper, code);
        Shopper.Talk(TalkSeconds);
    }

    /// <summary>Changes the clerk's words while the balloon stays as it is.</summary>
    private void ShopperReword(string code) => Balloon.Reword(Shopper, code);

    public void ShopperIdle() => Shopper.StartAnimation(NuigurumiAction.Idle);

    public void ShopperJump() => Shopper.StartAnimation(NuigurumiAction.Jump);

    public void ShopperTalk(float seconds) => Shopper.Talk(seconds);

    public void PlayMagicSound() => SoundManager.PlaySound(SoundEffects.Magic);

    public void TapReturnButton()
    {
        if (IsBusy)
            return;
        SetNuigurumi(null, 0);
        SetNuigurumi(null, 1);
        PlushList.selectedNuigurumiDatas = [];
        PlushList.Close();
        FurnitureList.Close();
        ClothesList.Close();
        ChangeMode(Mode.None);
        ShopperTalk("Magic_Greeting");
        SoundManager.PlayNgSound(vibrate: 1);
    }

    public void TapExitButton()
    {
        if (IsBusy)
            return;
        isLeaving = true;
        ShopperTalk("Magic_Exit");
        animator.SetTrigger(ExitTrigger);
        After(ExitSeconds, () => Transition.LoadScene(Player, "TownScene", ["ExitShop0", "ExitShop1", "ExitShop2"]));
        SoundManager.PlayDoorSound(vibrate: 2);
        SaveSystem.SetBool(ClothesVisibleKey, clothesVisible);
        SaveSystem.SaveToDisk();
    }

    public void TapHelpButton() => Balloon.OpenHelp(Shopper, "Magic");

    protected override void OnCreated() => Instance = this;

    protected override void OnDisabled()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnDestroyed() => SoundManager.ReleaseSounds();

    protected override void OnFirstFrame()
    {
        ChangeMode(Mode.None);
        SetNuigurumi(null, 0);
        SetNuigurumi(null, 1);
        Balloon.Welcome(Shopper, Tutorial.Magic, StoryManager.UsualPosition, () => ShopperTalk("Magic_Greeting"));
        PlayMusic();
        clothesVisible = SaveSystem.GetBool(ClothesVisibleKey, defaultValue: true);
    }

    protected override void OnUpdate() => BlinkChosenPart();

    /// <summary>The music player may not be there yet on a first start.</summary>
    private void PlayMusic()
    {
        if (BGMManager.Instance is { } music)
            music.PlayBGMAfterFadeOut(Tracks.Magic, 1);
        else
            After(MusicRetrySeconds, PlayMusic);
    }

    private void ChangeMode(Mode mode)
    {
        currentMode = mode;
        animator.SetInteger(ModeParameter, (int)mode);
        foreach (var each in Enum.GetValues<Mode>())
            animator.SetBool(ModeFlag(each), each == mode);
    }
}
