namespace Quillory.Game.MiniGames;

// The claw: steered along z, then x, then down; it closes, rises, carries its load home and lets go over the chute.
public sealed partial class CaptureSceneManager
{
    public const float GameSeconds = 60;

    /// <summary>The carriage's travel from its home corner, on each axis, in its parent's space.</summary>
    public const float TravelLimit = 2.5f;

    /// <summary>How far the claw goes down from the carriage.</summary>
    public const float ClawDepth = 2.8f;

    public const float CloseSeconds = 1;
    public const float CheckResultDelay = 1;

    /// <summary>The carriage's home, above the chute.</summary>
    public static readonly Vector3 ufoDefaultPos = new(0.5f, 0, 0.5f);

    /// <summary>Nudges the way home past the corner, so that the carriage always arrives.</summary>
    private static readonly Vector3 HomeNudge = new(-0.01f, 0, -0.01f);

    private readonly List<Collider> grabbed = [];
    private Vector3 backVector;
    private float wait;

    /// <summary>The claw stands still above the chute, with no game, result or level change under way.</summary>
    public bool IsIdle =>
        currentPhase == CapturePhase.None && !isResult && !isChangingLevel && cameraState == CameraState.Game;

    /// <summary>Animation's value for a phase: closing and rising share one.</summary>
    public static int PhaseValue(CapturePhase phase) =>
        phase switch
        {
            CapturePhase.CaptureUp => (int)CapturePhase.Capture,
            CapturePhase.UFO_Back => (int)CapturePhase.CaptureUp,
            CapturePhase.Drop => (int)CapturePhase.UFO_Back,
            _ => (int)phase,
        };

    public void PhaseChangeFromTo(CapturePhase fromPhase, CapturePhase toPhase)
    {
        if (currentPhase == fromPhase)
            PhaseChange(toPhase);
    }

    public void PhaseChange(CapturePhase toPhase)
    {
        currentPhase = toPhase;
        DrawTimerText();
        animator.SetInteger(PhaseParameter, PhaseValue(toPhase));
        foreach (var lamp in gameLights)
            lamp.Active = toPhase != CapturePhase.None;
        PlayPhaseSound(toPhase);
    }

    public void TapLeftButton() => Steer(CapturePhase.WaitLeft, CapturePhase.Left);

    public void TapEndLeftButton() => Steer(CapturePhase.Left, CapturePhase.WaitUp);

    public void TapUpButton() => Steer(CapturePhase.WaitUp, CapturePhase.Up);

    public void TapEndUpButton() => Steer(CapturePhase.Up, CapturePhase.WaitDown);

    public void TapCaptureButton() => Steer(CapturePhase.WaitDown, CapturePhase.Down);

    public void TapEndCaptureButton()
    {
        PhaseChangeFromTo(CapturePhase.Down, CapturePhase.Capture);
        if (currentPhase == CapturePhase.Capture)
            wait = CloseSeconds;
        CustomVibrate.ClickVibrate();
    }

    /// <summary>The grab: whatever stands in the column of the light, at any height, hangs in the claw.</summary>
    public void StartCapture()
    {
        var radius = CaptureLight.Scale.X / 2;
        Queries.OverlapCapsule(CaptureLight.Position, GrabReach, radius, Layers.All, grabbed);
        foreach (var collider in grabbed)
        {
            if (collider.Node.GetInParents<CaptureRoomNuigurumi>() is { isCaptured: false } plush)
                plush.Captured(UfoObj);
            else if (collider.Node.GetInParents<CaptureSceneBlock>() is { isCaptured: false } block)
                block.Captured(UfoObj);
        }
        grabbed.Clear();
    }

    /// <summary>The claw opens over the chute: what is still in the corner falls in and is caught.</summary>
    public void FinishCapture()
    {
        var caught = false;
        foreach (var plush in UfoObj.GetAllInChildren<CaptureRoomNuigurumi>().ToList())
        {
            if (plush.Released())
            {
                CaptureSuccess(plush);
                caught = true;
            }
        }
        foreach (var block in UfoObj.GetAllInChildren<CaptureSceneBlock>().ToList())
            block.Released();
        SoundManager.PlaySound(caught ? SucceedSound : FailSound);
    }

    public void CaptureSuccess(CaptureRoomNuigurumi nuigurumi)
    {
        if (gotNuigurumis.Contains(nuigurumi))
            return;
        gotNuigurumis.Add(nuigurumi);
        nuigurumi.Freeze();
        CheckResult();
    }

    public void CheckResult()
    {
        if (isResult || currentPhase is not (CapturePhase.Drop or CapturePhase.None))
            return;
        if (gotNuigurumis.Count > 0)
        {
            StartResult();
            return;
        }
        isResult = false;
        PhaseChange(CapturePhase.None);
        roomMng.SaveCaptureRoom(null, phaseUpdate: false);
    }

    /// <summary>The capsule of the grab reaches this far above and below the light.</summary>
    private const float GrabReach = 10;

    private void Steer(CapturePhase from, CapturePhase to)
    {
        PhaseChangeFromTo(from, to);
        CustomVibrate.ClickVibrate();
    }

    private void MoveClaw(float dt)
    {
        switch (currentPhase)
        {
            case CapturePhase.Left:
                UfoBase.Position += Vector3.UnitZ * dt * ufoSpeed;
                if (UfoBase.LocalPosition.Z >= TravelLimit)
                    TapEndLeftButton();
                break;
            case CapturePhase.Up:
                UfoBase.Position += Vector3.UnitX * dt * ufoSpeed;
                if (UfoBase.LocalPosition.X >= TravelLimit)
                    TapEndUpButton();
                break;
            case CapturePhase.Down:
                UfoObj.LocalPosition -= Vector3.UnitY * dt * ufoSpeed;
                if (UfoObj.LocalPosition.Y <= -ClawDepth)
                    TapEndCaptureButton();
                break;
            case CapturePhase.Capture:
                wait -= dt;
                if (wait <= 0)
                    PhaseChange(CapturePhase.CaptureUp);
                break;
            case CapturePhase.CaptureUp:
                UfoObj.LocalPosition += Vector3.UnitY * dt * ufoSpeed;
                if (UfoObj.LocalPosition.Y >= 0)
                    StartHome();
                break;
            case CapturePhase.UFO_Back:
                UfoBase.Position += backVector * dt * ufoSpeed;
                if (UfoBase.Position.X <= ufoDefaultPos.X && UfoBase.Position.Z <= ufoDefaultPos.Z)
                    ArriveHome();
                break;
        }
    }

    private void StartHome()
    {
        UfoBase.Position = UfoBase.Position with { Y = 0 };
        backVector = Vector3.Normalize(ufoDefaultPos - UfoBase.Position) + HomeNudge;
        PhaseChange(CapturePhase.UFO_Back);
    }

    private void ArriveHome()
    {
        UfoBase.Position = ufoDefaultPos;
        PhaseChange(CapturePhase.Drop);
        FinishCapture();
        After(CheckResultDelay, CheckResult);
    }

    /// <summary>A coin buys a minute; when it runs out, the claw skips a phase a frame and closes where it stands.</summary>
    private void CountDown(float dt)
    {
        if (currentPhase is < CapturePhase.WaitLeft or > CapturePhase.Down)
            return;
        ufoTimer -= dt;
        DrawTimerText();
        if (ufoTimer > 0)
            return;
        wait = CloseSeconds;
        PhaseChange(currentPhase + 1);
    }

    private static void PlayPhaseSound(CapturePhase phase)
    {
        switch (phase)
        {
            case CapturePhase.WaitLeft:
                SoundManager.PlaySound(CoinSound);
                break;
            case CapturePhase.Left or CapturePhase.Up:
                SoundManager.PlaySound(UfoMoveSound, loop: true);
                break;
            case CapturePhase.WaitUp or CapturePhase.WaitDown:
                SoundManager.StopSound(UfoMoveSound);
                break;
            case CapturePhase.Down:
                SoundManager.PlaySound(CaptureDownSound, loop: true);
                break;
            case CapturePhase.Capture:
                SoundManager.StopSound(CaptureDownSound);
                SoundManager.PlaySound(OkSound);
                break;
            case CapturePhase.CaptureUp:
                SoundManager.PlaySound(CaptureUpSound, loop: true);
                break;
            case CapturePhase.UFO_Back:
                SoundManager.StopSound(CaptureUpSound);
                SoundManager.PlaySound(UfoBackSound, loop: true);
                break;
            case CapturePhase.Drop:
                SoundManager.StopSound(UfoBackSound);
                break;
        }
    }
}
