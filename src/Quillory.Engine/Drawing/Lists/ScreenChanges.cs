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
    private List<int> quadKeys = [];
    private List<int> lastQuadKeys = [];
    private DrawList last = new();

    /// <summary>How many steps on, in either list, a pair is looked for after steps that differ.</summary>
    private const int FarthestPair = 48;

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
        TakeQuadKeys();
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
        var changed = PartBetween(before, after, before.FrontStart.., after.FrontStart.., Pairing.Front, FrontAreas);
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
        PartBetween(before, after, ..before.FrontStart, ..after.FrontStart, Pairing.World, areas: null);

    /// <summary>
    /// Pairs the steps of two parts of the lists that are alike, in order, and gives where the steps paired with none
    /// lie, then and now: a plush that gains an arm or walks past a chair costs only its own patch, since whatever is
    /// drawn the same, in the same order and state, makes the same pixels. A step that cannot be placed, or a part
    /// that cannot be paired again within a few steps, takes the whole screen.
    /// </summary>
    private Rect? PartBetween(
        DrawList before,
        DrawList after,
        Range then,
        Range now,
        Pairing pairing,
        ScreenAreas? areas
    )
    {
        areas?.Clear();
        var was = before.Steps[then];
        var steps = after.Steps[now];
        var (old, next) = (0, 0);
        var view = default(DrawView);
        Rect? changed = null;
        while (old < was.Length || next < steps.Length)
        {
            if (old < was.Length && next < steps.Length && ArePaired(before, was[old], after, steps[next], pairing))
            {
                if (steps[next].Op == DrawOp.View)
                    view = after.Views[steps[next].Index];
                (old, next) = (old + 1, next + 1);
                continue;
            }
            if (
                NextPair(before, was[old..], after, steps[next..], pairing, view) is not var (gone, come)
                || !TryPlace(before, was.Slice(old, gone), view, ref changed, areas)
                || !TryPlace(after, steps.Slice(next, come), view, ref changed, areas)
            )
            {
                areas?.Clear();
                return Device.Screen;
            }
            (old, next) = (old + gone, next + come);
        }
        return changed?.Intersect(Device.Screen);
    }

    /// <summary>
    /// How many steps each list holds before the two pair again or both end, where only quads on the screen, and for
    /// a world meshes too, may be left unpaired: the fewest together within reach, as where some came or went, unless
    /// as many in each, as where things changed in place, are fewer. Null when they pair nowhere.
    /// </summary>
    private (int Gone, int Come)? NextPair(
        DrawList before,
        ReadOnlySpan<DrawStep> was,
        DrawList after,
        ReadOnlySpan<DrawStep> steps,
        Pairing pairing,
        in DrawView view
    )
    {
        if (view.Target is not null)
            return null;
        // Where one list has ended, all that the other has left came or went.
        if (was.IsEmpty || steps.IsEmpty)
        {
            var rest = was.IsEmpty ? steps : was;
            return Placeable(rest, pairing, int.MaxValue) == rest.Length ? (was.Length, steps.Length) : null;
        }
        var near = ChangedInPlace(before, was, after, steps, pairing, isLastResort: false);
        var (mostGone, mostCome) = (Placeable(was, pairing, FarthestPair), Placeable(steps, pairing, FarthestPair));
        var most = near is { } side ? Math.Min(2 * side - 1, mostGone + mostCome) : mostGone + mostCome;
        for (var skipped = 1; skipped <= most; skipped++)
        {
            for (var gone = Math.Max(0, skipped - mostCome); gone <= Math.Min(skipped, mostGone); gone++)
            {
                var come = skipped - gone;
                var (wasEnds, nowEnds) = (gone == was.Length, come == steps.Length);
                if (wasEnds && nowEnds)
                    return (gone, come);
                if (!wasEnds && !nowEnds && ArePaired(before, was[gone], after, steps[come], pairing))
                    return (gone, come);
            }
        }
        var inPlace = near ?? ChangedInPlace(before, was, after, steps, pairing, isLastResort: true);
        return inPlace is { } count ? (count, count) : null;
    }

    /// <summary>
    /// How many steps, the first of which differ, differ side by side up to a pair or both ends, within reach. As a
    /// last resort, without a bound, and only as far as both can be placed and neither pairs with the other's next
    /// step, as where some came or went among things that changed in place: the walk takes up from there.
    /// </summary>
    private int? ChangedInPlace(
        DrawList before,
        ReadOnlySpan<DrawStep> was,
        DrawList after,
        ReadOnlySpan<DrawStep> steps,
        Pairing pairing,
        bool isLastResort
    )
    {
        var farthest = isLastResort ? int.MaxValue : FarthestPair;
        for (var step = 0; step <= farthest; step++)
        {
            var ends = step == was.Length || step == steps.Length;
            if (ends && was.Length == steps.Length)
                return step;
            if (!ends && step > 0 && ArePaired(before, was[step], after, steps[step], pairing))
                return step;
            var isPlaceable = !ends && IsPlaceable(was[step], pairing) && IsPlaceable(steps[step], pairing);
            if (isLastResort && step > 0 && (!isPlaceable || IsShifted(before, was, after, steps, step, pairing)))
                return step;
            if (!isPlaceable)
                return null;
        }
        return null;
    }

    /// <summary>Whether a step of either list pairs with the other's next one.</summary>
    private bool IsShifted(
        DrawList before,
        ReadOnlySpan<DrawStep> was,
        DrawList after,
        ReadOnlySpan<DrawStep> steps,
        int step,
        Pairing pairing
    ) =>
        (step + 1 < was.Length && ArePaired(before, was[step + 1], after, steps[step], pairing))
        || (step + 1 < steps.Length && ArePaired(before, was[step], after, steps[step + 1], pairing));

    /// <summary>How many of the first steps could be left unpaired, up to so many.</summary>
    private static int Placeable(ReadOnlySpan<DrawStep> steps, Pairing pairing, int most)
    {
        var count = 0;
        while (count < Math.Min(steps.Length, most) && IsPlaceable(steps[count], pairing))
            count++;
        return count;
    }

    private static bool IsPlaceable(DrawStep step, Pairing pairing) =>
        step.Op == DrawOp.Quad || (pairing == Pairing.World && step.Op == DrawOp.Mesh);

    /// <summary>Adds where some quads and meshes land; false when one of them cannot be placed.</summary>
    private static bool TryPlace(
        DrawList list,
        ReadOnlySpan<DrawStep> steps,
        in DrawView view,
        ref Rect? changed,
        ScreenAreas? areas
    )
    {
        foreach (var (op, index) in steps)
        {
            var landing = op == DrawOp.Quad ? AreaOf(list.Quads[index], view) : AreaOf(list.Meshes[index], view);
            if (landing is not { } placed)
                return false;
            // What lands off the screen, or nowhere, changes no pixel.
            var area = placed.Intersect(Device.Screen);
            if (area.IsEmpty)
                continue;
            changed = changed is { } sofar ? Union(sofar, area) : area;
            areas?.Add(area);
        }
        return true;
    }

    private int CountStillSteps(DrawList before, DrawList after)
    {
        var was = before.Steps;
        var now = after.Steps;
        var alike = 0;
        while (
            alike < Math.Min(was.Length, now.Length) && ArePaired(before, was[alike], after, now[alike], Pairing.Still)
        )
            alike++;
        return alike;
    }

    /// <summary>
    /// Whether two steps draw alike. What a render target shows may change while the quad that shows it stays, which
    /// only the whole list, that holds the target's own steps, can tell; a front's meshes change their looks in place.
    /// </summary>
    private bool ArePaired(DrawList before, DrawStep was, DrawList after, DrawStep now, Pairing pairing) =>
        was.Op == now.Op
        && was.Op switch
        {
            DrawOp.Quad => lastQuadKeys[was.Index] == quadKeys[now.Index]
                && before.Quads[was.Index] == after.Quads[now.Index]
                && (pairing == Pairing.Whole || after.Quads[now.Index].Sprite is not RenderTarget),
            DrawOp.View => before.Views[was.Index] == after.Views[now.Index]
                && lastViewLooks[was.Index] == viewLooks[now.Index],
            DrawOp.Clip => before.Clips[was.Index] == after.Clips[now.Index],
            DrawOp.Filter => before.Filters[was.Index] == after.Filters[now.Index],
            DrawOp.Mesh => pairing != Pairing.Front
                && before.Meshes[was.Index] == after.Meshes[now.Index]
                && lastMeshLooks[was.Index] == meshLooks[now.Index],
            _ => was.Index == now.Index,
        };

    /// <summary>The whole lists, where a filter smears any change over what it filters.</summary>
    private Rect? Between(DrawList before, DrawList after)
    {
        var changed = PartBetween(before, after, .., .., Pairing.Whole, Areas);
        if (changed is null || (before.Filters.IsEmpty && after.Filters.IsEmpty))
            return changed;
        Areas.Clear();
        return Device.Screen;
    }

    /// <summary>Where a quad lands on the screen, in screen units, as the shape of its corners does.</summary>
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
        var area = AreaOf(corners, view.Projection);
        return area is { IsEmpty: false } shown ? shown.Inset(-MathF.Max(mesh.Material.Outline, 0) - 1) : area;
    }

    /// <summary>
    /// Where a shape with these corners lands, in screen units. One that reaches behind the eye is cut where the
    /// picture's near side cuts it, since nothing nearer is drawn: a cloud's shadow sliding under the camera is then
    /// placed by what shows of it, and a cloud behind the camera lands nowhere, an empty area. Null where it cannot be
    /// placed.
    /// </summary>
    private static Rect? AreaOf(ReadOnlySpan<Vector3> corners, in Matrix4x4 projection)
    {
        Span<Vector4> clips = stackalloc Vector4[corners.Length];
        for (var corner = 0; corner < corners.Length; corner++)
            clips[corner] = Vector4.Transform(new Vector4(corners[corner], 1), projection);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var one = 0; one < clips.Length; one++)
        {
            var ahead = NearSideDistance(clips[one]);
            // Where the line to each corner on the other side crosses the near side lies in the shape, which is convex.
            for (var other = one; other < clips.Length; other++)
            {
                var otherAhead = NearSideDistance(clips[other]);
                if (other == one ? ahead < 0 : (ahead < 0) == (otherAhead < 0))
                    continue;
                var point =
                    other == one ? clips[one] : Vector4.Lerp(clips[one], clips[other], ahead / (ahead - otherAhead));
                if (point.W <= 0)
                    return null;
                var seen = (new Vector2(point.X, point.Y) / point.W + Vector2.One) / 2 * Device.Screen.Size;
                (low, high) = (Vector2.Min(low, seen), Vector2.Max(high, seen));
            }
        }
        return low.X <= high.X ? Rect.Between(low, high) : default;
    }

    /// <summary>How far in front of the picture's near side a point lies, in clip space, where that side is z = -w.</summary>
    private static float NearSideDistance(Vector4 clip) => clip.Z + clip.W;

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

    /// <summary>
    /// A number for each quad, alike for quads that are alike: the search for pairs past what came or went holds
    /// many quads against many, and nearly all of them differ already in this.
    /// </summary>
    private void TakeQuadKeys()
    {
        (lastQuadKeys, quadKeys) = (quadKeys, lastQuadKeys);
        quadKeys.Clear();
        foreach (var quad in List.Quads)
            quadKeys.Add(HashCode.Combine(quad.Sprite, quad.A.Position, quad.C.Position, quad.A.Color));
    }

    private readonly record struct Look(Color First, Color Second, Color Third, Vector4 Numbers, Vector2 More);

    /// <summary>What is held against what: the whole lists, the front or the world alone, or the still steps.</summary>
    private enum Pairing
    {
        Whole,
        Front,
        World,
        Still,
    }
}
