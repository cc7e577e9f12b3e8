namespace Quillory.Game.Plush;

/// <summary>Builds plush actors.</summary>
public static class NuigurumiView
{
    /// <summary>From the feet to the crown, in world units; long ears and hats reach higher.</summary>
    public const float FigureHeight = 1.1f;

    private const float ChatSeconds = 2;

    private static readonly Vector3 BodySize = new(0.6f, 1.3f, 0.6f);

    /// <summary>Gives an actor its node, box and figure, and a wandering AI that is switched off.</summary>
    public static T Build<T>(T actor, bool rotatable)
        where T : Nuigurumi
    {
        var node = new Node("Nuigurumi") { Layer = RoomLayers.Nuigurumi };
        node.Add(new BoxCollider { Center = RoomObject.Up * BodySize.Y / 2, Size = BodySize });
        (actor.LiesFlat, actor.nuigurumiAction, actor.actionDuration) = (!rotatable, NuigurumiAction.Talk, ChatSeconds);
        node.Add(actor).Embody(PlushFigure.Build(node, rotatable));
        node.Add(new NuigurumiAI_Free { Enabled = false });
        return actor;
    }

    /// <summary>
    /// Stands a plush under a canvas, facing the viewer, with its feet at the parent's pivot. It looks to the left;
    /// a <see cref="RoomObject.yRotation"/> of 270 makes it look to the right.
    /// </summary>
    /// <param name="height">Of a full-sized plush, in layout units.</param>
    /// <param name="rotatable">It can also show its back.</param>
    public static Nuigurumi OnCanvas(Node parent, NuigurumiData data, float height, bool rotatable = false) =>
        OnCanvas(parent, Nuigurumi.InstanceFromData(data, rotatable), height);

    /// <summary>The same for an actor that has been made already.</summary>
    public static Nuigurumi OnCanvas(Node parent, Nuigurumi plush, float height)
    {
        (plush.LiesFlat, plush.AdjustOrderInLayerByPosition) = (true, false);
        plush.Node.Require<BoxCollider>().Enabled = false;
        plush.Node.SetParent(parent).LocalScale = new(height / FigureHeight);
        plush.Node.SetLayerDeep(parent.Layer);
        return plush;
    }

    /// <summary>A plush with neither figure nor box, whose steps take no time.</summary>
    public static Nuigurumi Probe(Node parent) =>
        new Node("VirtualNuigurumi", parent).Add(
            new Nuigurumi
            {
                data = NuigurumiData.Empty(),
                speed = Nuigurumi.InstantSpeed,
                Enabled = false,
            }
        );
}
