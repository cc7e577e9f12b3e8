using SkiaSharp;

namespace Quillory.Game.Rooms;

/// <summary>The scraps of floor and wall behind miniatures, which show how many cells an item takes.</summary>
public static class MiniatureStages
{
    private const int LargestFloor = 2;
    private const float HalfCell = 0.5f;
    private const float Seam = 4;

    private static readonly SKColor Cloth = new(0xF6, 0xE7, 0xCF);
    private static readonly SKColor Thread = new(0xE3, 0xCB, 0xA8);
    private static readonly Dictionary<FurnitureMaster, Sprite?> Drawn = [];

    /// <summary>Null for papers and for furniture too large to leave room for one.</summary>
    public static Sprite? Of(FurnitureMaster master)
    {
        if (!Drawn.TryGetValue(master, out var stage))
            Drawn[master] = stage = Draw(master.code, [.. CellsOf(master)]);
        return stage;
    }

    private static IEnumerable<SKPoint[]> CellsOf(FurnitureMaster master) =>
        master switch
        {
            { roomObjectType: RoomObjectType.WallObject } => Enumerable
                .Range(0, master.sizeZ)
                .Select(z => Cell(new(HalfCell, 0, z - HalfCell), RoomObject.Up * master.height)),
            { roomObjectType: RoomObjectType.Furniture, sizeX: <= LargestFloor, sizeZ: <= LargestFloor } =>
                from x in Enumerable.Range(0, master.sizeX)
                from z in Enumerable.Range(0, master.sizeZ)
                select Cell(new(x - HalfCell, 0, z - HalfCell), RoomObject.Right),
            _ => [],
        };

    private static SKPoint[] Cell(Vector3 corner, Vector3 side) =>
        [
            Seen(corner),
            Seen(corner + side),
            Seen(corner + side + RoomObject.Forward),
            Seen(corner + RoomObject.Forward),
        ];

    private static SKPoint Seen(Vector3 point)
    {
        var seen = RoomCameraRig.Seen(point) * Sprite.UnitsPerWorldUnit;
        return new(seen.X, -seen.Y);
    }

    private static Sprite? Draw(string code, SKPoint[][] cells)
    {
        if (cells.Length == 0)
            return null;
        var points = cells.SelectMany(cell => cell).ToList();
        var box = new SKRect(points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));
        box.Inflate(Seam, Seam);
        return new Sprite($"{code}_Stage", box, contentKey: null, canvas => Paint(canvas, cells));
    }

    private static void Paint(SKCanvas canvas, SKPoint[][] cells)
    {
        using var cloth = new SKPaint { Color = Cloth, IsAntialias = true };
        using var thread = new SKPaint
        {
            Color = Thread,
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = Seam,
            StrokeJoin = SKStrokeJoin.Round,
        };
        foreach (var cell in cells)
        {
            using var builder = new SKPathBuilder();
            builder.AddPoly(cell);
            using var outline = builder.Detach();
            canvas.DrawPath(outline, cloth);
            canvas.DrawPath(outline, thread);
        }
    }
}
