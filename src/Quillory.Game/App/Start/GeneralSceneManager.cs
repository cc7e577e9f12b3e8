namespace Quillory.Game.App;

/// <summary>The app manager: it starts the game up, outlives every scene, and answers focus and clock checks.</summary>
public sealed partial class GeneralSceneManager : Component, ITimeCheckReceiver
{
    /// <summary>The run that this screen belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    private static bool initialized
    {
        get => Kept.initialized;
        set => Kept.initialized = value;
    }
    public static GeneralSceneManager? instance
    {
        get => GameContext.Current.Screens.Of<GeneralSceneManager>();
        private set => GameContext.Current.Screens.Keep(value);
    }

    /// <summary>The parent of pop-ups that any scene may open.</summary>
    public required Node overlayCanvas { get; init; }

    public required NuigurumiWindow nuigurumiWindow { get; init; }
    public required PlayerSettingWindow settingWindow { get; init; }
    public required FurnitureWindow furnitureWindow { get; init; }
    public required ClothesWindow clothesWindow { get; init; }
    public required RecipeWindow recipeWindow { get; init; }
    public required RepertoryWindow repertoryWindow { get; init; }

    /// <summary>Applies the stored settings, once in a run.</summary>
    public static void AppInitialize(PlayerData player)
    {
        if (initialized)
            return;
        QualitySetting.Load();
        FullScreen.Load();
        // The record knows the language too, for when the settings have been lost.
        var language = SaveSystem.GetInt("Language", (int)player.language);
        player.ShowLanguage((Language)Maths.Clamp(language, 0, 1));
        CustomVibrate.isOn = SaveSystem.GetBool(CustomVibrate.SettingKey);
        LocalNotification.Initialize();
        initialized = true;
    }

    public static void ResetNotifications(PlayerData player) => NotificationManager.ResetNotifications(player);

    public void TimeCheckFinish(TimeCheckState state)
    {
        if (TimeChecker.Adjusted)
            CatchUpWithClock();
        else if (state is not (TimeCheckState.Checking or TimeCheckState.CannotAccess))
            Dialog.Error("TimeAdjustAlert_Failure");
    }

    protected override void OnCreated()
    {
        if (instance != null)
        {
            Node.DestroyNow();
            return;
        }
        instance = this;
        Faults.Guard(() => AppInitialize(Player));
        Node.KeepAcrossLoads();
        Utility.RegisterMainThread();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    protected override void OnFirstFrame() => OnFocusChanged(hasFocus: true);

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            TimeChecker.TimeCheck(this);
        else
            NoteBalancesOnLeaving();
    }

    private void CatchUpWithClock()
    {
        CheckAndOpenSalesReport();
        if (Stage.SceneNamed("QuestScene") is null)
            TownSceneManager.Instance?.QuestCheck(null);
        TownSceneManager.Instance?.CheckRenewal();
        TownSceneManager.Instance?.DrawPlotStates();
        ResetNotifications(Player);
        Player.CheckDateChange();
        Faults.Guard(Greet);
    }

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public bool initialized;
    }
}
