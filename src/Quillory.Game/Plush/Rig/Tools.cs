/*
 * Shows the cookware that suits the body's state and carries the hand-held things along with the
 * paw. The pan and the cutlery hang from one paw node, so Follow moves them together, while the
 * pot and the fryer hang from the body at a fixed stove place. The constructor builds each prop
 * hidden; Show then switches and animates the cookware, but leaves the cutlery to whoever uses
 * Cutleries.
 */
using static Quillory.Game.Plush.Nuigurumi;

namespace Quillory.Game.Plush;

/// <summary>The cookware and cutlery of one facing.</summary>
internal sealed class Tools
{
    private const float TossAngle = -16;
    private const float TossHeight = 0.06f;
    private const float PanLiftFromBehind = 0.18f;
    private const float Simmer = 0.05f;

    private static readonly Cutlery[] Kinds = [Cutlery.Spoon, Cutlery.Fork, Cutlery.Chopsticks, Cutlery.CookKnife];
    private static readonly Vector2 StoveFromFront = new(-0.5f, 0.02f);
    private static readonly Vector2 StoveFromBehind = new(-0.58f, 0.54f);

    private readonly Node paw;
    private readonly float panLift;

    public Tools(Node body, float stoveDepth, bool backView)
    {
        paw = new Node("Paw", body);
        panLift = backView ? PanLiftFromBehind : 0;
        var stove = new Vector3(backView ? StoveFromBehind : StoveFromFront, stoveDepth);
        Pan = Hidden("Pan", paw, default);
        Pot = Hidden("Pot", body, stove);
        Fryer = Hidden("Fryer", body, stove);
        // Keeps the order of Kinds, so index 0 is the spoon and index 3 the cook's knife.
        Cutleries = Array.ConvertAll(Kinds, kind => Hidden(kind.ToString(), paw, default).Node);
    }

    public SpriteRenderer Pan { get; }
    public SpriteRenderer Pot { get; }
    public SpriteRenderer Fryer { get; }
    public Node[] Cutleries { get; }

    public void Follow(Vector2 place, float depth, float wrist) => Skeleton.Place(paw, place, depth, wrist);

    /// <param name="motion">From 0 to 1: how high the pan is tossed, or how hard the pot bubbles.</param>
    public void Show(BodyState body, float motion)
    {
        Pan.Node.Active = body == BodyState.UsePan;
        Pot.Node.Active = body == BodyState.Boil;
        Fryer.Node.Active = body == BodyState.Fry;
        // At motion 1 the pan is 0.06 above its rest height and turned by -16; seen from behind,
        // 0.18 is added at every motion.
        if (Pan.Node.Active)
            Skeleton.Place(Pan.Node, new Vector2(0, panLift + TossHeight * motion), 0, TossAngle * motion);
        // Motion 1 makes the pot 0.95 wide and 1.05 high, and motion 0 restores it.
        if (Pot.Node.Active || Fryer.Node.Active)
            Pot.Node.LocalScale = Fryer.Node.LocalScale = new Vector3(1 - Simmer * motion, 1 + Simmer * motion, 1);
    }

    private static SpriteRenderer Hidden(string name, Node parent, Vector3 place)
    {
        var renderer = Skeleton.Prop(name, parent, place, $"Tool_{name}");
        renderer.Node.Active = false;
        return renderer;
    }
}
