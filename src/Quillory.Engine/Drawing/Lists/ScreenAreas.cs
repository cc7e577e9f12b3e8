using System.Runtime.InteropServices;

namespace Quillory.Engine.Drawing;

/// <summary>
/// A few areas of the screen apart from each other, that together cover all that was added to them: two things
/// moving at either end of the screen cost their own patches, not the screen between them.
/// </summary>
public sealed class ScreenAreas
{
    /// <summary>More patches than this cost more in passes over the frame than they spare in pixels.</summary>
    private const int MostAreas = 4;

    /// <summary>Apart, they must cover less than their union by this factor.</summary>
    private const float WorthApart = 2;

    private readonly List<Rect> areas = [];

    public ReadOnlySpan<Rect> All => CollectionsMarshal.AsSpan(areas);

    /// <summary>
    /// Whether drawing them one by one spares enough of the pixels that their union covers to pay for drawing the
    /// frame's steps once for each.
    /// </summary>
    public bool AreWorthApart
    {
        get
        {
            var (sum, union) = (0f, Union);
            foreach (var area in All)
                sum += Size(area);
            return union is { } all && sum * WorthApart < Size(all);
        }
    }

    /// <summary>The one area that covers them all; null when there are none.</summary>
    public Rect? Union
    {
        get
        {
            if (areas.Count == 0)
                return null;
            var union = areas[0];
            foreach (var area in All)
                union = Joined(union, area);
            return union;
        }
    }

    public void Clear() => areas.Clear();

    /// <summary>
    /// Adds where the quads of some steps of a list land, with a unit round them, or the whole screen where one cannot
    /// be placed, a mesh is drawn or a view fills its background.
    /// </summary>
    public void Cover(DrawList list, Range steps)
    {
        var view = default(DrawView);
        foreach (var (op, index) in list.Steps[steps])
        {
            if (op == DrawOp.View)
                view = list.Views[index];
            if (op is not (DrawOp.View or DrawOp.Quad or DrawOp.Mesh))
                continue;
            var placed = op == DrawOp.Quad ? ScreenChanges.AreaOf(list.Quads[index], view) : null;
            if (op == DrawOp.View && view.Background is null)
                continue;
            if (placed is not { } area)
            {
                Clear();
                Add(Device.Screen);
                return;
            }
            if (!area.IsEmpty && area.Inset(-1).Intersect(Device.Screen) is { IsEmpty: false } shown)
                Add(shown);
        }
    }

    public void Add(Rect area)
    {
        for (var other = areas.Count - 1; other >= 0; other--)
        {
            if (!Overlap(areas[other], area))
                continue;
            area = Joined(areas[other], area);
            areas.RemoveAt(other);
            other = areas.Count;
        }
        areas.Add(area);
        if (areas.Count > MostAreas)
            JoinTheClosest();
    }

    /// <summary>Joins the two whose joint area wastes the least, and whatever that then overlaps.</summary>
    private void JoinTheClosest()
    {
        var (first, second, waste) = (0, 1, float.MaxValue);
        for (var one = 0; one < areas.Count; one++)
        {
            for (var other = one + 1; other < areas.Count; other++)
            {
                var joint = Joined(areas[one], areas[other]);
                var wasted = Size(joint) - Size(areas[one]) - Size(areas[other]);
                if (wasted < waste)
                    (first, second, waste) = (one, other, wasted);
            }
        }
        var joined = Joined(areas[first], areas[second]);
        areas.RemoveAt(second);
        areas.RemoveAt(first);
        Add(joined);
    }

    private static bool Overlap(Rect a, Rect b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y;

    private static Rect Joined(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private static float Size(Rect area) => area.Width * area.Height;
}
