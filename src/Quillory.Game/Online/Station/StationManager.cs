/*
 * Moves the camera between town and platform and keeps the town's controls off meanwhile.
 * OpenStation draws the panel, disables the town and starts the flight; OnUpdate then advances
 * whichever motion is flagged (opening, closing or ride), with currentDuration as their shared
 * clock. The panel appears when the opening flight lands, and IsOpen reads that same flag, so
 * ExitStation does nothing earlier. Closing plays the flight backwards and needs the pose that
 * StartFlight saved. RideOnTrain leads on to another scene instead of back to the town.
 */
namespace Quillory.Game.Online;

/// <summary>
/// The station of the town: the camera flies to the platform, the train waits, and the panel sells the ticket to other
/// players' restaurants, keeps the daily cloud save and says who may visit.
/// </summary>
public sealed partial class StationManager : Component
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    public const string AppearFlag = "Appear";
    public const string StopFlag = "Stop";
    public const string RideOnFlag = "RideOn";

    /// <summary>The flight to the platform and back, in seconds.</summary>
    public const float cameraDuration = 1.2f;

    private const float StationFieldOfView = 36;
    private const float RideSeconds = 3;
    private const float SavedAlpha = 0.6f;
    private const float SaveButtonAlpha = 1;
    private const string TrainSceneName = "TrainScene";

    /// <summary>Dates that share this quotient fall on one game day.</summary>
    private const int DayDivisor = 10_000;

    /// <summary>Where the camera's focus sits, seen from the station building, and how it looks at the platform.</summary>
    private static readonly Vector3 StationViewOffset = new(-2, -2, -3);
    private static readonly Vector3 StationViewAngles = new(328, 25, 0);

    /// <summary>How the camera turns and slides as the train pulls away.</summary>
    private static readonly Vector3 RideTurn = new(10, -36, 0);
    private static readonly Vector3 RideSlide = new(-3, 0, 0);

    /// <summary>
    /// The town camera's pose, saved by StartFlight. Closing returns to it, so nothing may
    /// overwrite it while the station is open.
    /// </summary>
    private Vector3 lastCameraPos;
    private Vector3 lastCameraRot;
    /// <summary>
    /// A field of view in degrees, in spite of its name.
    /// </summary>
    private float lastCameraScale;
    /// <summary>
    /// Change per second: the whole way divided by cameraDuration.
    /// </summary>
    private Vector3 deltaCameraPos;
    private Vector3 deltaCameraRot;
    private float deltaCameraScale;
    private bool startAnimating;
    private bool exitAnimating;
    private bool rideAnimating;
    /// <summary>
    /// Seconds into the motion under way: up to cameraDuration on opening, down to 0 on closing,
    /// and up past RideSeconds on the ride.
    /// </summary>
    private float currentDuration;
    private Vector3 rideStartPos;
    private Vector3 rideStartRot;

    public required TownSceneManager townSceneMng { get; init; }

    /// <summary>The panel's, with the flag "Appear".</summary>
    public required Animator animator { get; init; }

    /// <summary>The town train's, with the flags "Stop" and "RideOn".</summary>
    public required Animator trainAnimator { get; init; }

    public required TownSceneTrain Train { get; init; }

    /// <summary>Plays the ride, which ends by calling <see cref="FinishRideAnimation"/>.</summary>
    public required Animator rideAnimator { get; init; }

    public required Label RenewDateText { get; init; }
    public required Node NewTicketImage { get; init; }
    public required Node OldTicketImage { get; init; }
    public required Button SaveButton { get; init; }
    public required StationManager_PublicSetting publicSetting { get; init; }

    public bool IsOpen => animator.GetBool(AppearFlag);

    public void OpenStation()
    {
        // Refused before anything is changed, so the town stays as it was.
        if (Player.transferring)
        {
            SoundManager.PlayAlertSound();
            Dialog.Open(LocalizeText.StringOfCode("Transfer_ForbiddenAlert"));
            return;
        }
        Node.Active = true;
        // Sets the renewal time that CountDown compares with the game clock on each update; null
        // makes it read the train from its file.
        DrawRenewDate(null);
        DrawSaveButton(
            SaveSystem.GetInt(ConstParameter.lastCloudSaveDate) / DayDivisor == Player.DateInt() / DayDivisor
        );
        LeaveTown();
        StartFlight();
        trainAnimator.SetBool(StopFlag, true);
        Train.CloseLeftBarriers();
        Train.CloseRightBarriers();
        townSceneMng.Station.HideRenewMark();
        SoundManager.PlaySound(SoundEffects.StationBellSound, bgmVolumeDown: true);
        StoryManager.TellOnce(Player, Tutorial.Station);
    }

    public void ExitStation()
    {
        // The flag is down during both flights and the ride, so a second tap can't restart the
        // closing. A search or cloud save must end first, because its callbacks still draw on this
        // panel.
        if (!IsOpen || IsBusy)
            return;
        animator.SetBool(AppearFlag, false);
        (exitAnimating, currentDuration) = (true, cameraDuration);
        trainAnimator.SetBool(StopFlag, false);
        Train.OpenLeftBarriers();
        Train.OpenRightBarriers();
        // The buttons are called back at once, but the town itself stays disabled until
        // ExitAnimationFinish, when the camera is home.
        townSceneMng.AppearButtons();
        SoundManager.PlayNgSound(1);
    }

    public void TapHelpButton() => HelpManager.OpenHelp(Player, "Station");

    public void StartAnimationFinish() => startAnimating = false;

    public void ExitAnimationFinish()
    {
        exitAnimating = false;
        EnableTown(true);
        townSceneMng.Station.HideRenewMark();
        Node.Active = false;
    }

    /// <summary>The camera rides along with the train, and the ride's animation takes it on.</summary>
    public void RideOnTrain()
    {
        animator.SetBool(AppearFlag, false);
        (rideAnimating, currentDuration) = (true, 0);
        (rideStartPos, rideStartRot) = (townSceneMng.Focus.LocalPosition, townSceneMng.Focus.LocalAngles);
        animator.SetBool(RideOnFlag, true);
        trainAnimator.SetBool(RideOnFlag, true);
        trainAnimator.SetBool(StopFlag, false);
        Train.OpenLeftBarriers();
        // Half a second longer than the camera's ride, 3.5 seconds against 3, so that the camera
        // comes to rest before the scene changes.
        rideAnimator.Play(new Clip(RideSeconds + 0.5f).At(RideSeconds + 0.5f, FinishRideAnimation));
        BGMManager.Instance?.PlayJingleAfterFadeOut(Tracks.TrainStart, 0.2f);
    }

    /// <summary>On to the train's own scene, through the tunnel.</summary>
    public void FinishRideAnimation() => Transition.LoadSceneThrouchTunnel(TrainSceneName);

    protected override void OnUpdate()
    {
        HoldTrainAtPlatform();
        CountDown();
        if (startAnimating)
            AdvanceOpening();
        else if (exitAnimating)
            AdvanceClosing();
        else if (rideAnimating)
            AdvanceRide();
    }

    protected override void OnDestroyed() => SoundManager.ReleaseSounds();

    /// <summary>
    /// Changes only the look: TapSaveButton checks the date of the last save for itself.
    /// </summary>
    private void DrawSaveButton(bool savedToday) =>
        SaveButton.Face.Color = Color.White.WithAlpha(savedToday ? SavedAlpha : SaveButtonAlpha);

    /// <summary>
    /// Both conditions are needed: once the flag is set, the train runs on until it is stoppable
    /// and only then freezes. Clearing the flag restores its speed at the next update.
    /// </summary>
    private void HoldTrainAtPlatform() =>
        Train.Animator.Speed = trainAnimator.GetBool(StopFlag) && Train.stoppable ? 0 : 1;

    private void LeaveTown()
    {
        EnableTown(false);
        townSceneMng.HideButtons(false);
    }

    /// <summary>
    /// Tap handling, building colliders, quest objects and plush toys switch together, so each call
    /// with false needs a later one with true if the player is to return to the town.
    /// </summary>
    private void EnableTown(bool enable)
    {
        townSceneMng.singleTapMng.Enabled = townSceneMng.doubleTapMng.Enabled = enable;
        townSceneMng.EnableTownBuildingsCollider(enable);
        if (enable)
            townSceneMng.AppearQuestObjects();
        else
            townSceneMng.HideQuestObjects();
        foreach (var plush in townSceneMng.nuigurumis)
            plush.Node.Active = enable;
    }

    private void StartFlight()
    {
        var pose = townSceneMng.Pose;
        (lastCameraPos, lastCameraRot, lastCameraScale) = (pose.Position, pose.Angles, pose.FieldOfView);
        var target = townSceneMng.Station.Node.Position + StationViewOffset;
        deltaCameraPos = (target - lastCameraPos) / cameraDuration;
        deltaCameraRot = (NearestTurn(lastCameraRot, StationViewAngles) - lastCameraRot) / cameraDuration;
        deltaCameraScale = (StationFieldOfView - lastCameraScale) / cameraDuration;
        (startAnimating, currentDuration) = (true, 0);
    }

    /// <summary>The target angles turned by whole turns so that the flight takes the short way round.</summary>
    private static Vector3 NearestTurn(Vector3 from, Vector3 to) =>
        new(Nearest(from.X, to.X), Nearest(from.Y, to.Y), Nearest(from.Z, to.Z));

    /// <summary>
    /// The remainder keeps its sign in C#, so 540 is added to make it positive before the second
    /// one; the turn then lies from -180 up to, but not including, 180. From 10 to 328: 318 + 540 =
    /// 858, remainder 138, less 180 is -42, so the result is -32, the same direction as 328.
    /// </summary>
    private static float Nearest(float from, float to) => from + (((to - from) % 360 + 540) % 360 - 180);

    /// <summary>
    /// Works from the saved pose, not the last frame's, so no error builds up. With a saved field
    /// of view of 60 the rate is (36 - 60) / 1.2 = -20, and at 0.6 seconds the view is 48.
    /// </summary>
    private void PlaceCamera() =>
        townSceneMng.Pose = new(
            lastCameraPos + deltaCameraPos * currentDuration,
            lastCameraRot + deltaCameraRot * currentDuration,
            lastCameraScale + deltaCameraScale * currentDuration
        );

    private void AdvanceOpening()
    {
        // Capped so that a long frame can't carry the camera past the platform.
        currentDuration = MathF.Min(currentDuration + Time.Delta, cameraDuration);
        PlaceCamera();
        if (currentDuration < cameraDuration)
            return;
        StartAnimationFinish();
        animator.SetBool(AppearFlag, true);
    }

    private void AdvanceClosing()
    {
        // Stopping at 0 cancels the deltas, which puts the camera back on the saved pose.
        currentDuration = MathF.Max(currentDuration - Time.Delta, 0);
        PlaceCamera();
        if (currentDuration <= 0)
            ExitAnimationFinish();
    }

    private void AdvanceRide()
    {
        // The step that passes RideSeconds still runs, and with the share capped at 1 it sets the
        // full slide and turn; later updates leave the camera alone.
        if (currentDuration > RideSeconds)
            return;
        currentDuration += Time.Delta;
        var share = MathF.Min(currentDuration / RideSeconds, 1);
        townSceneMng.Focus.LocalPosition = rideStartPos + RideSlide * share;
        townSceneMng.Focus.LocalAngles = rideStartRot + RideTurn * share;
    }
}
