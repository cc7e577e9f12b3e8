/*
 * Completes a template's node as a piece of furniture by the rules of its master.
 * LoadFurnitureFromData adds the fitting kind of RoomObject, copies the rules to it, chooses its
 * layer, builds its pictures and fits its boxes, then does the same in part for the sub-objects
 * that a template has put below the node. The steps build on one another: the layer depends on the
 * copied rules, and the backrest on the fitted box. Each instance serves for one load, as another
 * would add a second piece to the same node.
 */
namespace Quillory.Game.Rooms;

/// <summary>A blank piece, which turns itself into one item of the catalogue.</summary>
public sealed class BasePrefab_Furniture(Node node)
{
    private const float BackrestThickness = 0.05f;

    /// <summary>The least depth of a wall object's box, and the room that a window behind one needs.</summary>
    private const float PaneDepth = 0.05f;
    /// <summary>
    /// Taken off the width along the wall, so that neighbours do not touch: a piece one cell wide
    /// gets a box of 0.8, with 0.1 free at each end.
    /// </summary>
    private const float WallObjectGap = 0.2f;

    /// <summary>
    /// Added on construction, so it comes after the boxes that a template made earlier, and a
    /// template that sizes it has to construct this object first.
    /// </summary>
    private readonly BoxCollider box = node.Add<BoxCollider>();

    public bool copyColliderHeightToSubobject { get; init; }

    /// <summary>
    /// Hands the master's rules, its shop elements included, to every sub-object as well.
    /// </summary>
    public bool copyParametersToSubobject { get; init; }

    /// <summary>The box keeps its footprint; only its height follows the master.</summary>
    public bool dontChangeColiderSizeXZ { get; init; }

    public RoomObject LoadFurnitureFromData(FurnitureData data)
    {
        var master = data.master;
        var piece = node.Add(NewPiece(master));
        piece.furnitureData = data.Copy();
        CopyRules(master, piece);
        // Has to follow CopyRules, since it reads the canStackOn that is set there.
        ChooseLayer(master, piece);
        FurniturePicture.Build(master, piece);
        piece.ColorChange(0, 0);
        piece.DefaultOrdersSet();
        FitBoxes(master, piece);
        piece.SizeSet();
        piece.yRotation = 0;
        foreach (var part in node.GetAllInChildren<RoomSubObject>())
            PrepareSubObject(master, part);
        return piece;
    }

    /// <summary>
    /// Serves the whole piece and also, where the template asks for it, its sub-objects, so each of
    /// those gets shop objects of its own.
    /// </summary>
    private static void CopyRules(FurnitureMaster master, RoomObject piece)
    {
        piece.type = master.roomObjectType;
        piece.canStackOn = master.canStack;
        piece.allowedOnTable = master.allowedOnTable;
        piece.InvadeType = master.invadeType;
        piece.nuigurumiAction = master.nuigurumiAction;
        piece.actionDirection = master.actionDirection;
        piece.actionDuration = master.actionDuration;
        piece.seasonTags = [.. master.tags];
        foreach (var element in master.shopElements)
        {
            piece.Node.Add(
                new ShopObject
                {
                    element = element,
                    okDirectionCount = master.shopElementDirection,
                    power = master.shopElementPower,
                    speed = master.shopElementSpeed,
                }
            );
        }
    }

    private RoomObject NewPiece(FurnitureMaster master)
    {
        // Wallpaper counts as hung whatever its roomObjectType says.
        var isHung =
            master.roomObjectType is RoomObjectType.WallObject or RoomObjectType.Wall
            || master.furnitureType == FurnitureType.WallPaper;
        if (!isHung)
            return master.IsEntrance ? new RoomObject_Entrance() : new RoomObject();
        var isOneStep = master.sizeZ == 1 && master.code.Contains("Stair");
        // The first box that is off the middle tells by its sign which way a one-cell stair runs:
        // a centre at z = -0.25 gives -1, and no such box gives 0. This reads the template's boxes
        // before FitBoxes moves the main one.
        var offCenter = node.GetAll<BoxCollider>().Find(collider => collider.Center.Z != 0);
        return new WallObject
        {
            orderAlineWall = master.alignWindow,
            isNeedReverse = isOneStep ? MathF.Sign(offCenter?.Center.Z ?? 0) : 0,
        };
    }

    // A shelf that things or plush toys stand on stays among the furniture.
    private void ChooseLayer(FurnitureMaster master, RoomObject piece)
    {
        // Paper is tested first because wallpaper is a WallObject too and could match a later
        // branch. A piece that matches none keeps the layer its template chose.
        if (piece.IsPaper)
        {
            node.Layer = RoomLayers.Texture;
            piece.OrderInLayerOffset = piece is WallObject ? RoomOrders.WallPaper : RoomOrders.FloorPaper;
        }
        else if (piece is WallObject && master.onEntrance)
            node.Layer = RoomLayers.Door;
        else if (piece is WallObject { canRideOn: false, canStackOn: false })
            node.Layer = RoomLayers.WallObject;
    }

    private void FitBoxes(FurnitureMaster master, RoomObject piece)
    {
        // The origin is the middle of the first cell, so a piece of 3 by 2 cells has its middle at
        // (1, 0.5).
        var (middleX, middleZ) = ((master.sizeX - 1) / 2f, (master.sizeZ - 1) / 2f);
        // These vectors hold x and z, the latter as Y. With a margin of 0.1, a piece of 3 by 2
        // cells gets a box of 2.8 by 1.8.
        var (center, size) =
            piece is WallObject ? WallBox(master, middleZ)
            : dontChangeColiderSizeXZ ? (box.Center.XZ(), box.Size.XZ())
            : (new(middleX, middleZ), new Vector2(master.sizeX, master.sizeZ) - new Vector2(2 * master.margin));
        box.Center = new(center.X, master.height / 2, center.Y);
        box.Size = new(size.X, master.height, size.Y);
        if (master.backrest > 0)
            AddBackrest(master.backrest);
    }

    /// <summary>
    /// Works out x and depth so that the box ends at the wall's face, 0.5, or 0.05 short of it for
    /// a piece on a window. At a depth of 0.3 the box spans 0.2 to 0.5, or 0.2 to 0.45 on a window.
    /// </summary>
    private static (Vector2 Center, Vector2 Size) WallBox(FurnitureMaster master, float middleZ)
    {
        // A depth of 0 gives a pane from 0.45 to 0.5. A negative one keeps that front and reaches
        // into the wall: -0.1 spans 0.45 to 0.6.
        var isFlat = master.depth <= 0;
        var middleX = RoomBase.WallFace - master.depth / 2 - (isFlat || master.onWindow ? PaneDepth / 2 : 0);
        var depth = isFlat
            ? PaneDepth - master.depth
            : MathF.Max(master.depth - (master.onWindow ? PaneDepth : 0), PaneDepth);
        return (new(middleX, middleZ), new(depth, master.sizeZ - WallObjectGap));
    }

    /// <summary>
    /// Stands against the +x side of the fitted box and is measured from the floor, not from the
    /// seat: a box that ends at x = 0.5 gets a back from 0.5 to 0.55.
    /// </summary>
    private void AddBackrest(float height) =>
        node.Add(
            new BoxCollider
            {
                Center = new(box.Center.X + (box.Size.X + BackrestThickness) / 2, height / 2, box.Center.Z),
                Size = new(BackrestThickness, height, box.Size.Z),
            }
        );

    private void PrepareSubObject(FurnitureMaster master, RoomSubObject part)
    {
        if (copyParametersToSubobject)
        {
            // Read before CopyRules overwrites it. A part that faced back then ends up opposite to
            // the master, so a master of Along leaves it Against.
            var facesBack = part.actionDirection == ActionDirection.Against;
            CopyRules(master, part);
            if (facesBack && master.actionDirection is (ActionDirection.Along or ActionDirection.Against))
                part.actionDirection = Opposite(master.actionDirection);
        }
        if (copyColliderHeightToSubobject)
        {
            // A master 1 high and an offset of -0.25 give a box 0.75 high, centred at 0.375 so
            // that it stands on the part's origin.
            var (partBox, height) = (part.Node.Require<BoxCollider>(), master.height + part.heightOffset);
            partBox.Center = partBox.Center with { Y = height / 2 };
            partBox.Size = new(partBox.Size.X - 2 * master.margin, height, partBox.Size.Z);
        }
        part.SizeSet();
    }

    /// <summary>
    /// Turns everything but Along into Along, so the caller has to admit only the two sides.
    /// </summary>
    private static ActionDirection Opposite(ActionDirection side) =>
        side == ActionDirection.Along ? ActionDirection.Against : ActionDirection.Along;
}
