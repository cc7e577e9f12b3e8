namespace Quillory.Game.Rooms;

/// <summary>What each kind of piece has beyond a picture and one box, by the master's template name.</summary>
public static class FurnitureTemplates
{
    private const float DialBelowTop = 0.4f;
    private const float StandingDial = -0.22f;
    private const float HangingDial = 0.38f;

    private static readonly Vector3 DoorwaySize = new(0.9f, 0, 0.9f);
    private static readonly Vector3 DoorSize = new(0.06f, 1.9f, 0.9f);

    public static BasePrefab_Furniture Of(FurnitureMaster master)
    {
        var node = new Node(master.code) { Layer = RoomLayers.Furniture };
        if (master.IsEntrance)
            return Entrance(node);
        return master.prefabName switch
        {
            "MultiCellPrefab" => MultiCell(node, master),
            _ when DialOf(master) is { } axle => Clock(node, axle),
            _ => new(node),
        };
    }

    /// <summary>Where the hands of a clock turn, from the piece's origin; null for a piece that is no clock.</summary>
    public static Vector3? DialOf(FurnitureMaster master) =>
        master.prefabName switch
        {
            "ClockPrefab" => new(StandingDial, master.height - DialBelowTop, 0),
            "WallClockPrefab" => new(HangingDial, master.height - DialBelowTop, 0),
            _ => null,
        };

    /// <summary>A clock's hands, turning in the plane of a dial that faces the room.</summary>
    public static Node Dial(Node parent)
    {
        var dial = new Node("Dial", parent) { LocalAngles = new(0, 270, 0) };
        dial.Add(
            new ClockObject { HourHand = Hand(dial, "ClockHourHand"), MinuteHand = Hand(dial, "ClockMinuteHand") }
        );
        return dial;
    }

    // The door's own box takes taps and keeps the wall behind it clear.
    private static BasePrefab_Furniture Entrance(Node node)
    {
        node.Layer = RoomLayers.Entrance;
        var template = new BasePrefab_Furniture(node) { dontChangeColiderSizeXZ = true };
        node.Require<BoxCollider>().Size = DoorwaySize;
        node.Add(
            new BoxCollider { Center = new(RoomBase.WallFace - DoorSize.X / 2, DoorSize.Y / 2, 0), Size = DoorSize }
        );
        return template;
    }

    // The cells' boxes are made before the whole piece's: a probe that meets both at once finds the older one.
    private static BasePrefab_Furniture MultiCell(Node node, FurnitureMaster master)
    {
        for (var x = 0; x < master.sizeX; x++)
        for (var z = x == 0 ? 1 : 0; z < master.sizeZ; z++)
        {
            var cell = new Node("SubObject", node) { LocalPosition = new(x, 0, z) };
            cell.Add(new BoxCollider { Size = new(1, 1, 1 - 2 * master.margin) });
            cell.Add<RoomSubObject>();
        }
        return new(node) { copyParametersToSubobject = true, copyColliderHeightToSubobject = true };
    }

    // The dial is seen from its back, so that a growing angle runs clockwise.
    private static BasePrefab_Furniture Clock(Node node, Vector3 axle)
    {
        var template = new BasePrefab_Furniture(node);
        Dial(node).Add(new FallsWithPicture(axle));
        return template;
    }

    private static Node Hand(Node dial, string sprite) =>
        new Node(sprite, dial)
            .Add(new SpriteRenderer { Sprite = Sprites.Find(sprite), Order = RoomOrders.ClockHands })
            .Node;

    /// <summary>Keeps a part that is not on the piece's screen with the picture while that drops in.</summary>
    private sealed class FallsWithPicture(Vector3 rest) : Component
    {
        protected override void OnLateUpdate() =>
            Node.LocalPosition = rest + RoomObject.Up * (Node.GetInParents<RoomObject>()?.ScreenHeight ?? 0);
    }
}
