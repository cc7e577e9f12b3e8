using System.Runtime.InteropServices;

namespace Quillory.Engine.Drawing;

/// <summary>One picture as plain data, back to front. Reusing a list allocates nothing.</summary>
public sealed partial class DrawList
{
    private static readonly Rect WholeSprite = new(0, 0, 1, 1);

    private readonly List<DrawStep> steps = [];
    private readonly List<Quad> quads = [];
    private readonly List<MeshDraw> meshes = [];
    private readonly List<DrawView> views = [];
    private readonly List<Filter> filters = [];

    public ReadOnlySpan<DrawStep> Steps => CollectionsMarshal.AsSpan(steps);
    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);
    public ReadOnlySpan<MeshDraw> Meshes => CollectionsMarshal.AsSpan(meshes);
    public ReadOnlySpan<DrawView> Views => CollectionsMarshal.AsSpan(views);
    public ReadOnlySpan<Filter> Filters => CollectionsMarshal.AsSpan(filters);

    /// <summary>
    /// Where the front of the screen begins: the steps from the last view on, drawn over the world behind them.
    /// The length of the list when there is no front.
    /// </summary>
    public int FrontStart
    {
        get
        {
            var last = steps.Count - 1;
            while (last > 0 && steps[last].Op != DrawOp.View)
                last--;
            return last > 0 ? last : steps.Count;
        }
    }

    /// <summary>Multiplies the alpha of every quad added from now on.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>The turn that makes a flat thing face the current viewer.</summary>
    public Quaternion Facing { get; private set; } = Quaternion.Identity;

    public void Clear()
    {
        steps.Clear();
        quads.Clear();
        meshes.Clear();
        views.Clear();
        filters.Clear();
        ClearClips();
    }

    public void BeginView(in DrawView view, Quaternion? facing = null)
    {
        (Opacity, Facing) = (1, facing ?? Quaternion.Identity);
        Append(DrawOp.View, views, view);
    }

    public void Add(in Quad quad) => Append(DrawOp.Quad, quads, Opacity < 1 ? Faded(quad) : quad);

    public void Add(in MeshDraw mesh) => Append(DrawOp.Mesh, meshes, mesh);

    /// <summary>Filters all that has been drawn so far.</summary>
    public void Add(in Filter filter) => Append(DrawOp.Filter, filters, filter);

    /// <summary>Stretches a sprite over an area of the plane that the matrix places.</summary>
    public void Add(Sprite sprite, Rect area, in Matrix4x4 place, Tint tint) =>
        AddPart(sprite, WholeSprite, area, place, tint);

    /// <summary>The same for a part of the sprite, given from 0 to 1.</summary>
    public void AddPart(Sprite sprite, Rect part, Rect area, in Matrix4x4 place, Tint tint)
    {
        var origin = Vector3.Transform(new Vector3(area.Min, 0), place);
        var (across, up) = (place.X.AsVector3() * area.Width, place.Y.AsVector3() * area.Height);
        Add(
            new Quad(
                sprite,
                new(origin, part.Min, tint.Color),
                new(origin + across, new(part.Max.X, part.Y), tint.Color),
                new(origin + across + up, part.Max, tint.Color),
                new(origin + up, new(part.X, part.Max.Y), tint.Color),
                tint.Mode
            )
        );
    }

    /// <summary>Stretches only the middle of a sprite. Its rim shrinks evenly when the area is too small for it.</summary>
    public void AddSliced(
        Sprite sprite,
        Rect area,
        in Matrix4x4 place,
        Tint tint,
        float borderScale = 1,
        bool isHollow = false
    )
    {
        var low = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var high = new Vector2(sprite.Border.Right, sprite.Border.Top);
        var room = area.Size / Vector2.Max(low + high, new Vector2(float.Epsilon));
        var scale = MathF.Min(borderScale, MathF.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> uvs = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (Cell(cuts, column, row) is { IsEmpty: false } cell && !(isHollow && row == 1 && column == 1))
                    AddPart(sprite, Cell(uvs, column, row), cell, place, tint);
            }
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        new(cuts[column].X, cuts[row].Y, cuts[column + 1].X - cuts[column].X, cuts[row + 1].Y - cuts[row].Y);

    private Quad Faded(in Quad quad) =>
        new(quad.Sprite, Faded(quad.A), Faded(quad.B), Faded(quad.C), Faded(quad.D), quad.Mode);

    private Corner Faded(in Corner corner) => corner with { Color = corner.Color.WithAlpha(corner.Color.A * Opacity) };

    private void Append<T>(DrawOp op, List<T> table, in T entry)
    {
        steps.Add(new DrawStep(op, table.Count));
        table.Add(entry);
    }
}
