using System.Runtime.CompilerServices;

namespace Quillory.Engine.Art.Solids;

/// <summary>Shares the space around a posed model out among its cutouts.</summary>
internal sealed class Dicer(ModelPose pose)
{
    /// <summary>Slices part a little before the cell border, which keeps a dish near it from being cut by the next slice.</summary>
    private const float SliceLead = 20;

    /// <summary>Cushions that rise no higher than this above the seat stay under the sitter.</summary>
    private const float SeatGive = 7;

    private const float Far = 10_000;

    /// <summary>The space that a tile shows. Tiles overlap by a hair, so that nothing shows between them.</summary>
    public static readonly Extent Tile = new Extent(
        new Vector3(-ModelPose.Cell / 2, 0, -ModelPose.Cell / 2),
        new Vector3(ModelPose.Cell / 2, ModelPose.WallHeight, ModelPose.Cell / 2)
    ).Grown(0.9f);

    private readonly Vector3 lastCell = pose.FarCell / ModelPose.Cell;
    private readonly float aboveSeat = pose.SeatHeight + SeatGive ?? Far;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Cutout CutoutAt(Vector3 point, Slot slot)
    {
        var cell = Vector3.Clamp(
            Vector3.Round((point + new Vector3(SliceLead)) / ModelPose.Cell),
            Vector3.Zero,
            lastCell
        );
        var fromSitter = point - cell * ModelPose.Cell;
        return new Cutout(slot, (int)(cell.X + cell.Z), point.Y > aboveSeat && fromSitter.X + fromSitter.Z < 0);
    }

    /// <summary>Boxes that together hold every point of a cutout.</summary>
    public IEnumerable<Extent> SpaceOf(Cutout cutout) =>
        from x in Enumerable.Range(0, (int)lastCell.X + 1)
        let z = cutout.Slice - x
        where z >= 0 && z <= lastCell.Z
        select pose.IsTile
            ? Tile
            : new Extent(
                new Vector3(Border(x, lastCell.X), cutout.BeforeSitter ? aboveSeat : -Far, Border(z, lastCell.Z)),
                new Vector3(Border(x + 1, lastCell.X), Far, Border(z + 1, lastCell.Z))
            );

    /// <summary>Where a cell begins. The outer cells take whatever hangs over the footprint.</summary>
    private static float Border(int cell, float last) =>
        cell == 0 ? -Far
        : cell > last ? Far
        : (cell - 0.5f) * ModelPose.Cell - SliceLead;
}
