/*
 * Draws a sprite of wall or floor cells for a furniture master and keeps it, so that each master
 * is drawn once. The master's type decides the cells and the hem. The cells are laid out as
 * corners in room space, turned into flat points by the room camera's view, and boxed with room
 * for the hem. Painting is left to a callback given to the sprite, which fills and then strokes
 * each cell.
 */
using SkiaSharp;

namespace Quillory.Game.Rooms;

/// <summary>The scraps of floor and wall behind miniatures, which show how many cells an item takes.</summary>
public static class MiniatureStages
{
    /// <summary>One strip of wall paper is too narrow to judge, so several hang side by side.</summary>
    public const int PaperStrips = 3;

    private const int LargestFloor = 2;
    private const float HalfCell = 0.5f;

    private static readonly SKColor Cloth = new(0xF6, 0xE7, 0xCF);
    private static readonly Hem Tacking = new(new(0xE3, 0xCB, 0xA8), Width: 4);

    /// <summary>Papers have no outline of their own. They cover the inner half of these.</summary>
    private static readonly Hem FloorEdge = new(new(0x6B, 0x4A, 0x3A), Width: 6);
    private static readonly Hem WallEdge = FloorEdge with { Width = 14 };

    /// <summary>
    /// Null is stored as well as a sprite, so TryGetValue finds a master that has no stage and does
    /// not judge it again.
    /// </summary>
    private static readonly Dictionary<FurnitureMaster, Sprite?> Drawn = [];

    /// <summary>Null for furniture too large to leave room for one.</summary>
    public static Sprite? Of(FurnitureMaster master)
    {
        if (!Drawn.TryGetValue(master, out var stage))
            Drawn[master] = stage = Draw(master);
        return stage;
    }

    /// <summary>
    /// Only the last two arms look at the floor limit, so wall items and papers of any size get a
    /// stage. A 2 by 2 item gets four cells, while 3 by 1 gives null.
    /// </summary>
    private static Sprite? Draw(FurnitureMaster master) =>
        master.roomObjectType switch
        {
            RoomObjectType.WallObject => Draw([.. Wall(master.sizeZ, master.height)], Tacking),
            RoomObjectType.WallTexture => Draw([.. Wall(PaperStrips, master.height)], WallEdge),
            RoomObjectType.FloorTexture => Draw([.. Floor(1, 1)], FloorEdge),
            _ when Math.Max(master.sizeX, master.sizeZ) > LargestFloor => null,
            _ => Draw([.. Floor(master.sizeX, master.sizeZ)], Tacking),
        };

    /// <summary>
    /// The cells stand side by side along z at x 0.5: three strips start at z -0.5, 0.5 and 1.5.
    /// </summary>
    private static IEnumerable<SKPoint[]> Wall(int cells, float height) =>
        Enumerable.Range(0, cells).Select(z => Cell(new(HalfCell, 0, z - HalfCell), RoomObject.Up * height));

    private static IEnumerable<SKPoint[]> Floor(int sizeX, int sizeZ) =>
        from x in Enumerable.Range(0, sizeX)
        from z in Enumerable.Range(0, sizeZ)
        select Cell(new(x - HalfCell, 0, z - HalfCell), RoomObject.Right);

    /// <summary>
    /// The corners go round the edge in turn. In another order the outline would cross itself.
    /// </summary>
    private static SKPoint[] Cell(Vector3 corner, Vector3 side) =>
        [
            Seen(corner),
            Seen(corner + side),
            Seen(corner + side + RoomObject.Forward),
            Seen(corner + RoomObject.Forward),
        ];

    private static SKPoint Seen(Vector3 point)
    {
        // The canvas counts y downwards, so the height is negated to keep the picture upright.
        var seen = RoomCameraRig.Seen(point) * Sprite.UnitsPerWorldUnit;
        return new(seen.X, -seen.Y);
    }

    private static Sprite Draw(SKPoint[][] cells, Hem hem)
    {
        // Min and Max throw on an empty list, so there must be at least one cell.
        var points = cells.SelectMany(cell => cell).ToList();
        var box = new SKRect(points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));
        // A stroke lies half outside its outline, so a hem of 14 reaches 7 beyond the points. The
        // box grows by the full 14 on each side.
        box.Inflate(hem.Width, hem.Width);
        return new Sprite("MiniatureStage", box, contentKey: null, canvas => Paint(canvas, cells, hem));
    }

    private static void Paint(SKCanvas canvas, SKPoint[][] cells, Hem hem)
    {
        using var cloth = new SKPaint { Color = Cloth, IsAntialias = true };
        using var thread = new SKPaint
        {
            Color = hem.Color,
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = hem.Width,
            StrokeJoin = SKStrokeJoin.Round,
        };
        foreach (var cell in cells)
        {
            using var builder = new SKPathBuilder();
            builder.AddPoly(cell);
            using var outline = builder.Detach();
            // The cloth goes first, since it would otherwise cover the inner half of the thread.
            canvas.DrawPath(outline, cloth);
            canvas.DrawPath(outline, thread);
        }
    }

    private readonly record struct Hem(SKColor Color, float Width);
}
