namespace Quillory.Game.Plush;

/// <summary>A plush as seen in one facing: its parts, what it holds, and the points that clothes hang on.</summary>
public sealed class NuigurumiSprites : Component
{
    private const int HeadSlot = 0;
    private const int MouthSlot = 10;
    private const int NoseSlot = 13;
    private const float ClothesLayerDepth = 0.001f;

    private readonly Skeleton skeleton;
    private readonly Face face;
    private readonly Limb[] slots;

    private NuigurumiSprites(Node node, Direction direction)
    {
        this.direction = direction;
        skeleton = new Skeleton(node, IsBackView);
        face = new Face(skeleton.Head.Node);
        var (arms, legs, ears) = (skeleton.Arms, skeleton.Legs, skeleton.Ears);
        var (right, left) = RightSideLeads ? (Skeleton.Lead, Skeleton.Trail) : (Skeleton.Trail, Skeleton.Lead);
        slots =
        [
            skeleton.Head,
            skeleton.Body,
            arms[right],
            arms[left],
            legs[right],
            legs[left],
            skeleton.Tail,
            ears[right],
            ears[left],
            face.Eyes,
            face.Mouth,
            face.Brows,
            face.Cheeks,
        ];
        Parts = Array.ConvertAll(slots, limb => limb.Base);
        OverParts = Array.ConvertAll(slots, limb => limb.Over);
        (AP_HandR, AP_HandL) = (skeleton.Hands[right], skeleton.Hands[left]);
    }

    public Direction direction { get; }

    /// <summary>The base layers in slot order, without the nose.</summary>
    public IReadOnlyList<SpriteRenderer> Parts { get; }

    /// <summary>The over layers in the same order; eyebrows and cheeks have none.</summary>
    public IReadOnlyList<SpriteRenderer?> OverParts { get; }

    public SpriteRenderer Head => Parts[0];
    public SpriteRenderer Body => Parts[1];
    public SpriteRenderer RightArm => Parts[2];
    public SpriteRenderer LeftArm => Parts[3];
    public SpriteRenderer RightLeg => Parts[4];
    public SpriteRenderer LeftLeg => Parts[5];
    public SpriteRenderer Tail => Parts[6];
    public SpriteRenderer RightEar => Parts[7];
    public SpriteRenderer LeftEar => Parts[8];
    public SpriteRenderer Eye => Parts[9];
    public SpriteRenderer Mouth => Parts[MouthSlot];

    /// <summary>Shows the nose, if there is one.</summary>
    public SpriteRenderer MouthOv => OverParts[MouthSlot]!;

    public SpriteRenderer Pan => skeleton.Tools.Pan;
    public SpriteRenderer Pot => skeleton.Tools.Pot;
    public SpriteRenderer Fryer => skeleton.Tools.Fryer;

    /// <summary>From the spoon on.</summary>
    public IReadOnlyList<Node> Cutleries => skeleton.Tools.Cutleries;

    public Node AP_HandL { get; }
    public Node AP_HandR { get; }

    /// <summary>Where a carried dish goes. Both arms reach for whatever is put here.</summary>
    public Node DishPoint => skeleton.Dish;

    public bool IsBackView => direction is Direction.yr90 or Direction.yr180;

    private bool RightSideLeads => direction is Direction.yr0 or Direction.yr180;

    internal static NuigurumiSprites Build(Node screen, Direction direction)
    {
        var node = new Node($"SpriteY{(int)direction}", screen) { Active = direction == Direction.yr0 };
        return node.Add(new NuigurumiSprites(node, direction));
    }

    /// <summary>Shows the fourteen parts of a record. Without a head nothing changes.</summary>
    public void DrawParts(IReadOnlyList<PartsData?> partsDatas, float earScale)
    {
        if (PartsData.isNullOrEmpty(partsDatas[HeadSlot]))
            return;
        for (var slot = 0; slot < slots.Length; slot++)
        {
            var limb = slots[slot];
            limb.Draw(partsDatas[slot], IsBackView, skeleton.IsFar(limb));
        }
        skeleton.EarScale = earScale;
        if (!IsBackView && partsDatas[NoseSlot] is { isNull: false } nose)
            Limb.Show(MouthOv, nose.master.FF_base, nose.baseColor);
    }

    public Node AttachPointTransform(AttachPoint point) =>
        point switch
        {
            AttachPoint.Head => Head.Node,
            AttachPoint.ArmL => LeftArm.Node,
            AttachPoint.ArmR => RightArm.Node,
            AttachPoint.LegL => LeftLeg.Node,
            AttachPoint.LegR => RightLeg.Node,
            AttachPoint.Tail => Tail.Node,
            AttachPoint.EarL => LeftEar.Node,
            AttachPoint.EarR => RightEar.Node,
            AttachPoint.Eye => Eye.Node,
            AttachPoint.Mouth => Mouth.Node,
            AttachPoint.Hat => skeleton.Hat,
            AttachPoint.Back => skeleton.Back,
            AttachPoint.HandL => AP_HandL,
            AttachPoint.HandR => AP_HandR,
            AttachPoint.HandLR => skeleton.BothHands,
            AttachPoint.Pet => skeleton.Pet,
            _ => Body.Node,
        };

    /// <summary>Hangs one untinted layer of a clothes item on its point. Null when it has no picture in this facing.</summary>
    public SpriteRenderer? Hang(string name, ClothesMaster_SpriteData layer)
    {
        var image = layer.ImageNameOfIndex((int)direction / (int)Direction.yr90);
        if (image.Length == 0)
            return null;
        var place = new Vector3(0, 0, -ClothesLayerDepth * layer.layer);
        var renderer = Skeleton.Prop(name, AttachPointTransform(layer.attachPoint), place, image);
        renderer.Order = Head.Order;
        return renderer;
    }

    /// <summary>Puts cutlery in the leading hand, in place of whatever it holds.</summary>
    public void UseCutlery(Cutlery cutlery)
    {
        for (var i = 0; i < Cutleries.Count; i++)
            Cutleries[i].Active = i + 1 == (int)cutlery;
        skeleton.Hands[Skeleton.Lead].Active = cutlery == Cutlery.None;
    }

    /// <summary>Which paws are busy, given which of the left and the right hold something.</summary>
    internal Grip GripOf(bool left, bool right) =>
        new(
            Lead: (RightSideLeads ? right : left) && skeleton.Hands[Skeleton.Lead].Active,
            Trail: RightSideLeads ? left : right,
            Together: skeleton.IsCarrying
        );

    internal void Show(in Pose pose, in Expression expression, Nuigurumi.BodyState body)
    {
        skeleton.Show(pose);
        skeleton.Tools.Show(body, pose.Tool);
        if (!IsBackView)
            face.Show(expression);
    }
}
