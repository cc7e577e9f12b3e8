/*
 * Makes the town's plush figures, either with a walker component on a node of their own or as a
 * bare resident, both through Actor.
 */
namespace Quillory.Game.Town;

/// <summary>Stands plush actors in the town. The hub gives them their records.</summary>
public static class TownFigureView
{
    private const float Scale = 1.8f;

    /// <summary>Keeps feet and shadow, which lean with the picture, out of the ground.</summary>
    private const float Clearance = 0.3f;

    public static TownSceneNuigurumi Build(PlayerData player, FigureSpot spot, Node town)
    {
        // The position is set before the component is added, because the component takes it as the
        // start of its walk. The plush sits at zero inside this node and is carried along.
        var node = new Node(spot.Name, town) { Position = spot.Position };
        return node.Add(
            new TownSceneNuigurumi
            {
                nuigurumi = Actor(node, Vector3.Zero),
                Player = player,
                walkRange = spot.WalkRange,
                workingCode = spot.WorkingCode,
                nuigurumiAction = spot.Action,
                actionDirection = spot.Facing,
            }
        );
    }

    public static Nuigurumi Resident(Spot spot, Node town)
    {
        var actor = Actor(town, spot.Position);
        actor.Node.Name = spot.Name;
        return actor;
    }

    private static Nuigurumi Actor(Node parent, Vector3 place)
    {
        var actor = Nuigurumi.InstanceFromData(NuigurumiData.Empty(), rotatable: false);
        actor.Node.SetParent(parent).With(new PlushBillboard { Plush = actor });
        (actor.Node.LocalPosition, actor.Node.LocalScale) = (place + Vector3.UnitY * Clearance, new(Scale));
        actor.LiesFlat = false;
        // Must follow the placement above, since it reads the resulting world Z, cut to a whole
        // number: 12.7 gives 12.
        actor.SetSpriteOrder((int)actor.Node.Position.Z);
        return actor;
    }
}
