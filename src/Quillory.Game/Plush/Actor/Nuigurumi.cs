namespace Quillory.Game.Plush;

/// <summary>A plush toy on show, in any scene. It finishes its step and its action; an AI decides what comes next.</summary>
public partial class Nuigurumi : RoomObject
{
    /// <summary>A plush this fast arrives within the call that moves it.</summary>
    public const float InstantSpeed = 60;

    protected const float BaseSpeedPoints = 100;
    protected const float SpeedPerPoint = 0.006f;
    private const float BirdCrouch = -0.05f;
    private const float ShortestDaze = 0.5f;
    private const float LongestDaze = 2;

    /// <summary>Set it before the first frame, or redraw afterwards.</summary>
    public required NuigurumiData data { get; set; }

    /// <summary>The pace of its animations and steps.</summary>
    public float speed { get; set; } = 1;

    /// <summary>Seconds left of what it is doing; it is busy until then.</summary>
    public float actionTimer { get; set; }

    /// <summary>Whether the last <see cref="Step"/> found nothing to do.</summary>
    public bool isFree { get; private set; }

    /// <summary>None for the probe that maps a room.</summary>
    public PlushAnimator? animator { get; private set; }

    /// <summary>One set for each way it can face.</summary>
    public IReadOnlyList<NuigurumiSprites> nuigurumiSprites => sets;

    /// <summary>The sprites that sort with it: its own, and those of a dish that it holds.</summary>
    public List<SpriteRenderer> spriteRenderers { get; } = [];

    private bool MovesAtOnce => speed >= InstantSpeed;

    private NuigurumiSprites[] sets = [];
    private SpriteRenderer? shadow;

    /// <param name="rotatable">Without it the plush only shows its front, and lies flat on its parent.</param>
    public static Nuigurumi InstanceFromData(NuigurumiData data, bool rotatable) =>
        NuigurumiView.Build(new Nuigurumi { data = data }, rotatable);

    /// <summary>A mannequin to show clothes on.</summary>
    public static Nuigurumi Dummy() => InstanceFromData(NuigurumiData.Dummy(), rotatable: false);

    /// <summary>An actor without a body, for clothes that float by themselves.</summary>
    public static Nuigurumi Empty()
    {
        var empty = InstanceFromData(NuigurumiData.Empty(), rotatable: false);
        empty.shadow?.Enabled = false;
        return empty;
    }

    /// <summary>Takes its pace from its personality.</summary>
    public virtual void SpeedSet()
    {
        if (MovesAtOnce)
            return;
        speed = (data.parsonality.speed + BaseSpeedPoints) * SpeedPerPoint;
        animator?.Speed = speed;
    }

    /// <summary>Shows another plush from now on.</summary>
    public void Become(NuigurumiData plush)
    {
        data = plush;
        SpeedSet();
        DrawParts();
        DrawClothes();
    }

    public void DrawParts()
    {
        foreach (var set in sets)
            set.DrawParts(data.Parts, data.earScale);
        SetSpriteRenderers();
        var scale = ScaleOf(data.animal);
        defaultScreenScale = new(scale, scale, defaultScreenScale.Z);

        // A fall that has begun goes on from where it is.
        var rest = data.animal == AnimalType.Bird ? BirdCrouch : 0;
        ScreenHeight += rest - defaultScreenHeight;
        defaultScreenHeight = rest;
        ShowRotation(yRotation);
    }

    public void SetSpriteRenderers()
    {
        spriteRenderers.Clear();
        Node.CollectInChildren(spriteRenderers, includeInactive: true);
        spriteRenderers.RemoveAll(static sprite => sprite.Node.GetInParents<EmotionBaloon>() is not null);
    }

    /// <summary>All its sprites share one order; their depths keep them apart.</summary>
    public override void SetOrderInLayer()
    {
        var order = OrderInLayerOfGrid();
        foreach (var sprite in spriteRenderers)
            sprite.Order = order;
    }

    /// <summary>Gives it an order that no longer follows its place.</summary>
    public void SetSpriteOrder(int order)
    {
        (AdjustOrderInLayerByPosition, OrderInLayerOffset) = (false, order);
        SetSpriteRenderers();
        SetOrderInLayer();
    }

    /// <summary>The sprites of one body part, in every facing.</summary>
    public List<SpriteRenderer> SpriteOfParts(int index) =>
        [
            .. sets.SelectMany(set =>
                    new[] { set.Parts.ElementAtOrDefault(index), set.OverParts.ElementAtOrDefault(index) }
                )
                .OfType<SpriteRenderer>(),
        ];

    public NuigurumiSprites SpriteOfCurrentDirection() => SetFacing(yRotation);

    public void Hide(bool hide) => animator?.Hide = hide;

    public override void ColorChange(int colorNo, int subColorNo) { }

    /// <param name="animation">It flails on the way down.</param>
    public override void StartFallAnimation(float height, float duration, bool animation)
    {
        base.StartFallAnimation(height, duration, animation);
        actionTimer += speed * duration + Chance.Range(ShortestDaze, LongestDaze);
        if (animation)
            HoldedAnimation();
    }

    public override void FinishFallAnimation()
    {
        base.FinishFallAnimation();
        FinishHoldedAnimation();
        ActionCurrentGrid();
        if (actionTimer <= 0)
            actionTimer = Chance.Range(ShortestDaze, LongestDaze);
    }

    internal void Embody(PlushFigure figure)
    {
        (Screen, sets, shadow, animator) = (figure.Screen, [.. figure.Sets], figure.Shadow, figure.Animator);
        (SpriteY0, SpriteY90) = (SetFacing(0).Node, SetFacing(90).Node);
        (SpriteY180, SpriteY270) = (SetFacing(180).Node, SetFacing(270).Node);
        animator.Face = FaceState.Idle;
        SizeSet();

        // Now as well as on its first frame: a guest may be stepped many times before it has one.
        SpeedSet();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        type = RoomObjectType.Nuigurumi;
    }

    protected override void OnEnabled() => HandingCheck();

    protected override void OnFirstFrame()
    {
        if (animator is null)
            return;
        SpeedSet();
        DrawParts();
        DrawClothes();
    }

    protected override void OnDestroyed() => marker?.Node.Destroy();

    private static float ScaleOf(AnimalType animal) =>
        animal switch
        {
            AnimalType.Squirrel => 0.9f,
            AnimalType.Hamster or AnimalType.Mouse => 0.8f,
            _ => 1,
        };

    private NuigurumiSprites SetFacing(int rotation) => sets[rotation / QuarterTurn % sets.Length];
}
