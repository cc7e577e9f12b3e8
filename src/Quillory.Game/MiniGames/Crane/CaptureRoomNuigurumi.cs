namespace Quillory.Game.MiniGames;

/// <summary>
/// A plush in the machine. It wanders, slows down under the claw's light, hangs in the claw when grabbed and drops
/// off when what it hangs from carries it into anything outside the chute's corner.
/// </summary>
public sealed class CaptureRoomNuigurumi : Nuigurumi
{
    /// <summary>A plush on show in the results, or caught and waiting for them, stands this long.</summary>
    public const float FrozenSeconds = 10000;

    /// <summary>Below this, on both axes, a thing is above the chute.</summary>
    public const float ChuteLimit = 1.5f;

    private const float HeldSeconds = 1000;
    private const float ChuteDepth = 1.5f;
    private const float FallSecondsPerHeight = 0.4f;
    private const float BumpFallSeconds = 0.5f;
    private const int ReleasedSortOffset = 2;
    private const int DroppedFacing = 270;

    public CaptureSceneManager sceneMng =>
        field ??=
            Node.GetInParents<CaptureSceneManager>()
            ?? throw new InvalidOperationException("A crane plush is outside the machine.");

    /// <summary>It hangs in the claw, or is on show in the results.</summary>
    public bool isCaptured { get; set; }

    public bool captureTriggered { get; private set; }

    /// <summary>It has just fallen off the claw, and shows it once more when it lands.</summary>
    public bool isDamaged { get; private set; }

    /// <summary>The slowing of the light, which lasts until it is grabbed or the room is rebuilt.</summary>
    public float speedCoef { get; private set; } = 1;

    /// <summary>The level's pace.</summary>
    public float defaultSpeed { get; set; } = 1;

    private BoxCollider Body => Node.Require<BoxCollider>();

    private NuigurumiAI_Free Wandering => Node.Require<NuigurumiAI_Free>();

    /// <summary>The room that it came from, remembered while it hangs in the claw or stands on the stage.</summary>
    private CaptureRoomManager Room =>
        field ??=
            Node.GetInParents<CaptureRoomManager>()
            ?? throw new InvalidOperationException("A crane plush is outside the machine.");

    public override void SpeedSet()
    {
        if (speed >= InstantSpeed)
            return;
        speed = speedCoef * defaultSpeed * (data.parsonality.speed + BaseSpeedPoints) * SpeedPerPoint;
        animator?.Speed = speed;
    }

    /// <param name="force">Sets the pace even when the factor does not change, as a new plush needs.</param>
    public void SlowDown(float coef, bool force = false)
    {
        if (coef == speedCoef && !force)
            return;
        speedCoef = coef;
        SpeedSet();
    }

    public override void Step()
    {
        base.Step();
        if (isWalking || isCaptured || isFalling())
            LookAtCamera();
    }

    public override void DirectionChange(Vector3 direction3D)
    {
        base.DirectionChange(direction3D);
        LookAtCamera();
    }

    public override void FinishFallAnimation()
    {
        base.FinishFallAnimation();
        if (!isDamaged)
            return;
        DamagedAnimation();
        isDamaged = false;
    }

    public void LookAtCamera() => FaceViewer();

    public void Captured(Node ufo)
    {
        _ = Room;
        isCaptured = true;
        SlowDown(1);
        Wandering.Enabled = false;
        StopWalkImmidiatly(alignGrid: false);
        HoldedAnimation();
        actionTimer = HeldSeconds;
        Node.SetParent(ufo, keepWorldPose: true);
        foreach (var sprite in spriteRenderers)
            sprite.Order = 0;
    }

    /// <returns>Whether it falls into the chute.</returns>
    public bool Released()
    {
        Node.SetParent(Room.NuigurumiLayer, keepWorldPose: true);
        var over = position.X < ChuteLimit && position.Z < ChuteLimit;
        var height = Node.Position.Y + (over ? ChuteDepth : 0);
        position = position with { Y = over ? -ChuteDepth : 0 };
        actionTimer = 0;
        StartFallAnimation(height, height * FallSecondsPerHeight, animation: true);
        Wandering.Enabled = true;
        isCaptured = false;
        OrderInLayerOffset = ReleasedSortOffset;
        SetOrderInLayer();
        return over;
    }

    /// <summary>Caught: it stands still, touching nothing, until it is shown.</summary>
    public void Freeze()
    {
        Body.Enabled = false;
        Wandering.Enabled = false;
        actionTimer = FrozenSeconds;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Body.Entered += Touched;
        Body.Exited += Untouched;
    }

    private void Touched(Collider other)
    {
        if (other.Node.Layer == CaptureLayers.Light)
        {
            captureTriggered = true;
            SlowDown(sceneMng.ufoSlow);
            return;
        }
        if (other.Node.Layer == CaptureLayers.Chute)
        {
            sceneMng.CaptureSuccess(this);
            return;
        }
        if (isCaptured && !IsCarried(other))
            Bumped();
    }

    private void Untouched(Collider other)
    {
        if (other.Node.Layer == CaptureLayers.Light)
            captureTriggered = false;
    }

    /// <summary>What hangs in the claw beside it, or the claw's own light, is no bump.</summary>
    private static bool IsCarried(Collider other) =>
        other.Node.Layer == CaptureLayers.Light
        || other.Node.GetInParents<CaptureSceneBlock>() is { isCaptured: true }
        || other.Node.GetInParents<CaptureRoomNuigurumi>() is { isCaptured: true };

    private void Bumped()
    {
        var p = Node.Position - Room.NuigurumiLayer.Position;
        var cell = new Grid2(Maths.Ceiling(p.X), Maths.Ceiling(p.Z));
        if (cell.x < ChuteLimit && cell.z < ChuteLimit)
        {
            Body.Enabled = false;
            return;
        }
        Node.SetParent(Room.NuigurumiLayer, keepWorldPose: true);
        var height = position.Y;
        grid2D = cell;
        position = position with { Y = 0 };
        isCaptured = false;
        isDamaged = true;
        Wandering.Enabled = true;
        yRotation = DroppedFacing;
        DamagedAnimation();
        actionTimer = 1 / speed;
        StartFallAnimation(height, BumpFallSeconds, animation: false);
    }
}
