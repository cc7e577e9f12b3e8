namespace Quillory.Game.Restaurant;

/// <summary>One job that a piece of furniture, or one cell of it, has in the restaurant, and who is using it.</summary>
public sealed class ShopObject : Component
{
    /// <summary>How far above or below its foot a plush may stand to use it.</summary>
    private const float Reach = 1;

    public ShopElement element { get; init; }

    /// <summary>From how many sides it can be used; for a chair, in how many rotations it pairs with a table.</summary>
    public int okDirectionCount { get; init; }

    public float power { get; init; }

    /// <summary>How much faster than usual it works, in percent.</summary>
    public float speed { get; init; }

    /// <summary>Whether a plush can get to it; chairs and tables must also be paired.</summary>
    public bool isActive { get; set; }

    public bool inUse { get; set; }

    /// <summary>Promised to a plush that is on its way.</summary>
    public bool reserved { get; set; }

    /// <summary>The dishes on it, by the angle of their place.</summary>
    public Dictionary<int, Food> occupiedFoods { get; } = [];

    /// <summary>The score that the last search gave it.</summary>
    public int tempValue { get; set; }

    /// <summary>For a chair, the table chosen for the guest who takes it.</summary>
    public ShopObject? vacantTable { get; set; }

    /// <summary>The cooks who are queueing for an appliance, first in line first.</summary>
    public List<NuigurumiAI> ReservingNuigurumis { get; } = [];

    /// <summary>A table's chairs, or a chair's tables.</summary>
    public List<ShopObject> pairs { get; } = [];

    public bool isAvailable => !inUse && !reserved;

    /// <summary>A chair that has a table.</summary>
    public bool IsSeat => element == ShopElement.Chair && pairs.Count > 0;

    public RoomObject roomObject => field ??= Node.Require<RoomObject>();

    public Grid3 grid => roomObject.grid;

    public Grid2 grid2D => roomObject.grid2D;

    /// <summary>The cell on top of it, where a plush sits or a dish stands.</summary>
    public Grid3 actionGrid => grid + Grid3.up(roomObject.size.Y);

    /// <summary>The cells from which it can be used, nearest the entrance first.</summary>
    public List<Grid3> NextGrids => GridsBeside(reverse: false);

    /// <summary>The cells across a register from its cashier.</summary>
    public List<Grid3> GuestSideGrids => GridsBeside(reverse: true);

    /// <summary>Where staff stand to take orders and to serve: beside the table, but not on its chairs.</summary>
    public List<Grid3> OrderShopperGrids
    {
        get
        {
            var cells = NextGrids;
            cells.RemoveAll(IsCellOfPair);
            return cells;
        }
    }

    public static string StringOfShopElement(ShopElement element) =>
        LocalizeText.Choose(
            (Language.Chinese, ConstStrings.SHOP_ELEMENT_STRING),
            (Language.English, ConstStrings.SHOP_ELEMENT_STRING_EN)
        )[(int)element];

    /// <summary>Frees it when the restaurant closes. A table that is blocked by what stands on it stays in use.</summary>
    public void StateReset()
    {
        inUse &= element == ShopElement.Table;
        reserved = false;
        ReservingNuigurumis.Clear();
        occupiedFoods.Clear();
    }

    private List<Grid3> GridsBeside(bool reverse) =>
        Node.GetInParents<RoomManager>()?.NextGridsOf(this, ignoreOkVector: false, reverse, Reach) ?? [];

    private bool IsCellOfPair(Grid3 cell) => pairs.Exists(pair => pair.grid2D == cell.to2);
}
