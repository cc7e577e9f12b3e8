namespace Quillory.Desktop;

/// <summary>A colour grade as one matrix over premultiplied red, green, blue and cover.</summary>
internal static class Grades
{
    private static readonly Vector3 Luma = new(0.3f, 0.59f, 0.11f);

    /// <summary>
    /// Turns the hue about the grey axis, mixes towards grey by the saturation, then scales about mid grey by the
    /// contrast and adds the brightness; the values are those of a grade filter. Shaped as the shaders read it.
    /// </summary>
    public static Matrix4x4 Matrix(Vector4 values)
    {
        var (turn, saturation, contrast, brightness) = (values.X, values.Y, values.Z, values.W);
        var (cos, sin) = (MathF.Cos(turn), MathF.Sin(turn));
        var axis = MathF.Sqrt(1f / 3);
        // The turn: cos·I + sin·[axis]× + (1 − cos)·axis·axisᵀ, with the axis grey.
        var (same, ahead, behind) = (cos + (1 - cos) / 3, (1 - cos) / 3 - sin * axis, (1 - cos) / 3 + sin * axis);
        var hue = new Matrix4x4(same, ahead, behind, 0, behind, same, ahead, 0, ahead, behind, same, 0, 0, 0, 0, 1);
        var grey = new Matrix4x4(
            Luma.X,
            Luma.Y,
            Luma.Z,
            0,
            Luma.X,
            Luma.Y,
            Luma.Z,
            0,
            Luma.X,
            Luma.Y,
            Luma.Z,
            0,
            0,
            0,
            0,
            1
        );
        var mixed = grey * (1 - saturation) + Matrix4x4.Identity * saturation;
        var graded = Matrix4x4.Multiply(mixed, hue) * contrast;
        var lift = 0.5f + brightness - 0.5f * contrast;
        // Rows here are the mathematical rows; the shader takes the columns from them, hence the transpose.
        graded.M14 = graded.M24 = graded.M34 = lift;
        graded.M44 = 1;
        return Matrix4x4.Transpose(graded);
    }
}
