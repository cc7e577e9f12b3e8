/*
 * Tests a placed box against three pairs of opposite clip planes; one outside near a corner can
 * still pass, since each plane is tested alone.
 */
namespace Quillory.Engine.Drawing;

/// <summary>The space that a projection shows.</summary>
internal readonly struct Frustum(Matrix4x4 projection)
{
    /// <summary>
    /// Transposed so that a row dotted with a point gives one clip coordinate.
    /// </summary>
    private readonly Matrix4x4 columns = Matrix4x4.Transpose(projection);

    /// <summary>False only when the placed box lies wholly outside.</summary>
    public bool Touches(Bounds box, in Matrix4x4 place)
    {
        var (centre, half) = (Vector3.Transform(box.Center, place), box.Size / 2);
        // Half the size of the world-aligned box around the turned one.
        var reach = Vector4.Abs(place.X) * half.X + Vector4.Abs(place.Y) * half.Y + Vector4.Abs(place.Z) * half.Z;
        for (var axis = 0; axis < 3; axis++)
        {
            // Inside means -w to w on each axis, z included.
            if (
                IsBehind(columns.W + columns[axis], centre, reach) || IsBehind(columns.W - columns[axis], centre, reach)
            )
                return false;
        }
        return true;
    }

    /// <summary>
    /// Weighs the corner farthest along the plane: centre at -3 with reach 2 gives -1, behind;
    /// reach 4 gives 1, not.
    /// </summary>
    private static bool IsBehind(Vector4 plane, Vector3 centre, Vector4 reach) =>
        Vector4.Dot(plane, new Vector4(centre, 1)) + Vector4.Dot(Vector4.Abs(plane), reach) < 0;
}
