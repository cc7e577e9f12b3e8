using System.Collections.Immutable;

namespace Quillory.Game.Rooms;

/// <summary>A built room. Add it to a node at the world's origin: probes take cells for world positions.</summary>
public partial class RoomManager : Component
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    protected PlayerData Player => Game.Player;

    /// <summary>Stands for "in the next frame", when what was just made has run once.</summary>
    private const float Shortly = 0.01f;

    private Roster<ShopObject> shopObjects = null!;
    private Roster<Nuigurumi> plushToys = null!;
    private Roster<NuigurumiAI_Shopper> staff = null!;
    private Roster<NuigurumiAI_Guest> guests = null!;
    private bool wasBuiltForVisit;

    public static Grid3 nullGrid => RoomObject.nullGrid;

    /// <summary>Holds the floor, the walls and the column.</summary>
    public Node RoomBaseLayer { get; private set; } = null!;

    /// <summary>Holds furniture, wall objects and papers.</summary>
    public Node FurnitureLayer { get; private set; } = null!;

    /// <summary>Holds staff, guests and the dishes that are set down.</summary>
    public Node NuigurumiLayer { get; private set; } = null!;

    public int roomNo { get; private set; }

    public RoomStatus roomStatus { get; set; } = new(0);

    public GuestTrend trend { get; set; } = new();

    public List<RestaurantReport> reports { get; set; } = [];

    /// <summary>Whether the layout has changed since it was loaded or saved.</summary>
    public bool furnitureChanged { get; set; }

    /// <summary>Whether the room's file is up to date.</summary>
    public bool saved { get; set; } = true;

    public ShopManager shopMng => field ??= Node.GetOrAdd<ShopManager>();

    public ImmutableArray<ShopObject> ShopObjects => shopObjects.Members;

    public ImmutableArray<Nuigurumi> PlushToys => plushToys.Members;

    public ImmutableArray<NuigurumiAI_Shopper> Staff => staff.Members;

    public ImmutableArray<NuigurumiAI_Guest> Guests => guests.Members;

    /// <summary>Money, food and reports are touched only in the player's own rooms.</summary>
    public bool IsOwnRoom => RoomScene?.isMyRoom ?? !wasBuiltForVisit;

    private static RoomSceneManager? RoomScene => RoomSceneManager.instance;

    /// <summary>The whole pieces of furniture, wall objects and papers, without those about to be destroyed.</summary>
    public List<RoomObject> Pieces() =>
        [
            .. FurnitureLayer
                .Children.Where(node => !node.IsDoomed)
                .Select(node => node.Get<RoomObject>())
                .OfType<RoomObject>(),
        ];

    /// <summary>How many pieces count against the player's limit.</summary>
    public int InteriorCount() => Pieces().Count(CountsAsInterior);

    protected override void OnCreated()
    {
        RoomBaseLayer = new Node(nameof(RoomBaseLayer), Node);
        FurnitureLayer = new Node(nameof(FurnitureLayer), Node);
        NuigurumiLayer = new Node(nameof(NuigurumiLayer), Node);
        shopObjects = new(FurnitureLayer, depth: 2);
        plushToys = new(NuigurumiLayer);
        staff = new(NuigurumiLayer);
        guests = new(NuigurumiLayer);
    }

    private static bool CountsAsInterior(RoomObject piece)
    {
        var isPaper =
            piece is { type: RoomObjectType.FloorTexture }
            || (piece is WallObject { type: RoomObjectType.WallTexture } paper && paper.AttachedWall != null);
        return piece != RoomObjectDragger.Instance?.dragObject && !(isPaper && piece.grid.y == 0);
    }

    /// <summary>Takes a node out of every probe and search now, ahead of its destruction.</summary>
    private static void Discard(Node node)
    {
        node.Active = false;
        node.Destroy();
    }

    private void MarkChanged(RoomObject moved)
    {
        furnitureChanged |= moved.type != RoomObjectType.Nuigurumi;
        saved = false;
    }
}
