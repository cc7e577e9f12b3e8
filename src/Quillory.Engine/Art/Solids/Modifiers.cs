/*
 * Consumes the words left in a statement after its solid, group or used model. Each word turns the
 * list of solids into a new list, which the next word receives, so a word after a copying one
 * affects all the copies. A word must take exactly its own numbers from the statement, because
 * whatever follows is read as the next modifier.
 */
namespace Quillory.Engine.Art.Solids;

/// <summary>The words after a solid that move, copy and finish it, applied in the order written.</summary>
internal static class Modifiers
{
    /// <summary>
    /// Order matters as turns go round the origin: "at 10 0 0 turn 90" carries a solid to (0, 0,
    /// -10), while "turn 90 at 10 0 0" turns it first and leaves it at (10, 0, 0).
    /// </summary>
    public static List<Solid> Apply(Statement statement, List<Solid> solids)
    {
        while (statement.HasMore)
            solids = Apply(statement.Word(), statement, solids);
        return solids;
    }

    private static List<Solid> Apply(string word, Statement statement, List<Solid> solids) =>
        word switch
        {
            "at" => Move(solids, Matrix4x4.CreateTranslation(statement.Triple())),
            "up" => Move(solids, Matrix4x4.CreateTranslation(0, statement.Number(), 0)),
            "turn" => Move(solids, Turn(statement.Number())),
            "tilt" => Move(solids, Tilt(statement.Number())),
            "roll" => Move(solids, Roll(statement.Number())),
            "flat" => Move(solids, Tilt(90)),
            "scale" => Move(solids, ReadScale(statement)),
            "mirror" => statement.Word().Aggregate(solids, (half, axis) => Mirror(half, axis, statement)),
            "repeat" => Repeat(solids, (int)statement.Size(), statement.Triple()),
            "ring" => Circle(solids, statement, Turn),
            "wheel" => Circle(solids, statement, Roll),
            "soft" => Mark(solids, Finish.Soft),
            "glow" => Mark(solids, Finish.Glow),
            "frontview" => Mark(solids, Finish.FrontView),
            "backview" => Mark(solids, Finish.BackView),
            _ => throw statement.Fault($"\"{word}\" is not expected here"),
        };

    private static Matrix4x4 Turn(float degrees) => Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees));

    /// <summary>
    /// At 90 degrees, as for "flat", what faced the front (-Z) faces up (+Y).
    /// </summary>
    private static Matrix4x4 Tilt(float degrees) => Matrix4x4.CreateRotationX(float.DegreesToRadians(degrees));

    private static Matrix4x4 Roll(float degrees) => Matrix4x4.CreateRotationZ(float.DegreesToRadians(degrees));

    /// <summary>
    /// One number scales evenly; a second one makes a third necessary.
    /// </summary>
    private static Matrix4x4 ReadScale(Statement statement)
    {
        var x = statement.Size();
        return statement.OptionalNumber() is { } y
            ? Matrix4x4.CreateScale(x, y, statement.Size())
            : Matrix4x4.CreateScale(x);
    }

    private static List<Solid> Move(List<Solid> solids, Matrix4x4 move) =>
        solids.ConvertAll(solid => solid.Moved(move));

    /// <summary>
    /// The flag is added to those already set, so a decal stays a decal.
    /// </summary>
    private static List<Solid> Mark(List<Solid> solids, Finish finish) =>
        solids.ConvertAll(solid => solid with { Finish = solid.Finish | finish });

    /// <summary>
    /// The originals are kept beside their reflections, so each axis doubles the list: "mirror xz"
    /// makes four of one solid.
    /// </summary>
    private static List<Solid> Mirror(List<Solid> solids, char axis, Statement statement)
    {
        var flip = axis switch
        {
            'x' => Matrix4x4.CreateScale(-1, 1, 1),
            'y' => Matrix4x4.CreateScale(1, -1, 1),
            'z' => Matrix4x4.CreateScale(1, 1, -1),
            _ => throw statement.Fault("mirror takes the axes x, y and z"),
        };
        return Copy(solids, 2, i => i == 0 ? Matrix4x4.Identity : flip);
    }

    /// <summary>
    /// The first copy stays in place: a count of 3 with step (5, 0, 0) puts them at 0, 5 and 10.
    /// </summary>
    private static List<Solid> Repeat(List<Solid> solids, int count, Vector3 step) =>
        Copy(solids, count, i => Matrix4x4.CreateTranslation(step * i));

    private static List<Solid> Circle(List<Solid> solids, Statement statement, Func<float, Matrix4x4> rotation)
    {
        var count = (int)statement.Size();
        // By default the copies share a full circle: six stand 60 degrees apart, the last at 300,
        // so none lands on the first. A written step can make an arc instead.
        var step = statement.OptionalNumber() ?? 360f / count;
        return Copy(solids, count, i => rotation(step * i));
    }

    /// <summary>
    /// Copy numbers add up when copying is nested: "mirror xz" numbers one solid's copies 0, 1, 1
    /// and 2.
    /// </summary>
    private static List<Solid> Copy(List<Solid> solids, int count, Func<int, Matrix4x4> move) =>
        [
            .. Enumerable
                .Range(0, count)
                .SelectMany(i =>
                    solids.Select(solid => solid.Moved(move(i)) with { CopyNumber = solid.CopyNumber + i })
                ),
        ];
}
