/*
 * Builds the crane scene and joins its parts. Build makes the camera rig, machine and screen,
 * hands them to a new CaptureSceneManager, and then adds the touches, button clicks, panel rules
 * and animations that need that manager. From then on the manager sets animator parameters and
 * triggers, and the clips made here answer by calling its methods at set moments. The results run
 * as such a loop: Arrive shows a plush, a decision starts Leave, and the end of Leave asks for the
 * next one.
 */
namespace Quillory.Game.MiniGames;

/// <summary>Puts the crane scene together: the machine, its camera, the screen, and the animations that call back.</summary>
public static class CaptureSceneView
{
    /// <summary>The camera sits this far behind the middle of what it looks at.</summary>
    private const float CameraDistance = 15;

    /// <summary>The camera looks a little over the middle, so that the machine sits below the price and the levels.</summary>
    private const float LookAbove = 6;

    private const float ClawCloseSeconds = 0.8f;
    private const float ClawClosed = 0.6f;
    private const float LevelSeconds = 1;
    private const float ExitSeconds = 1.6f;
    /// <summary>
    /// Moments in seconds from the start of the arrival clip. They must stay in this order and
    /// within ExitSeconds: the fall ends at 0.45, where the walk begins, and the card appears at
    /// 1.1 of 1.6.
    /// </summary>
    private const float LandsAt = 0.45f;
    private const float SettlesAt = 0.6f;
    private const float JoyAt = 0.75f;
    private const float TalkAt = 1.1f;
    private const float DecideSeconds = 1.5f;
    /// <summary>
    /// Also the moment the stage starts to slide in Leave, so the plush has 1.2 of the 1.5 seconds
    /// for its way off.
    /// </summary>
    private const float TurnAt = 0.3f;
    private const float HopSeconds = 0.3f;

    /// <summary>Keeps the plush on show in front of the stage's own pieces.</summary>
    private const int InFrontOfStage = 100;
    /// <summary>
    /// Height above the stage top at which the drop begins; Arrive brings it down to 0 by LandsAt.
    /// </summary>
    private const float FallHeight = 1.4f;
    private const float WalkOff = 2.5f;

    private static readonly Color Backdrop = Color.Hex(0xFBE3D6);

    public static void Build(GameContext game)
    {
        var world = new Node("CaptureScene");
        var (focus, camera) = CameraRig(world);
        var machine = CaptureMachineView.Build(game, world);
        var canvas = Kit.Canvas("CaptureHud");
        var hud = CaptureHudView.BuildHud(canvas);
        var results = CaptureHudView.BuildResults(canvas);
        var animator = world.Add(new Animator());
        var scene = world.Add(
            new CaptureSceneManager
            {
                Game = game,
                roomMng = machine.Room,
                animator = animator,
                Focus = focus,
                mainCamera = camera,
                LeftButtonCol = machine.Left,
                UpButtonCol = machine.Up,
                CaptureButtonCol = machine.Capture,
                UfoBase = machine.UfoBase,
                UfoObj = machine.UfoObj,
                CaptureLight = machine.CaptureLight,
                gameLights = machine.Lamps,
                LvButtons = hud.Levels,
                LvSelectMark = hud.LvMark,
                LvBar = hud.LvBar,
                CoinText = hud.Price,
                TimeText = hud.Time,
                TimeHeaderText = hud.TimeHeader,
                CoinButton = hud.Coin,
                ExitButton = hud.Exit,
                ufoCustomButton = hud.Custom,
                MovieRenewButton = hud.Renew,
                ResultNuigurumiLayer = machine.Stage,
                ResultNuigurumiWindow = results.Card,
                IslanderCheckLvUpText = results.LvUpText,
                IslanderCheckMissionText = results.MissionText,
                CloverText = results.CloverText,
                CloverButton = results.Clover,
            }
        );
        // The touch manager requires the scene when it is made, so it can only be given to the
        // scene afterwards; the scene therefore allows for it being null.
        scene.tapMng = world.Add(new CaptureSceneTapManager { sceneMng = scene });
        CraneHoldTipView.Build(hud.Game, scene);
        Bind(scene, hud, results);
        // EndResult clears isResult when the camera sets off for home, so the camera state is what
        // keeps the game's buttons hidden until it has arrived.
        ShowWhen(hud.Game, () => !scene.isResult && scene.cameraState == CameraState.Game);
        ShowWhen(results.Panel, () => scene.resultSelectShown);
        Animate(animator, scene, machine, hud);
    }

    private static (Node Focus, Camera Camera) CameraRig(Node world)
    {
        var focus = new Node("Focus", world);
        // The camera hangs under the focus, 15 behind it, so turning the focus swings the camera
        // round the machine while the distance stays the same.
        var eye = new Node("Camera", focus)
        {
            LocalPosition = new(0, 0, -CameraDistance),
            LocalAngles = new(-LookAbove, 0, 0),
        };
        var camera = eye.Add(
            new Camera
            {
                IsOrthographic = false,
                Near = 1,
                Far = 100,
                Background = Backdrop,
            }
        );
        camera.Lighting.SunDirection = new(0.4f, -0.8f, 0.3f);
        eye.Add<OutlineEffect>();
        eye.Add(new ImageFilter { Saturation = 0.15f, Contrast = 0.05f });
        return (focus, camera);
    }

    private static void Bind(CaptureSceneManager scene, CaptureHudView.Hud hud, CaptureHudView.Results results)
    {
        // The index starts at 0 and levels at 1. Each pass has its own index variable, so every
        // button keeps its own level.
        foreach (var (index, button) in hud.Levels.Index())
            button.Clicked += () => scene.TapLvButton(index + 1);
        hud.Coin.Clicked += scene.TapCoinInsertButton;
        hud.Exit.Clicked += scene.TapExitButton;
        hud.Help.Clicked += scene.TapHelpButton;
        hud.View.Clicked += scene.TapViewChangeButton;
        hud.Custom.Clicked += scene.TapUfoCustomButton;
        hud.Renew.Clicked += scene.TapMovieRenewButton;
        results.TakeOut.Clicked += scene.TapTakeOutButton;
        results.Release.Clicked += scene.TapReleaseButton;
        results.Clover.Clicked += scene.TapBonusButton;
        results.Info.Clicked += scene.TapNuigurumiInfoButton;
        results.Help.Clicked += scene.TapHelpButton;
    }

    /// <summary>
    /// Fades a panel in and out as the condition changes. The panel must already carry a UiGroup.
    /// </summary>
    private static void ShowWhen(Node panel, Func<bool> holds)
    {
        var group = panel.Require<UiGroup>();
        panel.Follows(
            holds,
            shown =>
            {
                group.Alpha = shown;
                // Taps count only once the panel is fully shown, so a half-faded button cannot be
                // pressed.
                group.Interactable = shown >= 1;
            }
        );
    }

    /// <summary>
    /// The claw closing, which grabs as it starts to close, so that what stood in the light when the button was let go
    /// has had no time to walk off; the level change, which rebuilds the room; the result stage.
    /// </summary>
    private static void Animate(
        Animator animator,
        CaptureSceneManager scene,
        CaptureMachineView.Parts machine,
        CaptureHudView.Hud hud
    )
    {
        var claw = machine.ClawLooks;
        // Narrows the claw in X and Z from 1 to 0.6 and leaves its height alone: an eased value of
        // 0.5 gives 1 - 0.4 * 0.5 = 0.8. The opening clip runs the same range back.
        var close = new Clip(ClawCloseSeconds)
            .Tween(t => claw.LocalScale = new(1 - (1 - ClawClosed) * t, 1, 1 - (1 - ClawClosed) * t), Ease.Out)
            .At(0, scene.StartCapture);
        var open = new Clip(ClawCloseSeconds).Tween(
            t => claw.LocalScale = new(ClawClosed + (1 - ClawClosed) * t, 1, ClawClosed + (1 - ClawClosed) * t),
            Ease.Out
        );
        // The claw follows the phase number alone: it stays in Closed for as long as the phase is
        // Capture, and any other phase sends it through Opening back to Open.
        bool IsClosing() => animator.GetInteger(CaptureSceneManager.PhaseParameter) == (int)CapturePhase.Capture;
        animator
            .Machine()
            .State("Open")
            .State("Closed", close)
            .State("Opening", open)
            .When("Open", "Closed", IsClosing)
            .When("Closed", "Opening", () => !IsClosing())
            .Then("Opening", "Open");

        var flash = hud.Flash.Require<Wash>();
        // The room is rebuilt half a second in, in the middle of the white flash, so the swap
        // happens behind it. ForcedRenewNuigurumis relies on this call too, as it only deletes the
        // saved rooms and sets the trigger.
        animator.OnTrigger(
            CaptureSceneManager.LvUpTrigger,
            new Clip(LevelSeconds)
                .Tween(t => flash.Color = Color.White.WithAlpha(Ease.Arc(t) * 0.9f), Ease.Linear)
                .At(LevelSeconds / 2, scene.CheckRenewNuigurumi)
        );

        var stage = machine.Stage;
        animator.OnTrigger(CaptureSceneManager.NuigurumiExitTrigger, Arrive(scene, stage));
        int Result() => animator.GetInteger(CaptureSceneManager.NuigurumiResultParameter);
        // A second machine, apart from the claw's, which waits for Decided to set the result.
        // Leave puts the number back to on show at its end; otherwise OnShow would at once start
        // the same leaving clip again.
        animator
            .Machine()
            .State("OnShow")
            .State("TakenOut", Leave(scene, stage, CaptureSceneManager.ResultTakenOut, animator))
            .State("Released", Leave(scene, stage, CaptureSceneManager.ResultReleased, animator))
            .When("OnShow", "TakenOut", () => Result() == CaptureSceneManager.ResultTakenOut)
            .When("OnShow", "Released", () => Result() == CaptureSceneManager.ResultReleased)
            .Then("TakenOut", "OnShow")
            .Then("Released", "OnShow");
    }

    /// <summary>The plush drops onto the stage flailing, lands with a bump, hops for joy and says hello.</summary>
    private static Clip Arrive(CaptureSceneManager scene, Node stage) =>
        new Clip(ExitSeconds)
            .At(0, scene.ResultNuigurumiSetOrderInLayer, InFrontOfStage)
            .At(0, scene.ResultNuigurumiFall)
            .Tween(
                0,
                LandsAt,
                t => stage.LocalPosition = new(0, CaptureMachineView.StageTop + FallHeight * (1 - t), 0),
                Ease.In
            )
            .At(LandsAt, scene.PlayClickSound)
            .At(LandsAt, scene.ResultNuigurumiWalk)
            .At(SettlesAt, scene.ResultNuigurumiIdle)
            .At(JoyAt, scene.ResultNuigurumiJump)
            .At(JoyAt, scene.ResultNuigurumiIdleJoy)
            .At(TalkAt, scene.ResultNuigurumiTalk)
            .At(TalkAt, scene.ResultNuigurumiDetailShow);

    /// <summary>The plush runs off to the basket, or hops off home to the island; then the next one comes.</summary>
    private static Clip Leave(CaptureSceneManager scene, Node stage, int result, Animator animator)
    {
        // The turn and the slide must agree: the basket takes three quarter turns and a slide
        // towards negative Z, the island one quarter turn and a slide towards positive Z.
        var toBasket = result == CaptureSceneManager.ResultTakenOut;
        var clip = new Clip(DecideSeconds).At(0, scene.PlaySwitchSound).At(0, scene.ResultNuigurumiIdleJoy);
        clip = toBasket
            ? clip.At(TurnAt, scene.ResultNuigurumiDirectionChange, RoomObject.QuarterTurn * 3)
                .At(TurnAt, scene.ResultNuigurumiRun)
            : clip.At(TurnAt, scene.ResultNuigurumiJump)
                .At(TurnAt, scene.ResultNuigurumiDirectionChange, RoomObject.QuarterTurn)
                .At(TurnAt + HopSeconds, scene.ResultNuigurumiWalk);
        // The stage node is what slides, from 0 to 2.5 either way, and it carries the plush with
        // it.
        return clip.Tween(
                TurnAt,
                DecideSeconds,
                t => stage.LocalPosition = new(0, CaptureMachineView.StageTop, (toBasket ? -WalkOff : WalkOff) * t),
                Ease.In
            )
            .At(DecideSeconds, scene.PlayClickSound)
            .Then(() =>
            {
                // Put back before the next plush is asked for, because that one is placed at the
                // stage's own origin. The old plush is cleared in the same callback.
                stage.LocalPosition = new(0, CaptureMachineView.StageTop, 0);
                // NextGotNuigurumiShow sets this too, but only when another plush is left, so
                // after the last one this line is what resets it.
                animator.SetInteger(CaptureSceneManager.NuigurumiResultParameter, CaptureSceneManager.ResultOnShow);
                scene.NextGotNuigurumiShow();
            });
    }
}
