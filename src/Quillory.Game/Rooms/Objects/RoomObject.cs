namespace Quillory.Game.Rooms;

/// <summary>Anything that stands in a room: a picture turned to the camera over invisible boxes on the grid.</summary>
public partial class RoomObject : Component
{
    /// <summary>The cell that stands for no cell.</summary>
    public static readonly Grid3 nullGrid = new(-100, -100, -100);

    /// <summary>Keeps a box that ends on a cell's edge from spilling into the next through rounding.</summary>
    private const float EdgeTolerance = 1e-3f;

    public FurnitureData furnitureData;

    public RoomObjectType type { get; set; }

    /// <summary>The footprint in whole cells before turning, and the height.</summary>
    public Vector3 size { get; set; }

    /// <summary>Whether this only answers for one cell of a larger piece.</summary>
    public bool isSubObject { get; protected init; }

    public bool canStackOn { get; set; }

    public bool allowedOnTable { get; set; }

    /// <summary>How a plush enters the cell.</summary>
    public NuigurumiAction InvadeType { get; set; }

    /// <summary>What a plush does on it or next to it.</summary>
    public NuigurumiAction nuigurumiAction { get; set; }

    public ActionDirection actionDirection { get; set; }

    public float actionDuration { get; set; }

    public string[] seasonTags { get; set; } = [];

    public bool isMoving { get; set; }

    public bool canRideOn => InvadeType is NuigurumiAction.Walk or NuigurumiAction.Jump or NuigurumiAction.MiniJump;

    public bool IsPaper => type is RoomObjectType.FloorTexture or RoomObjectType.WallTexture;

    /// <summary>The height of its upper face in the room.</summary>
    public float Top => grid.y + size.Y;

    /// <summary>The whole piece that a node belongs to, passing over sub-objects.</summary>
    public static RoomObject? ParentRoomObjectOf(Node? child)
    {
        for (var node = child; node is not null; node = node.Parent)
        {
            if (node.Get<RoomObject>() is { isSubObject: false } owner)
                return owner;
        }
        return null;
    }

    /// <summary>One frame's work.</summary>
    public virtual void Step()
    {
        if (isMoving && AdjustOrderInLayerByPosition)
            SetOrderInLayer();
        AdvanceFall();
    }

    /// <summary>Its own boxes and its sub-objects', without those of balloons on its screen.</summary>
    public List<BoxCollider> Boxes() =>
        Node.GetAllInChildren<BoxCollider>().FindAll(box => Screen is null || !box.Node.IsWithin(Screen));

    /// <summary>Measures <see cref="size"/> from the boxes on the object's own node.</summary>
    public void SizeSet()
    {
        var (reach, height) = (new Vector3(0.5f), 0f);
        foreach (var box in Node.GetAll<BoxCollider>())
        {
            var corner = box.Center + box.Size / 2;
            reach = Vector3.Max(reach, corner + new Vector3(0.5f - EdgeTolerance));
            if (height == 0)
                height = corner.Y;
        }
        size = new(Maths.Ceiling(reach.X), height, Maths.Ceiling(reach.Z));
    }

    protected override void OnCreated() => defaultScreenScale = Screen?.LocalScale ?? Vector3.One;

    protected override void OnFirstFrame() => SetOrderInLayer();

    protected sealed override void OnUpdate() => Step();
}
