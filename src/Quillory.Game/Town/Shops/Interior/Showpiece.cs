using Quillory.Engine.Art.Solids;

namespace Quillory.Game.Town;

/// <summary>Shows a real piece of furniture on a canvas, from the angle at which a room would show it.</summary>
public static class Showpiece
{
    /// <summary>The scale at which the shop's walls are drawn.</summary>
    public const float WallScale = 1.25f;

    /// <summary>On the screen, one cell along the right-hand wall at scale 1.</summary>
    public static readonly Vector2 CellStep = new(70.71f, 40.96f);

    private const string Name = "Showpiece";

    private const float UnitHeight = 81.91f;
    private const float LargestScale = 1.1f;

    /// <summary>The most that a piece on the floor may take, sideways and upwards from its middle.</summary>
    private static readonly Vector2 FloorRoom = new(170, 124);

    /// <summary>The item alone, with the middle of its footprint, or the foot of its first wall cell, at the origin.</summary>
    public static Node Build(FurnitureData item, float scale, float lift = 0)
    {
        var (master, piece) = (item.master, item.Instantiate());
        var holder = Kit.Stand(out var stand, scale).Named(Name);
        piece.Node.SetParent(new Node("View", stand) { LocalRotation = Quaternion.Inverse(RoomCameraRig.Rotation) });
        piece.Node.LocalPosition = master.IsOnWall
            ? new(-RoomBase.WallFace, lift, 1 - master.sizeZ)
            : new((1 - master.sizeX) / 2f, 0, (1 - master.sizeZ) / 2f);
        piece.Screen?.Rotation = Quaternion.Identity;
        piece.Node.SetLayerDeep(holder.Layer);
        return holder;
    }

    public static void Exhibit(FurnitureData item, Node display, int index)
    {
        var master = item.master;
        var isFree = master.roomObjectType == RoomObjectType.Furniture;
        var lift = master.roomObjectType == RoomObjectType.WallObject ? HangingHeight(master.height, index) : 0;
        var holder = Build(item, isFree ? FittingScale(master) : WallScale, lift).Under(display);
        if (isFree)
            holder.Tween(Ease.Seconds, t => holder.Scaled(Maths.Lerp(0.6f, 1, t)), Ease.OutBack);
    }

    public static void Clear(Node display) => display.Find(Name)?.DestroyNow();

    /// <summary>Neighbours hang high and low by turns, but never off the wall.</summary>
    private static float HangingHeight(float height, int index) =>
        Maths.Clamp(0.5f * (index % 2) + 1 - height / 2, 0, RoomBase.WallHeight - height);

    private static float FittingScale(FurnitureMaster master)
    {
        var cells = master.sizeX + master.sizeZ;
        var size = new Vector2(cells * CellStep.X, cells * CellStep.Y / 2 + DrawnHeight(master) * UnitHeight);
        return MathF.Min(LargestScale, MathF.Min(FloorRoom.X / size.X, FloorRoom.Y / size.Y));
    }

    /// <summary>A door rises far above the mat that a plush walks on, which is all that its height counts.</summary>
    private static float DrawnHeight(FurnitureMaster master) =>
        MathF.Max(
            master.height,
            (ModelLibrary.Shared.Find(master.code)?.Measure().Max.Y ?? 0) * SolidModel.UnitsPerMeasure
        );
}
