/*
 * Completes a master in steps that feed each other. Apply settles the kind first, because the wall
 * flag, the prefab and the rotation count depend on it. The rules for each type follow, then the
 * defaults for whatever is still unset, and the art comes last because it reads the finished
 * height and actions. An empty master is left untouched.
 */
namespace Quillory.Game.Rooms;

/// <summary>Fills in what follows from an item's type and size, so that the tables say only what is special.</summary>
public static class FurnitureDefaults
{
    private const int AllSides = 4;
    private const float ChairMargin = 0.1f;
    private const float UsualMargin = 0.05f;
    private const float UsualActionSeconds = 4;

    /// <summary>A wall object this deep sorts among the furniture instead of with its wall.</summary>
    private const float DeepWallObject = 0.5f;

    public static void Apply(FurnitureMaster master)
    {
        if (master.IsEmpty)
            return;
        master.roomObjectType = KindOf(master.furnitureType);
        // Both are needed: a price of 0 or any condition text keeps the item out of the shop
        // lists.
        master.shoppable = master.price > 0 && master.conditionStr == "";
        master.alignWindow = master.roomObjectType == RoomObjectType.WallObject && master.depth < DeepWallObject;
        ApplyType(master);
        // Has to follow ApplyType, which gives chairs their action: a chair without a duration
        // gets 4 seconds here, while one with 6 keeps it.
        if (master.nuigurumiAction != NuigurumiAction.Idle && master.actionDuration == 0)
            master.actionDuration = UsualActionSeconds;
        if (master.prefabName == "")
            master.prefabName = PrefabOf(master);
        // Reads the prefab name, so it must come after the default name is filled in.
        master.rotationCount = master.IsOnWall || master.prefabName == "ClockPrefab" ? 2 : AllSides;
        FurnitureArt.Dress(master);
    }

    /// <summary>
    /// Types not named here, such as Table or Chair, count as Furniture.
    /// </summary>
    private static RoomObjectType KindOf(FurnitureType type) =>
        type switch
        {
            FurnitureType.Window or FurnitureType.WallOther => RoomObjectType.WallObject,
            FurnitureType.FloorPaper => RoomObjectType.FloorTexture,
            FurnitureType.WallPaper => RoomObjectType.WallTexture,
            _ => RoomObjectType.Furniture,
        };

    /// <summary>
    /// Types without a case, such as Window and FloorPaper, keep the values they came with.
    /// </summary>
    private static void ApplyType(FurnitureMaster master)
    {
        switch (master.furnitureType)
        {
            case FurnitureType.Block:
                (master.canStack, master.invadeType) = (true, NuigurumiAction.Walk);
                break;
            case FurnitureType.Table:
                (master.canStack, master.margin) = (true, UsualMargin);
                (master.shopElements, master.shopElementDirection) = ([ShopElement.Table], AllSides);
                break;
            case FurnitureType.Chair:
                MakeChair(master);
                break;
            case FurnitureType.Shop or FurnitureType.Ornament or FurnitureType.Other:
                // The usual margin is only a lower limit: 0.02 is raised to 0.05, but 0.2 stays.
                master.margin = MathF.Max(master.margin, UsualMargin);
                // Only ever switches stacking on; an item already marked as stackable remains so
                // without a ServeTable.
                master.canStack |= master.shopElements.Contains(ShopElement.ServeTable);
                break;
            case FurnitureType.WallPaper:
                master.height = RoomBase.WallHeight;
                break;
        }
    }

    /// <summary>A guest can sit sideways on a chair, but cannot face its back.</summary>
    private static void MakeChair(FurnitureMaster master)
    {
        // A backrest of 0.4 leaves 3 usable sides and the direction Along; a backrest of 0 leaves
        // all 4 and None.
        var hasBack = master.backrest > 0;
        (master.invadeType, master.nuigurumiAction) = (NuigurumiAction.Walk, NuigurumiAction.SitDown);
        (master.shopElements, master.shopElementDirection) = ([ShopElement.Chair], hasBack ? AllSides - 1 : AllSides);
        master.actionDirection = hasBack ? ActionDirection.Along : ActionDirection.None;
        master.margin = ChairMargin;
    }

    /// <summary>
    /// Wall objects and papers are settled by kind before size counts. A 2 by 1 piece with a shop
    /// element gets MultiCellPrefab; the same piece without one, or a single cell, gets
    /// FurniturePrefab.
    /// </summary>
    private static string PrefabOf(FurnitureMaster master) =>
        master.roomObjectType switch
        {
            RoomObjectType.WallObject => "WallObjectPrefab",
            RoomObjectType.WallTexture => "WallPaperPrefab",
            RoomObjectType.FloorTexture => "FloorTilePrefab",
            _ when master.sizeX * master.sizeZ > 1 && master.shopElements.Length > 0 => "MultiCellPrefab",
            _ => "FurniturePrefab",
        };
}
