namespace Quillory.Engine.Art.Solids;

/// <summary>
/// How a model stands in a room for one picture. The model is centred on its footprint, and the picture's pivot is the
/// middle of the cell nearest the camera.
/// </summary>
/// <param name="Rotation">0 faces -x, 90 faces +z, 180 faces +x and 270 faces -z.</param>
/// <param name="Width">Cells from the model's left to its right.</param>
/// <param name="Depth">Cells from its front to its back.</param>
public sealed record ModelPose(int Rotation, int Width = 1, int Depth = 1)
{
    /// <summary>The length of a cell's side in a model's measure.</summary>
    public const float Cell = 100;

    public const float WallHeight = 250;

    /// <summary>Where someone sits or stands on it, in the model's measure; what rises before them is drawn apart.</summary>
    public float? SeatHeight { get; init; }

    /// <summary>The model's z = 0 is the wall at the back of its cell.</summary>
    public bool OnWall { get; init; }

    /// <summary>The picture is unshaded and cut off at its cell, so that it tiles.</summary>
    public bool IsTile { get; init; }

    public bool HasShadow { get; init; }

    /// <summary>The middle of the farthest cell.</summary>
    internal Vector3 FarCell =>
        Cell * (Rotation is 90 or 270 ? new Vector3(Width - 1, 0, Depth - 1) : new Vector3(Depth - 1, 0, Width - 1));

    private Matrix4x4 Placement =>
        Matrix4x4.CreateTranslation(0, 0, OnWall ? Cell / 2 : 0)
        * Matrix4x4.CreateRotationY(float.DegreesToRadians(Rotation + 90))
        * Matrix4x4.CreateTranslation(FarCell / 2);

    /// <summary>The solids that show in this pose, around the picture's pivot.</summary>
    internal IEnumerable<Solid> Place(SolidModel model)
    {
        var (hidden, placement) = (Rotation is 0 or 270 ? Finish.BackView : Finish.FrontView, Placement);
        return model.Solids.Where(solid => !solid.Is(hidden)).Select(solid => solid.Moved(placement));
    }
}
