/*
 * Runs the title from its first frame until its scene is unloaded. OnFirstFrame loads the HUD and
 * the town on top; once the town is found, ShowOverTown raises its focus and sets Waiting, and
 * OnUpdate swings the view. Tap clears Waiting and goes to a new game, to a sign-in or to
 * GoOnOffline. Whether the sign-in works or fails, EndTitle hands over to the town and the HUD,
 * then sets the trigger whose clip calls UnloadSelf. The field isOver tells late callbacks and
 * OnDisabled that this handover has happened.
 */
namespace Quillory.Game.App;

/// <summary>The title: it loads the town and the HUD behind itself, and one tap leads into the game.</summary>
public sealed partial class TitleSceneManager : Component
{
    /// <summary>The run that this screen belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    /// <summary>The title shows and takes a tap.</summary>
    public const string Waiting = "Waiting";
    public const string ExitFlag = "Exit";

    private const float CameraLift = 20;
    /// <summary>
    /// Limits in degrees for the signed yaw that SwingCamera reads. The sweep of 40 - 5 = 35
    /// degrees at 0.5 degrees a second takes 70 seconds each way.
    /// </summary>
    private const float LeftmostYaw = 5;
    private const float RightmostYaw = 40;
    private const string VersionSlot = "{version}";

    private TownSceneManager? townSceneMng;

    /// <summary>Degrees a second.</summary>
    private float cameraRot = -0.5f;
    private bool isOver;

    /// <summary>
    /// True between OnEnabled and OnDisabled. Callers can read it without a reference to this
    /// component, yet the value lives in the current GameContext.
    /// </summary>
    public static bool isTitle
    {
        get => Kept.isTitle;
        private set => Kept.isTitle = value;
    }
    public required Animator animator { get; init; }
    public required Button RepairButton { get; init; }
    public required Button InquiryButton { get; init; }
    public required Button InformationButton { get; init; }
    public required Label PlayerIdText { get; init; }
    public required Label VersionText { get; init; }

    public void Tap()
    {
        // Waiting is false until the town is ready and again after the first tap, so an early or a
        // double tap does nothing.
        if (!animator.GetBool(Waiting))
            return;
        animator.SetBool(Waiting, false);
        SoundManager.PlayOkSound(1);
        // The new game opens on top without EndTitle, so the title stays loaded and deaf to taps
        // until Reload. An ID of the wrong length skips the sign-in.
        if (Player.nuigurumis.Count == 0)
            Transition.AddScene("NewGameScene");
        else if (Player.playerID.Length == PlayerIds.Length)
            SignIn();
        else
            GoOnOffline();
    }

    /// <summary>Hands over to the town.</summary>
    public void EndTitle()
    {
        // Set before anything else, because the camera swing, a late GoOnOffline and the sales
        // report in OnDisabled depend on it.
        isOver = true;
        LoadingScreen.Close();
        townSceneMng?.EndTitle();
        PlayerStatusWindow.Instance?.Node.Active = true;
        PlayerStatusWindow.Instance?.TemporaryHidden(false);
        animator.SetTrigger(ExitFlag);
    }

    /// <summary>Takes a tap again.</summary>
    public void Reload() => animator.SetBool(Waiting, true);

    public void UnloadSelf() => Transition.UnloadScene(Node.Scene);

    public void TapInquiryButton()
    {
        SoundManager.PlayOkSound(1);
        KXCoreUtils.JoinQQGroup();
    }

    public void TapInformationButton()
    {
        SoundManager.PlayOkSound(1);
        Device.OpenLink(ConstParameter.infoUrl);
    }

    protected override void OnCreated() => Faults.Guard(() => GeneralSceneManager.AppInitialize(Player));

    protected override void OnEnabled() => isTitle = true;

    protected override void OnDisabled()
    {
        isTitle = false;
        // A title that is disabled without having handed over opens no sales report.
        if (isOver)
            GeneralSceneManager.instance?.CheckAndOpenSalesReport();
    }

    protected override void OnFirstFrame()
    {
        DrawPlayerId();
        DrawVersion();
        InquiryButton.Node.Active = KXCoreUtils.ShowJoinQQ();
        InformationButton.Node.Active = KXCoreUtils.ShowForum();
        // The result of the HUD's load is ignored, since HideHud copes with a missing window. The
        // town's result decides whether the title will ever take a tap.
        Stage.LoadOnTop("PlayerStatusScene", _ => HideHud());
        Stage.LoadOnTop("TownScene", isLoaded => (isLoaded ? (Action)ShowOverTown : RecoverExpansionFile)());
    }

    protected override void OnUpdate()
    {
        if (townSceneMng != null && !isOver)
            SwingCamera(townSceneMng.Focus);
    }

    private void HideHud()
    {
        PlayerStatusWindow.Instance?.TemporaryHidden(true);
        PlayerStatusWindow.Instance?.Node.Active = false;
        // Both notices can be due in the same run, and then two dialogs open.
        if (SaveSystem.reseted)
            Dialog.Open(
                $"{LocalizeText.StringOfCode("SettingsLost")}\n\n{LocalizeText.StringOfCode("SettingsLost_What")}"
            );
        if (Game.Online.WasRenewed)
            Dialog.Open(
                $"{LocalizeText.StringOfCode("ServiceLost")}\n\n{LocalizeText.StringOfCode("ServiceLost_What")}"
            );
    }

    private void ShowOverTown()
    {
        townSceneMng = Utility.FindObject<TownSceneManager>();
        // A scene that loads without a TownSceneManager counts as a failed load. Returning before
        // Reload leaves Waiting unset.
        if (townSceneMng == null)
        {
            RecoverExpansionFile();
            Enabled = false;
            return;
        }
        Stage.MakeMain(townSceneMng.Node.Scene);
        // The lift is added to the height that the focus already has, so running this twice would
        // raise it by 40.
        townSceneMng.Focus.LocalPosition += Vector3.UnitY * CameraLift;
        Reload();
    }

    /// <summary>The town's content ships in the expansion file, so a town that cannot be built means that file is lost.</summary>
    private void RecoverExpansionFile() => AndroidObbChecker.StartObbErrorTask(Game, Node);

    private void SwingCamera(Node focus)
    {
        var yaw = Maths.DeltaAngle(0, focus.Angles.Y);
        focus.Angles += Vector3.UnitY * cameraRot * Time.Delta;
        // Only the limit ahead is tested. The yaw may pass 5 by a frame's step, and testing both
        // ends regardless of direction would then flip the swing again on the next frame.
        if (cameraRot < 0 ? yaw <= LeftmostYaw : yaw >= RightmostYaw)
            cameraRot = -cameraRot;
    }

    private void DrawPlayerId()
    {
        // Any ID that is not empty is shown with the repair button, even one whose length makes
        // Tap skip the sign-in. RepairPlayerDataTo calls this again after a save is installed.
        var hasId = Player.playerID.Length > 0;
        PlayerIdText.Text = hasId
            ? LocalizeText.StringOfCode("Title_PlayerId").Replace("{playerID}", Player.playerIDstr)
            : "";
        PlayerIdText.Node.Active = RepairButton.Node.Active = hasId;
    }

    /// <summary>The badge is read before a language is chosen too, so it speaks both until then, as the title does.</summary>
    private void DrawVersion()
    {
        if (StringMaster.MasterOfCode("Title_Version") is not { } master)
            return;
        // Fills the version into the text of each language. Each call adds another node, so this
        // must run once per title.
        VersionText.Node.Add(
            new LocalizeText_ForAnyReader
            {
                between = TitleSceneView.Between,
                Game = Game,
                texts = master.Texts.ToDictionary(
                    text => text.Key,
                    text => text.Value.Replace(VersionSlot, Device.Version)
                ),
            }
        );
    }

    private void SignIn()
    {
        // GoOnOffline goes both to the loading screen and to the gateway as its failure answer, so
        // it can be called after the title has ended.
        LoadingScreen.Open(GoOnOffline);
        Game.Gateway.LogInUser(Player.playerID, GoOnOnline, GoOnOffline, createAccount: false, Player.playerName);
    }

    private void GoOnOnline()
    {
        // If the sign-in succeeds after the player has already gone on offline, the handover is
        // not repeated, but the clock is still checked.
        if (!isOver)
            EndTitle();
        TimeChecker.TimeCheck(GeneralSceneManager.instance);
    }

    private void GoOnOffline()
    {
        if (isOver)
            return;
        // Tap also comes here directly when the ID has the wrong length. Whichever dialog opens,
        // the title still ends, so a failed sign-in does not keep the player out of the town.
        if (Game.Gateway.IsLockedOut)
            Dialog.Open(
                LocalizeText.StringOfCode("TitleScene_DeviceSecretLost").Replace("{playerID}", Player.playerIDstr),
                LocalizeText.StringOfCode("Error")
            );
        else
            // A game sent off to another computer is no longer this one's to sign in with, once it has been picked up.
            Dialog.Error(Player.transferring ? "TitleScene_LogInError_Moved" : "TitleScene_LogInError");
        EndTitle();
    }

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public bool isTitle;
    }
}
