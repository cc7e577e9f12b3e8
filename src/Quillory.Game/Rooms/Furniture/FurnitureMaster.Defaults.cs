/*
 * Derives the fields that a table entry may leave out. Complete works on the master itself, and
 * each step builds on fields set by the ones before: kind, then type rules, then duration, prefab
 * and rotations, and finally the sprites. A new rule therefore belongs after whatever it reads and
 * before whatever reads its result. Empty masters are skipped.
 */
namespace Quillory.Game.Rooms;

// What follows from an item's type and size, so that the tables say only what is special.
public sealed partial class FurnitureMaster
{
    private const int AllSides = 4;
    private const float ChairMargin = 0.1f;
    private const float UsualMargin = 0.05f;
    private const float UsualActionSeconds = 4;

    /// <summary>A wall object this deep sorts among the furniture instead of with its wall.</summary>
    private const float DeepWallObject = 0.5f;

    private void Complete()
    {
        if (IsEmpty)
            return;
        // Set before all else, since IsOnWall, IsPaper and PrefabOf go by it.
        roomObjectType = KindOf(furnitureType);
        shoppable = price > 0 && conditionStr == "";
        // A depth of 0.3 keeps a wall object in its wall's order; exactly 0.5 already counts as
        // deep.
        alignWindow = roomObjectType == RoomObjectType.WallObject && depth < DeepWallObject;
        ApplyType();
        // Zero means that no duration was given, so a table cannot ask for an action of 0 seconds.
        if (nuigurumiAction != NuigurumiAction.Idle && actionDuration == 0)
            actionDuration = UsualActionSeconds;
        if (prefabName == "")
            prefabName = PrefabOf();
        rotationCount = IsOnWall || prefabName == "ClockPrefab" ? 2 : AllSides;
        // With no model for the code, Dress gives null and the colour count and sprites stay as
        // they were.
        if (FurnitureArt.Dress(this) is { } art)
            (colorCount, spriteDatas) = art;
    }

    private static RoomObjectType KindOf(FurnitureType type) =>
        type switch
        {
            FurnitureType.Window or FurnitureType.WallOther => RoomObjectType.WallObject,
            FurnitureType.FloorPaper => RoomObjectType.FloorTexture,
            FurnitureType.WallPaper => RoomObjectType.WallTexture,
            _ => RoomObjectType.Furniture,
        };

    /// <summary>
    /// Block, Table and Chair overwrite their fields whatever the table says, while the Shop,
    /// Ornament and Other case respects a larger margin and an existing canStack.
    /// </summary>
    private void ApplyType()
    {
        switch (furnitureType)
        {
            case FurnitureType.Block:
                (canStack, invadeType) = (true, NuigurumiAction.Walk);
                break;
            case FurnitureType.Table:
                (canStack, margin) = (true, UsualMargin);
                (shopElements, shopElementDirection) = ([ShopElement.Table], AllSides);
                break;
            case FurnitureType.Chair:
                MakeChair();
                break;
            case FurnitureType.Shop or FurnitureType.Ornament or FurnitureType.Other:
                margin = MathF.Max(margin, UsualMargin);
                canStack |= shopElements.Contains(ShopElement.ServeTable);
                break;
            case FurnitureType.WallPaper:
                // Wallpaper takes its height from the room's wall, so a height in its table entry
                // has no effect.
                height = RoomBase.WallHeight;
                break;
        }
    }

    /// <summary>A guest can sit sideways on a chair, but cannot face its back.</summary>
    private void MakeChair()
    {
        // Any backrest above 0 takes away one of the 4 sides.
        var hasBack = backrest > 0;
        (invadeType, nuigurumiAction) = (NuigurumiAction.Walk, NuigurumiAction.SitDown);
        (shopElements, shopElementDirection) = ([ShopElement.Chair], hasBack ? AllSides - 1 : AllSides);
        actionDirection = hasBack ? ActionDirection.Along : ActionDirection.None;
        margin = ChairMargin;
    }

    /// <summary>
    /// Called only while prefabName is empty, so a name from the table wins. The size test needs
    /// more than one cell: 1 by 1 gives 1 and falls through to FurniturePrefab.
    /// </summary>
    private string PrefabOf() =>
        roomObjectType switch
        {
            RoomObjectType.WallObject => "WallObjectPrefab",
            RoomObjectType.WallTexture => "WallPaperPrefab",
            RoomObjectType.FloorTexture => "FloorTilePrefab",
            _ when sizeX * sizeZ > 1 && shopElements.Length > 0 => "MultiCellPrefab",
            _ => "FurniturePrefab",
        };
}
