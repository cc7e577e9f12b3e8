namespace Quillory.Engine.Drawing;

/// <summary>
/// Holds each frame's draw list against the one before, to tell where the screen changed: a still screen then
/// costs no drawing, and a plush walking across it costs only the patch that it crosses.
/// </summary>
public sealed class ScreenChanges
{
    private readonly List<Look> viewLooks = [];
    private readonly List<Look> meshLooks = [];
    private readonly List<Look> lastViewLooks = [];
    private readonly List<Look> lastMeshLooks = [];
    private DrawList last = new();

    /// <summary>The list of the latest frame.</summary>
    public DrawList List { get; private set; } = new();

    /// <summary>Whether the front of the screen, from the last view on, is the same as in the frame before.</summary>
    public bool IsFrontStill => FrontChanged is null;

    /// <summary>
    /// Where the front differs from the frame before, in screen units, whatever the world behind it did: null for
    /// nowhere, and the whole screen where the change cannot be placed.
    /// </summary>
    public Rect? FrontChanged { get; private set; }

    /// <summary>The areas apart that together make <see cref="FrontChanged"/>.</summary>
    public ScreenAreas FrontAreas { get; } = new();

    /// <summary>The areas apart that together make the change that <see cref="Take"/> gave.</summary>
    public ScreenAreas Areas { get; } = new();

    /// <summary>How many steps from the first one are as in the frame before, their looks and their art included.</summary>
    public int StillSteps { get; private set; }

    /// <summary>
    /// Composes a frame and says where it differs from the one before, in screen units: null for nowhere, and
    /// the whole screen where the change cannot be placed.
    /// </summary>
    public Rect? Take(Action<DrawList> compose)
    {
        (last, List) = (List, last);
        compose(List);
        KeepLastLooks();
        TakeLooks();
        FrontChanged = FrontBetween(last, List);
        WorldChanged = WorldBetween(last, List);
        StillSteps = CountStillSteps(last, List);
        return Between(last, List);
    }

    /// <summary>
    /// Where the world, before its filters, differs from the frame before, in screen units: null for nowhere, and
    /// the whole screen where the change cannot be placed. A renderer that keeps the world's picture unfiltered draws
    /// only this area again, and filters only as far around it as its filters reach.
    /// </summary>
    public Rect? WorldChanged { get; private set; }

    /// <summary>Fronts alike but for some quads differ where those were and are; meshes change their looks in place.</summary>
    private Rect? FrontBetween(DrawList before, DrawList after)
    {
        var changed = PartBetween(before, after, before.FrontStart.., after.FrontStart.., FrontAreas);
        // A filter smears a change over what it filters.
        foreach (var (op, _) in after.Steps[after.FrontStart..])
        {
            if (op == DrawOp.Filter && changed is not null)
                return Device.Screen;
        }
        return changed;
    }

    /// <summary>Worlds alike but for some quads and meshes on the screen differ where those were and are.</summary>
    private Rect? WorldBetween(DrawList before, DrawList after) =>
        PartBetween(before, after, ..before.FrontStart, ..after.FrontStart, areas: null);

    /// <param name="areas">Where the changed quads lie, for a front; a world, given none, places its meshes too.</param>
    private Rect? PartBetween(DrawList before, DrawList after, Range then, Range now, ScreenAreas? areas)
    {
        areas?.Clear();
        var placesMeshes = areas is null;
        var was = before.Steps[then];
        var steps = after.Steps[now];
        if (was.Length != steps.Length)
            return Device.Screen;
        Rect? changed = null;
        var (viewThen, viewNow) = (default(DrawView), default(DrawView));
        for (var step = 0; step < steps.Length; step++)
        {
            var (op, index) = steps[step];
            if (op == DrawOp.View && was[step].Op == op)
                (viewThen, viewNow) = (before.Views[was[step].Index], after.Views[index]);
            if (AreAlike(before, was[step], after, steps[step]) && (placesMeshes || op != DrawOp.Mesh))
                continue;
            var isPlaced = op == DrawOp.Quad || (placesMeshes && op == DrawOp.Mesh);
            if (!isPlaced || was[step].Op != op || viewNow.Target is not null || viewThen.Target is not null)
                return Device.Screen;
            var (area, earlier) =
                op == DrawOp.Quad
                    ? (AreaOf(after.Quads[index], viewNow), AreaOf(before.Quads[was[step].Index], viewThen))
                    : (AreaOf(after.Meshes[index], viewNow), AreaOf(before.Meshes[was[step].Index], viewThen));
            if (area is not { } placed || earlier is not { } left)
                return Device.Screen;
            changed = Union(changed is { } sofar ? Union(sofar, left) : left, placed);
            areas?.Add(Union(left, placed).Intersect(Device.Screen));
        }
        return changed?.Intersect(Device.Screen);
    }

    private int CountStillSteps(DrawList before, DrawList after)
    {
        var was = before.Steps;
        var now = after.Steps;
        var alike = 0;
        while (alike < Math.Min(was.Length, now.Length) && AreAlike(before, was[alike], after, now[alike]))
            alike++;
        return alike;
    }

    /// <summary>What a render target shows may change while the quad that shows it stays.</summary>
    private bool AreAlike(DrawList before, DrawStep was, DrawList after, DrawStep now) =>
        was.Op == now.Op
        && was.Op switch
        {
            DrawOp.Quad => before.Quads[was.Index] == after.Quads[now.Index]
                && after.Quads[now.Index].Sprite is not RenderTarget,
            DrawOp.View => before.Views[was.Index] == after.Views[now.Index]
                && lastViewLooks[was.Index] == viewLooks[now.Index],
            DrawOp.Clip => before.Clips[was.Index] == after.Clips[now.Index],
            DrawOp.Filter => before.Filters[was.Index] == after.Filters[now.Index],
            DrawOp.Mesh => before.Meshes[was.Index] == after.Meshes[now.Index]
                && lastMeshLooks[was.Index] == meshLooks[now.Index],
            _ => was.Index == now.Index,
        };

    private Rect? Between(DrawList before, DrawList after)
    {
        Areas.Clear();
        if (
            !before.Steps.SequenceEqual(after.Steps)
            || !before.Views.SequenceEqual(after.Views)
            || !before.Clips.SequenceEqual(after.Clips)
            || !before.Filters.SequenceEqual(after.Filters)
            || !before.Meshes.SequenceEqual(after.Meshes)
            || !lastViewLooks.SequenceEqual(viewLooks)
            || !lastMeshLooks.SequenceEqual(meshLooks)
        )
            return Device.Screen;
        return QuadsBetween(before, after);
    }

    /// <summary>The lists are alike but for the quads: the area that the changed ones cover, then and now.</summary>
    private Rect? QuadsBetween(DrawList before, DrawList after)
    {
        Rect? changed = null;
        var view = default(DrawView);
        foreach (var (op, index) in after.Steps)
        {
            if (op == DrawOp.View)
                view = after.Views[index];
            if (op != DrawOp.Quad || before.Quads[index] == after.Quads[index])
                continue;
            // A filter smears a change, and a render target shows it elsewhere.
            if (!after.Filters.IsEmpty || view.Target is not null)
                return Device.Screen;
            if (AreaOf(before.Quads[index], view) is not { } was || AreaOf(after.Quads[index], view) is not { } now)
                return Device.Screen;
            changed = Union(changed is { } earlier ? Union(earlier, was) : was, now);
            Areas.Add(Union(was, now).Intersect(Device.Screen));
        }
        return changed?.Intersect(Device.Screen);
    }

    /// <summary>Where a quad lands on the screen, in screen units, unless part of it lies behind the eye.</summary>
    public static Rect? AreaOf(in Quad quad, in DrawView view) =>
        AreaOf([quad.A.Position, quad.B.Position, quad.C.Position, quad.D.Position], view.Projection);

    /// <summary>Where a mesh's box lands on the screen, with the outline drawn round it.</summary>
    private static Rect? AreaOf(in MeshDraw mesh, in DrawView view)
    {
        var (low, high) = (mesh.Mesh.Bounds.Min, mesh.Mesh.Bounds.Max);
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var corner = 0; corner < corners.Length; corner++)
        {
            var pick = new Vector3(corner & 1, (corner >> 1) & 1, corner >> 2);
            corners[corner] = Vector3.Transform(Vector3.Lerp(low, high, pick), mesh.Place);
        }
        return AreaOf(corners, view.Projection)?.Inset(-MathF.Max(mesh.Material.Outline, 0) - 1);
    }

    private static Rect? AreaOf(ReadOnlySpan<Vector3> corners, in Matrix4x4 projection)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var clip = Vector4.Transform(new Vector4(corner, 1), projection);
            if (clip.W <= 0)
                return null;
            var point = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2 * Device.Screen.Size;
            (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
        }
        return Rect.Between(low, high);
    }

    private static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private void KeepLastLooks()
    {
        lastViewLooks.Clear();
        lastViewLooks.AddRange(viewLooks);
        lastMeshLooks.Clear();
        lastMeshLooks.AddRange(meshLooks);
    }

    /// <summary>Lights and materials change in place, so their values are kept beside the list, one for each.</summary>
    private void TakeLooks()
    {
        viewLooks.Clear();
        foreach (var view in List.Views)
        {
            var light = view.Lighting;
            var fog = light is null ? default : new Vector2(light.HasFog ? light.FogStart : -1, light.FogEnd);
            viewLooks.Add(
                light is null ? default : new(light.Sun, light.Ambient, light.FogColor, new(light.SunDirection, 0), fog)
            );
        }
        meshLooks.Clear();
        foreach (var mesh in List.Meshes)
        {
            var material = mesh.Material;
            var flags = new Vector4(material.Outline, material.IsEmitting ? 1 : 0, material.IsLit ? 1 : 0, 0);
            meshLooks.Add(new(material.Color, material.Emission, default, flags, default));
        }
    }

    private readonly record struct Look(Color First, Color Second, Color Third, Vector4 Numbers, Vector2 More);
}
