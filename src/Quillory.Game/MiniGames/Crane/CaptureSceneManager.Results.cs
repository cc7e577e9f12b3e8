/*
 * Runs the results stage once a game is over. StartResult sends the camera from the machine to the
 * stage, MoveCamera carries it there frame by frame, and on arrival NextGotNuigurumiShow puts the
 * first plush of gotNuigurumis on show. Taking out or releasing it closes the choice, saves, and
 * sets an animator integer; the leaving clip that this starts calls NextGotNuigurumiShow again at
 * its end. When the list is empty, EndResult sends the camera home and ArriveAtGame gives the
 * machine back. The small ResultNuigurumi methods are the cues that the animation clips call on
 * the plush.
 */
using System.Globalization;

namespace Quillory.Game.MiniGames;

// The results: the camera turns to the stage beside the chute, and each caught plush is taken out or released.
public sealed partial class CaptureSceneManager
{
    public const int ResultOnShow = 0;
    public const int ResultTakenOut = 1;
    public const int ResultReleased = 2;

    /// <summary>Five bonuses at most, each twice the price of the one before.</summary>
    public const int MostCloverBonuses = 5;

    /// <summary>A bonus raises one ability by this much, unless that is high already.</summary>
    public const int BonusStep = 10;
    public const int GeneralBonusStep = 5;
    public const int AbilityLimit = 100;
    /// <summary>
    /// GiveBonus treats any draw other than 0, 1 or 2 as the raise of all three abilities.
    /// </summary>
    private const int BonusKinds = 4;
    private const string MissionMark = "★ ";
    private const string MissionGap = "  ";

    public static readonly Vector3 gameCameraRotationDefault = new(25, 75, 0);
    public static readonly Vector3 resultCameraRotation = new(15, 55, 0);
    public static readonly Vector3 gameCameraPositionDefault = new(2, 1, 3);
    public static readonly Vector3 resultCameraPosition = new(0, -2.5f, 3);
    public const float gameCameraScaleDefault = 56;
    public const float resultCameraScale = 40;

    public required Node ResultNuigurumiLayer { get; init; }
    public required CaptureResultCard ResultNuigurumiWindow { get; init; }
    public required Node IslanderCheckLvUpText { get; init; }
    public required Label IslanderCheckMissionText { get; init; }
    public required Label CloverText { get; init; }
    public required Button CloverButton { get; init; }

    /// <summary>Caught plush toys still to decide, in the order they were caught; the first is on show.</summary>
    public List<CaptureRoomNuigurumi> gotNuigurumis { get; } = [];

    public bool isResult { get; private set; }
    public bool resultSelectShown { get; private set; }
    public int cloverBonus { get; private set; }
    public CameraState cameraState { get; private set; }

    /// <summary>
    /// The pose to go back to, taken when the results begin, so that the camera returns to the
    /// angle the player had turned it to.
    /// </summary>
    private Vector3 gameCameraPosition = gameCameraPositionDefault;
    private Vector3 gameCameraRotation = gameCameraRotationDefault;
    private float gameCameraScale = gameCameraScaleDefault;
    /// <summary>
    /// These three hold the whole way of the current trip, not a step of it; MoveCamera scales them
    /// by the frame time, so a trip lasts about one second.
    /// </summary>
    private Vector3 cameraPositionVector;
    private Vector3 cameraRotationVector;
    private float cameraScaleSpeed;

    /// <summary>The plush on the result stage, if one is on show.</summary>
    public CaptureRoomNuigurumi? ShownNuigurumi => ResultNuigurumis.FirstOrDefault();

    /// <summary>
    /// Nodes marked as doomed are passed over, so that a plush already cleared from the stage is
    /// not taken for the one on show.
    /// </summary>
    private IEnumerable<CaptureRoomNuigurumi> ResultNuigurumis =>
        ResultNuigurumiLayer.GetAllInChildren<CaptureRoomNuigurumi>().Where(plush => !plush.Node.IsDoomed);

    public void StartResult()
    {
        // A second start during the trip would store a half-way pose as the one to return to.
        if (isResult)
            return;
        isResult = true;
        (gameCameraPosition, gameCameraRotation) = (Focus.LocalPosition, Focus.LocalAngles);
        gameCameraScale = mainCamera.FieldOfView;
        // With the default pose, height goes from 1 to -2.5, a speed of -3.5 a second, and the
        // field of view from 56 to 40, a speed of -16.
        cameraPositionVector = resultCameraPosition - gameCameraPosition;
        cameraRotationVector = resultCameraRotation - gameCameraRotation;
        cameraScaleSpeed = resultCameraScale - gameCameraScale;
        cameraState = CameraState.GameToResult;
        // A drag turns the same Focus that the trip moves, so touches stay off until ArriveAtGame.
        tapMng?.Enabled = false;
    }

    /// <summary>
    /// Turns the outward vectors round for the way home, so it must run just once after each
    /// StartResult; a second call would point them at the stage again. NextGotNuigurumiShow keeps
    /// to this by returning when isResult is already false.
    /// </summary>
    public void EndResult()
    {
        isResult = false;
        (cameraPositionVector, cameraRotationVector, cameraScaleSpeed) = (
            -cameraPositionVector,
            -cameraRotationVector,
            -cameraScaleSpeed
        );
        cameraState = CameraState.ResultToGame;
    }

    /// <summary>Brings the next caught plush onto the stage, or ends the results when none is left.</summary>
    public void NextGotNuigurumiShow()
    {
        if (!isResult)
            return;
        DestroyResultNuigurumi();
        if (gotNuigurumis.Count == 0)
        {
            EndResult();
            return;
        }
        // The plush is only looked at here. It stays in the list until Decided removes it, so a
        // save made in between, such as the one after a clover bonus, still includes it.
        var plush = gotNuigurumis[0];
        plush.Node.SetParent(ResultNuigurumiLayer);
        plush.Node.LocalPosition = Vector3.Zero;
        plush.isCaptured = true;
        plush.DirectionChange(0);
        // Bonuses are counted for each plush on its own, so the price starts again at 1 clover.
        cloverBonus = 0;
        DrawBonusPrice();
        // The integer must say on show before the arrival clip starts, or the leaving states could
        // still see the last decision.
        animator.SetInteger(NuigurumiResultParameter, ResultOnShow);
        animator.SetTrigger(NuigurumiExitTrigger);
        resultSelectShown = true;
        DrawIslanderCheck(plush.data);
        if (!Player.HaveSeenTutorial(Tutorial.GameCenterResult))
            StoryManager.StartTutorial(Player, Tutorial.GameCenterResult, finishAction: MarkTutorialsSeen);
    }

    public void DestroyResultNuigurumi() => ResultNuigurumiLayer.DestroyChildren();

    // The missions are written in the language of the moment, so a change of language writes them again.
    private void RedrawIslanderCheck()
    {
        // The language can change at any moment, also with the stage empty or the choice already
        // made; then there is nothing to write again.
        if (resultSelectShown && ShownNuigurumi is { } plush)
            DrawIslanderCheck(plush.data);
    }

    /// <summary>Tells which island missions this plush would clear as an islander.</summary>
    public void DrawIslanderCheck(NuigurumiData nData)
    {
        var island = Player.islandData;
        var entries = island.ClearMissionsStringsByNuigurumi(nData);
        // Missions tied to the number of islanders are looked up for the count after a release: an
        // island of 4 asks for those reached at 5.
        entries.AddRange(
            IslandMissionMaster
                .IslanderCountReachedAt(island.count + 1)
                .Select(mission => mission.LocalizedDescription())
        );
        var shown = entries.Count > 0;
        IslanderCheckLvUpText.Active = IslanderCheckMissionText.Node.Active = shown;
        // Two missions A and B give "★ A  ★ B"; with none the text is empty and both nodes are
        // hidden.
        IslanderCheckMissionText.Text = string.Join(MissionGap, entries.Select(entry => MissionMark + entry));
    }

    public void TapTakeOutButton()
    {
        if (!resultSelectShown || ShownNuigurumi is not { } plush)
            return;
        // Closed before anything is saved, so that a second tap, on this button or on release,
        // finds no choice open and cannot hand the plush over twice.
        resultSelectShown = false;
        FileSet.Together(() =>
        {
            Player.AddNuigurumi(plush.data, save: true);
            Decided(plush, ResultTakenOut);
        });
    }

    public void TapReleaseButton()
    {
        if (!resultSelectShown || ShownNuigurumi is not { } plush)
            return;
        // cloverBonus counts only what was spent on the plush on show, so one that has had a bonus
        // can only be taken out.
        if (cloverBonus > 0)
        {
            Alert.Open(LocalizeText.StringOfCode("Capture_Release_Bonused"), color: Dialog.NgColor);
            return;
        }
        resultSelectShown = false;
        FileSet.Together(() =>
        {
            // The island takes the plush first and the player is saved with it; only then does
            // Decided save the machine without it, all inside one file set.
            Player.islandData.RegisterNuigurumi(Player, plush.data);
            Player.Save();
            Decided(plush, ResultReleased);
        });
    }

    /// <summary>Spends clovers, twice as many each time, on one of the shown plush's abilities.</summary>
    public void TapBonusButton()
    {
        // BonusPrice is null once all five bonuses are given, which ends the method here as well.
        if (!resultSelectShown || ShownNuigurumi is not { } plush || BonusPrice(cloverBonus) is not { } price)
            return;
        // A result of 0 is taken to mean that nothing was paid, so the method leaves before any
        // ability or the bonus count changes.
        if (Player.AddClover(-price) == 0)
        {
            Alert.Open(LocalizeText.StringOfCode("Alert_CloverShortage"), sound: true);
            return;
        }
        var code = GiveBonus(plush.data.parsonality, Chance.Range(0, BonusKinds));
        // The plush is still the machine's: its gain is saved there, with the clovers that paid for it.
        FileSet.Together(() =>
        {
            Player.Save();
            roomMng.SaveCaptureRoom(gotNuigurumis, phaseUpdate: false);
        });
        Alert.Open(LocalizeText.StringOfCode(code).Replace("{name}", Markup.Literal(plush.data.nuigurumiName)));
        ResultNuigurumiWindow.Draw(plush.data);
        // The count goes up before the price is drawn, because DrawBonusPrice reads it to find the
        // next price.
        cloverBonus++;
        DrawBonusPrice();
        SoundManager.PlayPurchaseSound();
        CustomVibrate.ClickVibrate();
    }

    public void TapNuigurumiInfoButton()
    {
        if (resultSelectShown && ShownNuigurumi is { } plush)
            NuigurumiStatus.Open(plush.data);
    }

    /// <summary>What the next clover bonus costs after so many, doubling each time; none once they are all given.</summary>
    public static int? BonusPrice(int given) => given < MostCloverBonuses ? 1 << given : null;

    private void DrawBonusPrice()
    {
        // Counts 0 to 4 give 1, 2, 4, 8 and 16 clovers, 31 in all; from 5 on there is no price, so
        // the button is off and shows a dash.
        var price = BonusPrice(cloverBonus);
        CloverButton.Interactable = price is not null;
        CloverText.Text = price?.ToString("N0", CultureInfo.InvariantCulture) ?? "-";
    }

    /// <summary>Raises one ability, or all three a little when the one drawn is high already.</summary>
    /// <returns>The text code that tells the player.</returns>
    public static string GiveBonus(Parsonality p, int draw)
    {
        // A single raise needs room for the full step: a cookSkill of 90 drawn by 0 becomes 100,
        // but at 91 the guard fails and RaiseAll adds 5 to each ability instead.
        var code = draw switch
        {
            0 when p.cookSkill <= AbilityLimit - BonusStep => Raise(ref p.cookSkill, "Capture_CloverBonus_CookSkill"),
            1 when p.intelligence <= AbilityLimit - BonusStep => Raise(
                ref p.intelligence,
                "Capture_CloverBonus_Intelligence"
            ),
            2 when p.speedPot <= AbilityLimit - BonusStep => Raise(ref p.speedPot, "Capture_CloverBonus_Speed"),
            _ => RaiseAll(p),
        };
        // The single raise stops at the limit by its guard, but RaiseAll does not look: 98 becomes
        // 103 there and is cut to 100 here.
        p.cookSkill = Math.Min(p.cookSkill, AbilityLimit);
        p.intelligence = Math.Min(p.intelligence, AbilityLimit);
        p.speedPot = Math.Min(p.speedPot, AbilityLimit);
        return code;
    }

    public void ResultNuigurumiFall() => EachShown(plush => plush.HoldedAnimation());

    public void ResultNuigurumiWalk() =>
        EachShown(plush =>
        {
            // The held pose that ResultNuigurumiFall began is ended before the walk starts.
            plush.FinishHoldedAnimation();
            plush.StartAnimation(NuigurumiAction.Walk);
        });

    public void ResultNuigurumiIdle() => EachShown(plush => plush.StartAnimation(NuigurumiAction.Idle));

    public void ResultNuigurumiIdleJoy() => EachShown(plush => plush.JoyfulAnimation());

    public void ResultNuigurumiRun() =>
        EachShown(plush =>
        {
            plush.StartAnimation(NuigurumiAction.Run);
            SoundManager.PlaySound(RunSound);
        });

    public void ResultNuigurumiJump() =>
        EachShown(plush =>
        {
            plush.StartAnimation(NuigurumiAction.MiniJump);
            plush.StartAnimation(NuigurumiAction.Idle);
        });

    public void ResultNuigurumiTalk() => EachShown(plush => plush.StartAnimation(NuigurumiAction.Talk));

    public void ResultNuigurumiDirectionChange(int value) => EachShown(plush => plush.DirectionChange(value));

    /// <summary>
    /// Ordering by position is switched off first, so that the fixed offset decides what the plush
    /// is drawn over; SetOrderInLayer then applies it.
    /// </summary>
    public void ResultNuigurumiSetOrderInLayer(int value) =>
        EachShown(plush =>
        {
            plush.AdjustOrderInLayerByPosition = false;
            plush.OrderInLayerOffset = value;
            plush.SetOrderInLayer();
        });

    /// <summary>The card of the plush on show, and its little fanfare.</summary>
    public void ResultNuigurumiDetailShow()
    {
        if (ShownNuigurumi is not { } plush)
            return;
        ResultNuigurumiWindow.Draw(plush.data);
        SoundManager.PlaySound(GetSound);
    }

    /// <summary>
    /// Takes the field by reference and hands the code back, so that each arm of the switch in
    /// GiveBonus can raise and answer in one expression.
    /// </summary>
    private static string Raise(ref int ability, string code)
    {
        ability += BonusStep;
        return code;
    }

    private static string RaiseAll(Parsonality p)
    {
        (p.cookSkill, p.intelligence, p.speedPot) = (
            p.cookSkill + GeneralBonusStep,
            p.intelligence + GeneralBonusStep,
            p.speedPot + GeneralBonusStep
        );
        return "Capture_CloverBonus_All";
    }

    /// <summary>Run in the set that saves where the plush went, so that a kill never leaves it in two places.</summary>
    private void Decided(CaptureRoomNuigurumi plush, int result)
    {
        // Removed before the room is saved, since the list passed to SaveCaptureRoom is what the
        // machine keeps as caught and undecided.
        gotNuigurumis.Remove(plush);
        // This starts the leaving clip. The plush node stays on the stage until that clip ends and
        // NextGotNuigurumiShow clears it.
        animator.SetInteger(NuigurumiResultParameter, result);
        roomMng.SaveCaptureRoom(gotNuigurumis, phaseUpdate: false);
        ResultNuigurumiWindow.ClearNuigurumiData();
        SoundManager.PlaySound(OkSound);
        CustomVibrate.ButtonVibrate();
    }

    /// <summary>
    /// Does nothing when the stage is empty, so a clip may call its cues without checking for a
    /// plush.
    /// </summary>
    private void EachShown(Action<CaptureRoomNuigurumi> act)
    {
        foreach (var plush in ResultNuigurumis)
            act(plush);
    }

    /// <summary>
    /// Runs when the results tutorial finishes. OnFirstFrame starts the GameCenter tutorial without
    /// a finish action, so both are marked here.
    /// </summary>
    private void MarkTutorialsSeen()
    {
        Player.AddSeenTutorial(Tutorial.GameCenter);
        Player.AddSeenTutorial(Tutorial.GameCenterResult);
    }

    private void MoveCamera(float dt)
    {
        if (cameraState is CameraState.Game or CameraState.Result)
            return;
        Focus.LocalPosition += cameraPositionVector * dt;
        Focus.LocalAngles += cameraRotationVector * dt;
        mainCamera.FieldOfView += cameraScaleSpeed * dt;
        // Height alone decides arrival, falling on the way out and rising on the way home. All
        // parts move in proportion, so the rest is due at the same time, and the arrival methods
        // set the exact pose to remove any overshoot.
        if (cameraState == CameraState.GameToResult && Focus.LocalPosition.Y <= resultCameraPosition.Y)
            ArriveAtResult();
        else if (cameraState == CameraState.ResultToGame && Focus.LocalPosition.Y >= gameCameraPosition.Y)
            ArriveAtGame();
        // Comes after the arrival, so that a plush just put on the stage is turned to the camera
        // in the same frame.
        CameraMove();
    }

    private void ArriveAtResult()
    {
        (Focus.LocalPosition, Focus.LocalAngles) = (resultCameraPosition, resultCameraRotation);
        mainCamera.FieldOfView = resultCameraScale;
        // Set before the next plush is asked for: with nothing caught, NextGotNuigurumiShow calls
        // EndResult, which sets ResultToGame, and a later assignment here would leave the camera
        // stuck at the stage.
        cameraState = CameraState.Result;
        NextGotNuigurumiShow();
    }

    private void ArriveAtGame()
    {
        (Focus.LocalPosition, Focus.LocalAngles) = (gameCameraPosition, gameCameraRotation);
        mainCamera.FieldOfView = gameCameraScale;
        cameraState = CameraState.Game;
        tapMng?.Enabled = true;
        PhaseChange(CapturePhase.None);
    }
}
