namespace Quillory.Engine.Art.Solids;

/// <summary>One shape of a model, placed and painted. Copies share their geometry, which is built on first use.</summary>
public sealed record Solid(Shape Shape, Paint[] Paints, Finish Finish)
{
    public Matrix4x4 Placement { get; init; } = Matrix4x4.Identity;

    /// <summary>Counts the copies before this one; they take the paints in turn.</summary>
    public int CopyNumber { get; init; }

    public Paint Paint => Paints[CopyNumber % Paints.Length];

    public bool Is(Finish finish) => (Finish & finish) != 0;

    public Solid Moved(Matrix4x4 move) => this with { Placement = Placement * move };

    /// <summary>The triangles where the solid stands.</summary>
    public Geometry Placed(Grain grain = default) =>
        Shape.At(new(grain.Tolerance / Magnification)).Transformed(Placement);

    private float Magnification => MathF.Cbrt(MathF.Abs(Placement.GetDeterminant()));
}
