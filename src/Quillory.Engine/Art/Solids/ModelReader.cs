/*
 * Parses a model's statements word by word, so the order in which the methods take words is the
 * grammar itself. Each statement yields a list of solids, from a group that closes, from another
 * model read by a nested reader, or from one new solid. Its remaining words then go to Modifiers,
 * and the result joins the innermost open group. Shapes are only described here, as functions of a
 * Grain that build their triangles later. Malformed input ends the reading with a fault thrown by
 * the statement.
 */
namespace Quillory.Engine.Art.Solids;

/// <summary>Turns the statements of one model into solids.</summary>
/// <param name="library">Knows the names that the statements use.</param>
/// <param name="given">What the paint "it" stands for: the paints that the using model gave.</param>
/// <param name="depth">How many models are waiting on this one.</param>
internal sealed class ModelReader(ModelLibrary library, Paint[]? given = null, int depth = 0)
{
    private const int DeepestUse = 12;
    private const float ThreadWidth = 1.6f;

    public List<Solid> Read(List<Statement> script)
    {
        // The bottom list gathers the model's own solids and must outlast the loop, which is why a
        // closing brace needs more than one list on the stack.
        var groups = new Stack<List<Solid>>([
            [],
        ]);
        // The library keeps one script per model, and each use reads it again, so reading has to
        // start from rewound statements.
        foreach (var statement in script.Select(written => written.Rewound()))
        {
            // An opening brace yields no solids yet; modifiers for the group are written after its
            // closing brace.
            if (statement.Take("{"))
            {
                groups.Push([]);
                continue;
            }
            List<Solid> solids =
                statement.Take("}") ? (groups.Count > 1 ? groups.Pop() : throw statement.Fault("no group is open"))
                : statement.Take("use") ? Use(statement)
                : [ReadSolid(statement)];
            // A closed group has been popped by now, so Peek is its parent. In "{", a box, a ball
            // and "} up 10", both solids rise by 10 and join the outer list.
            groups.Peek().AddRange(Modifiers.Apply(statement, solids));
        }
        // An empty script returns an empty list; a group can only be open if there was a
        // statement, so script[^1] exists here.
        return groups.Count == 1 ? groups.Pop() : throw script[^1].Fault("a group is left open");
    }

    private List<Solid> Use(Statement statement)
    {
        var script = library.ScriptOf(statement.Word()) ?? throw statement.Fault("there is no such model");
        // The first model has depth 0, so twelve nested uses pass and the thirteenth faults. This
        // is what stops a cycle, though a longer chain without one is refused as well.
        if (depth >= DeepestUse)
            throw statement.Fault("the model uses itself");
        // Without "in" the paints given to this model are handed on, so "it" keeps its meaning
        // down a chain of uses.
        var paints = statement.Take("in") ? ReadPaints(statement) : given;
        return new ModelReader(library, paints, depth + 1).Read(script);
    }

    private Solid ReadSolid(Statement statement)
    {
        var kind = statement.Word();
        var paints = ReadPaints(statement);
        // An unknown kind gets no finish either, and so goes to ReadBody, which refuses it.
        var finish = kind switch
        {
            "decal" => Finish.Decal,
            "print" or "stitch" or "line" or "curve" => Finish.Decal | Finish.Soft,
            _ => Finish.None,
        };
        var shape = finish == Finish.None ? ReadBody(kind, statement) : ReadDecal(kind, statement);
        return new Solid(new Shape(shape), paints, finish);
    }

    private Func<Grain, Geometry> ReadBody(string kind, Statement statement)
    {
        // Lathe and vase go straight to their points; the other kinds begin with a size. Arguments
        // are evaluated from left to right, so reordering those below would change the order in
        // which the numbers must be written.
        var first = kind is "lathe" or "vase" ? 0 : statement.Size();
        return kind switch
        {
            "box" => Later(
                Box,
                new Vector3(first, statement.Size(), statement.Size()),
                statement.OptionalNumber() ?? 0
            ),
            "pad" => Later(Shapes.Pad, new Vector3(first, statement.Size(), statement.Size()), statement.Size()),
            "ball" => Later(Shapes.Ball, ReadBallSize(first, statement), ReadSweep(statement)),
            "cyl" => Later(
                Shapes.Lathe,
                Taper(first, statement.Size(), statement.OptionalNumber() ?? first),
                ReadSweep(statement)
            ),
            "cone" => Later(Shapes.Lathe, Taper(first, statement.Size(), 0), ReadSweep(statement)),
            "lathe" => Later(Shapes.Lathe, ReadProfile(statement), ReadSweep(statement)),
            "vase" => Later(Shapes.Lathe, Polygons.Spline(ReadProfile(statement)), ReadSweep(statement)),
            "torus" => Later(
                (size, sweep, grain) => Shapes.Torus(first, size, sweep, grain),
                statement.Size(),
                ReadSweep(statement)
            ),
            "rod" => Later(Shapes.Rod, Polygons.Spline(statement.Triples(2)), first),
            "slab" => Later(Shapes.Slab, ReadOutline(statement), first),
            "rim" => Later(Shapes.Rim, ReadOutline(statement), first),
            "plate" => Later(Shapes.Plate, ReadOutline(statement), first),
            _ => throw statement.Fault($"\"{kind}\" is no kind of solid"),
        };
    }

    private Func<Grain, Geometry> ReadDecal(string kind, Statement statement)
    {
        // Only line and curve are written with a width. Stitch uses the fixed one, and the filled
        // outlines of decal and print ignore it.
        var width = kind is "line" or "curve" ? statement.Size() : ThreadWidth;
        return kind switch
        {
            "line" => Later(Shapes.Stroke, statement.Pairs(2), width),
            "curve" => Later(Shapes.Stroke, Polygons.Spline(statement.Pairs(2)), width),
            "stitch" => Later(Shapes.Stitch, ReadOutline(statement), width),
            _ => Later(
                (outline, _, grain) => new Geometry().AddFace(grain.ThinnedOutline(outline)),
                ReadOutline(statement),
                0
            ),
        };
    }

    /// <summary>Listing the catalogue reads every model, so the triangles wait until one is drawn.</summary>
    private static Func<Grain, Geometry> Later<T>(Func<T, float, Grain, Geometry> build, T form, float measure) =>
        grain => build(form, measure, grain);

    /// <summary>
    /// The outline is the footprint, X by Z, and the height Y is passed as the plate's measure, so
    /// the radius rounds the footprint.
    /// </summary>
    private static Geometry Box(Vector3 size, float radius, Grain grain) =>
        Shapes.Plate(Outlines.Rounded(new Vector2(size.X, size.Z), radius, radius), size.Y, grain);

    /// <summary>
    /// Widths are written as diameters but a profile holds radii: a cyl of 10 by 20 becomes (5, 0)
    /// and (5, 20).
    /// </summary>
    private static List<Vector2> Taper(float bottom, float height, float top) =>
        [new(bottom / 2, 0), new(top / 2, height)];

    private static List<Vector2> ReadProfile(Statement statement) =>
        statement.Pairs(2).ConvertAll(point => point with { X = point.X / 2 });

    /// <summary>
    /// Both fallbacks are the width, so a ball of 10 by 6 is 10 deep, not 6.
    /// </summary>
    private static Vector3 ReadBallSize(float width, Statement statement) =>
        new(width, statement.OptionalNumber() ?? width, statement.OptionalNumber() ?? width);

    private static float ReadSweep(Statement statement) => statement.Take("sweep") ? statement.Size() : 360;

    /// <summary>
    /// Poly and blob list their own points and take no size; the other names are followed by a
    /// width and, if it is not square, a height.
    /// </summary>
    private List<Vector2> ReadOutline(Statement statement)
    {
        var name = statement.Word();
        if (name is "poly" or "blob")
            return Polygons.Tidy(
                name == "poly" ? statement.Pairs(3) : Polygons.Spline(statement.Pairs(3), closed: true)
            );

        var width = statement.Size();
        var size = new Vector2(width, statement.OptionalNumber() ?? width);
        var shorter = MathF.Min(size.X, size.Y);
        // For a round outline of 20 by 10 the radius is 2 unless written, and never more than 5,
        // where the corners of the shorter side meet.
        var radius = name == "round" ? MathF.Min(statement.OptionalNumber() ?? shorter / 5, shorter / 2) : 0;
        // Built-in names are matched before the library's. Library outlines are scaled into a new
        // list, which leaves the shared one as it was for other solids.
        return name switch
        {
            "rect" or "round" => Outlines.Rounded(size, radius, radius),
            "arch" => Outlines.Rounded(size, MathF.Min(size.X / 2, size.Y), 0),
            "disc" => Outlines.Ellipse(size),
            _ => library.OutlineOf(name)?.ConvertAll(point => point * size)
                ?? throw statement.Fault($"there is no outline \"{name}\""),
        };
    }

    /// <summary>
    /// One word can give several paints: "main/sub" gives two, and "it" expands to as many as the
    /// using model gave.
    /// </summary>
    private Paint[] ReadPaints(Statement statement) =>
        [.. statement.Word().Split('/').SelectMany(word => PaintsOf(word, statement))];

    /// <summary>
    /// Signs are peeled off the end one at a time, so "main--" is darkened twice and "it-" darkens
    /// each given paint. With nothing given, "it" falls back to main.
    /// </summary>
    private IEnumerable<Paint> PaintsOf(string word, Statement statement) =>
        word switch
        {
            [.. var plain, '-'] => PaintsOf(plain, statement).Select(paint => paint.Darker),
            [.. var plain, '+'] => PaintsOf(plain, statement).Select(paint => paint.Lighter),
            "main" => [new Paint(Color.White, Slot.Main)],
            "sub" => [new Paint(Color.White, Slot.Sub)],
            "it" => given ?? PaintsOf("main", statement),
            _ => [new Paint(library.ColorOf(word) ?? throw statement.Fault($"there is no colour \"{word}\""))],
        };
}
