/*
 * Turns a Pose into positions, angles and scales on a tree of nodes. The constructor hangs a
 * mirrored or plain view under the parent, then the root at the feet, the body at the hips, and
 * the head, arms and tail on the body, so a movement carries all that hangs below it. The pet
 * hangs on the view instead, beside the root. Show then overwrites the joints from each new pose,
 * always reckoning as if the plush looked left, since the view does the mirroring.
 */
namespace Quillory.Game.Plush;

/// <summary>
/// The joints of one facing. All art looks to the left, so the left of each pair leads and the right trails; the back
/// view, which looks to the right, is the same skeleton mirrored.
/// </summary>
internal sealed class Skeleton
{
    public const int Lead = 0;
    public const int Trail = 1;

    private const float HipHeight = 0.14f;
    private const float ArmLength = 0.2f;
    private const float BehindPaw = 0.008f;
    /// <summary>
    /// A layer cannot be blended as an angle can, so it switches once a blended weight passes this;
    /// at exactly 0.5 the ordinary layer still holds.
    /// </summary>
    private const float Halfway = 0.5f;

    // What lies before a plush that is seen from behind is higher up the screen.
    private const float ReachAway = 36;
    /// <summary>
    /// How much of the arm's extra lift is taken back at the wrist: at full reach from behind, 36 *
    /// 0.6 = 21.6 degrees.
    /// </summary>
    private const float WristShare = 0.6f;
    private const float LegsAway = 0.05f;

    // From the feet.
    private static readonly Vector2 LegJoint = new(0.1f, 0.16f);
    private static readonly Vector2 PetPlace = new(0.5f, -0.04f);

    // From the hips.
    private static readonly Vector2 Neck = new(0, 0.34f);
    private static readonly Vector2 Shoulder = new(0.155f, 0.26f);
    private static readonly Vector2 ReachingShoulder = new(0.13f, 0.23f);
    private static readonly Vector2 TailFromFront = new(0.2f, 0.01f);
    private static readonly Vector2 TailFromBehind = new(0.03f, 0.06f);
    private static readonly Vector2 Lap = new(-0.18f, 0.12f);
    private static readonly Vector2 DishFromFront = new(-0.24f, 0.1f);
    private static readonly Vector2 DishFromBehind = new(-0.32f, 0.24f);

    // From the neck.
    private static readonly Vector2 EarJoint = new(0.26f, 0.5f);
    private static readonly Vector2 Crown = new(0, 0.56f);

    private readonly bool backView;
    private readonly Depths depths;
    private readonly Node root;

    /// <summary>
    /// Joints made with a default place get theirs from Show. The tail's place and the hat, back
    /// and carrying points are set only here, because Show never moves them.
    /// </summary>
    public Skeleton(Node parent, bool backView)
    {
        this.backView = backView;
        depths = backView ? Depths.FromBehind : Depths.FromFront;
        var view = new Node("View", parent) { LocalScale = new Vector3(backView ? -1 : 1, 1, 1) };
        root = new Node("Root", view);
        Pet = new Node("AP_Pet", view);
        Body = new Limb("Body", root, default);
        Head = new Limb("Head", Body.Node, default);
        Tail = new Limb("Tail", Body.Node, new Vector3(backView ? TailFromBehind : TailFromFront, depths.Tail));
        Arms = [new("LeadArm", Body.Node, default), new("TrailArm", Body.Node, default)];
        Legs = [new("LeadLeg", root, default), new("TrailLeg", root, default)];
        Ears = [new("LeadEar", Head.Node, default), new("TrailEar", Head.Node, default)];
        Hands = [new("AP_LeadHand", Body.Node), new("AP_TrailHand", Body.Node) { LocalScale = new Vector3(-1, 1, 1) }];
        Hat = Point("AP_Hat", Head.Node, Crown, Depths.Hat);
        Back = Point("AP_Back", Body.Node, default, depths.Back);
        BothHands = Point("AP_HandLR", Body.Node, backView ? DishFromBehind : Lap, depths.Carried);
        Dish = Point("Dish", Body.Node, backView ? DishFromBehind : DishFromFront, depths.Carried);
        Tools = new Tools(Body.Node, depths.Cookware, backView);
        // Has to come last: it reads the depths and moves the limbs, hands, pet and tools made
        // above.
        Show(Pose.Rest);
    }

    public Limb Body { get; }
    public Limb Head { get; }
    public Limb Tail { get; }
    public Limb[] Arms { get; }
    public Limb[] Legs { get; }
    public Limb[] Ears { get; }

    /// <summary>They follow the paws but stay upright, and their left is always away from the body.</summary>
    public Node[] Hands { get; }
    public Node Hat { get; }
    public Node Back { get; }
    public Node BothHands { get; }
    public Node Dish { get; }
    public Node Pet { get; }
    public Tools Tools { get; }

    /// <summary>
    /// Read by ShowEar, so a new value shows from the next Show on.
    /// </summary>
    public float EarScale { get; set; } = 1;

    /// <summary>
    /// Feeds the grip: anything hung on either point makes Postures.Hold bring both arms to the
    /// front, unless they already reach.
    /// </summary>
    public bool IsCarrying => Dish.Children.Count > 0 || BothHands.Children.Count > 0;

    /// <summary>A renderer on a node of its own that keeps its own colours.</summary>
    public static SpriteRenderer Prop(string name, Node parent, Vector3 place, string? sprite = null) =>
        new Node(name, parent) { LocalPosition = place }.Add(
            new SpriteRenderer
            {
                Sprite = Sprites.Find(sprite),
                Material = SpriteMaterial.ColorChange,
                Color = Color.Black,
            }
        );

    /// <summary>Moves a node within the picture's plane; positive angles turn anticlockwise.</summary>
    public static void Place(Node node, Vector2 place, float depth, float angle)
    {
        node.LocalPosition = new Vector3(place, depth);
        node.LocalRotation = Roll(angle);
    }

    /// <summary>Whether a limb is the one of its pair that is further from the viewer.</summary>
    public bool IsFar(Limb limb)
    {
        // The view's mirroring swaps the sides, so the trailing limb is the far one from behind.
        // Head, body, tail and face belong to no pair and give false.
        var far = backView ? Trail : Lead;
        return limb == Arms[far] || limb == Legs[far] || limb == Ears[far];
    }

    public void Show(in Pose pose)
    {
        // Forward is negated because the unmirrored figure looks left, towards negative X.
        Place(root, new Vector2(-pose.Forward, pose.Lift), 0, pose.Roll);
        // Squash widens by as much as it lowers: 0.22 at size 1 gives 1.22 across and 0.78 up.
        root.LocalScale = new Vector3(pose.Size * (1 + pose.Squash), pose.Size * (1 - pose.Squash), 1);
        Place(Body.Node, new Vector2(0, HipHeight), 0, pose.Lean);
        Place(Head.Node, Neck - new Vector2(0, pose.Nod), Depths.Head, pose.HeadTilt);
        Tail.Node.LocalRotation = Roll(pose.Wag);
        ShowArms(pose);
        ShowLeg(Lead, pose.LeadLeg, pose.LeadStep, pose);
        ShowLeg(Trail, pose.TrailLeg, pose.TrailStep, pose);
        // Droop moves the ears opposite ways, while the sway's opposite signs cancel the
        // mirroring, so a like pair leans to one side together.
        ShowEar(Lead, pose.EarDroop + pose.EarSway);
        ShowEar(Trail, pose.EarDroop - pose.EarSway);
        Place(Pet, PetPlace + new Vector2(0, pose.PetHop), Depths.Pet, pose.PetTilt);
        // The pet is outside the root, so it misses the lift, roll and squash and must be given
        // the size separately to shrink with the figure.
        Pet.LocalScale = new Vector3(pose.Size, pose.Size, 1);
    }

    private static Quaternion Roll(float angle) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(angle));

    private static Node Point(string name, Node parent, Vector2 place, float depth) =>
        new(name, parent) { LocalPosition = new Vector3(place, depth) };

    /// <summary>
    /// Paired offsets are written for the trailing side, at positive X; the leading side negates
    /// them, so a shoulder at 0.155 goes to -0.155. Angles flip likewise, which lets one raise lift
    /// either arm outwards.
    /// </summary>
    private static float SignOf(int side) => side == Lead ? -1 : 1;

    private void ShowArms(in Pose pose)
    {
        var reaches = pose.Reach > Halfway;
        var lift = backView ? pose.Reach * ReachAway : 0;
        var shoulder = Vector2.Lerp(Shoulder, ReachingShoulder, pose.Reach);
        // The leading arm goes first, as the tools follow its paw and read the depth just written
        // to its node. Only this arm gets the extra lift and the reaching layer.
        var paw = ShowArm(Lead, shoulder, pose.LeadArm + lift, reaches ? depths.ReachingArm : depths.LeadArm);
        ShowArm(Trail, shoulder, pose.TrailArm, depths.TrailArm);
        Tools.Follow(paw, Arms[Lead].Node.LocalPosition.Z + BehindPaw / 2, pose.Wrist - lift * WristShare);
    }

    /// <returns>Where the paw ends up.</returns>
    private Vector2 ShowArm(int side, Vector2 shoulder, float raise, float depth)
    {
        var angle = raise * SignOf(side);
        shoulder.X *= SignOf(side);
        Place(Arms[side].Node, shoulder, depth, angle);
        // An arm at angle 0 hangs straight down, so a leading shoulder at (-0.155, 0.26) puts its
        // paw at (-0.155, 0.06). The hand point is a sibling of the arm, not its child, and
        // therefore has to be moved here.
        var paw = shoulder + ArmLength * new Vector2(Maths.Sin(angle), -Maths.Cos(angle));
        Hands[side].LocalPosition = new Vector3(paw, depth + BehindPaw);
        return paw;
    }

    private void ShowLeg(int side, float swing, float step, in Pose pose)
    {
        var away = backView ? pose.Seated : 0;
        var joint = new Vector2(LegJoint.X * SignOf(side) - pose.LegsForward, LegJoint.Y + step + away * LegsAway);
        var depth = pose.Seated > Halfway ? depths.SeatedLegs : Depths.Legs;
        // A negative angle swings the foot to the left, which is forward. Seated from behind, a
        // swing of 58 becomes -58 - 36 = -94, and the joint rises by 0.05.
        Place(Legs[side].Node, joint, IsFar(Legs[side]) ? depth + Depths.FarLeg : depth, -swing - away * ReachAway);
    }

    private void ShowEar(int side, float droop)
    {
        var ear = Ears[side];
        // An ear without a master counts as standing.
        var hangs = ear.Master?.droops == true;
        // A hanging ear swings out where a standing one sags.
        var angle = droop * SignOf(side) * (hangs ? 1 : -1);
        // With a droop of 10 the leading ear turns by 10 when standing and by -10 when hanging;
        // its tip moves outwards in both cases.
        var joint = EarJoint with { X = EarJoint.X * SignOf(side) };
        Place(ear.Node, joint, hangs ? Depths.DroopingEars : Depths.Ears, angle);
        ear.Node.LocalScale = new Vector3(EarScale * SignOf(side), EarScale, 1);
    }
}
