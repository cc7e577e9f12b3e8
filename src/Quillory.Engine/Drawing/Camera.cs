namespace Quillory.Engine.Drawing;

/// <summary>Looks along its node's forward axis and draws what lies on its layers and under no canvas.</summary>
public sealed class Camera : Component
{
    /// <summary>The cosine above which a sprite counts as turned towards the eye.</summary>
    private const float FaceOn = 0.7f;

    private static readonly List<Camera> Running = [];
    private static readonly DrawSorter Sorter = new();

    /// <summary>
    /// How far, in pixels of the picture drawn, the meshes in view may have moved since the pose that they were last
    /// drawn from before they are drawn from the new one: less than one, which only a drawing smoothed across pixels
    /// would show. A slow swing then draws its meshes afresh a few times a second, and not at every frame.
    /// </summary>
    private const float UnseenPixels = 1;

    /// <summary>Where the camera stood and how it was turned when its meshes were last drawn.</summary>
    private (Vector3 Eye, Quaternion Turn)? drawnPose;

    private readonly List<MeshRenderer> slowSolids = [];
    private readonly List<MeshRenderer> movingSolids = [];
    private readonly List<(MeshRenderer Mesh, Drift Drift)> drifting = [];

    /// <summary>The longest-running camera among those marked <see cref="IsMain"/> that draw to the screen.</summary>
    public static Camera? Main => Running.Find(static camera => camera is { IsMain: true, Target: null });

    public bool IsMain { get; set; } = true;

    public bool IsOrthographic { get; set; } = true;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The height of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Where a perspective view begins. An orthographic one sees as far behind itself as ahead.</summary>
    public float Near { get; set; } = 1;

    public float Far { get; set; } = 1000;

    /// <summary>
    /// Sorts what is not solid by how far ahead it lies, as an orthographic view does, and not by its distance, so
    /// that things side by side in a glass box keep their order as the view turns.
    /// </summary>
    public bool SortsAlongViewAxis { get; set; }

    public Layers Layers { get; set; } = Layers.All;

    /// <summary>
    /// Those of its layers that lie behind everything else that it sees, like a far sky: drawn first, before its
    /// meshes, and not hidden by them but covered, so that a picture kept of them stands while the meshes move.
    /// </summary>
    public Layers Backdrop { get; set; }

    /// <summary>Higher orders draw later.</summary>
    public int Order { get; set; }

    /// <summary>The colour to clear to; null leaves backdrops and earlier cameras showing.</summary>
    public Color? Background { get; set; }

    /// <summary>Where the picture goes instead of the screen.</summary>
    public RenderTarget? Target { get; set; }

    /// <summary>The light and fog on the meshes that this camera sees.</summary>
    public Lighting Lighting { get; set; } = new();

    private Vector2 PictureSize => Target?.Size ?? Device.Screen.Size;

    /// <summary>The same in screen units: a window smaller than the screen shows fewer pixels than units.</summary>
    private static float UnseenMove => UnseenPixels / Graphics.PixelsPerUnit;

    /// <summary>Half the view's size in world units; for a perspective view, one unit ahead.</summary>
    private Vector2 HalfView =>
        new Vector2(PictureSize.X / PictureSize.Y, 1)
        * (IsOrthographic ? OrthographicSize : MathF.Tan(float.DegreesToRadians(FieldOfView / 2)));

    private Matrix4x4 WorldToView => ViewFrom(Node.Position, Node.Rotation);

    private static Matrix4x4 ViewFrom(Vector3 eye, Quaternion turn) =>
        Matrix4x4.CreateTranslation(-eye) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(turn));

    /// <summary>A world point on the screen; z is how far ahead of the camera it lies.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var seen = Vector3.Transform(point, WorldToView);
        var fromMiddle = seen.XY() / (HalfView * (IsOrthographic ? 1 : seen.Z));
        return new((fromMiddle + Vector2.One) / 2 * PictureSize, seen.Z);
    }

    /// <summary>The world point under a screen point, so far ahead of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 point, float depth = 0)
    {
        var offset = (point / PictureSize * 2 - Vector2.One) * HalfView * (IsOrthographic ? 1 : depth);
        return Node.Position + Vector3.Transform(new Vector3(offset, depth), Node.Rotation);
    }

    public Ray ScreenPointToRay(Vector2 point)
    {
        var origin = ScreenToWorld(point);
        return new(origin, IsOrthographic ? Node.Forward : (ScreenToWorld(point, Far) - origin).Normalized());
    }

    /// <summary>The nearest collider on the layers under a screen point, as a touch finds what it presses.</summary>
    public bool Raycast(Vector2 screenPoint, Layers layers, out Hit hit) =>
        Queries.Raycast(ScreenPointToRay(screenPoint), layers, out hit);

    /// <summary>Of these sprites, the one that this camera draws last over a screen point; null if none is drawn there.</summary>
    public SpriteRenderer? DrawnLastAt(Vector2 point, IEnumerable<SpriteRenderer> sprites)
    {
        var ray = ScreenPointToRay(point);
        var (eye, forward) = (Node.Position, Node.Forward);
        SpriteRenderer? last = null;
        (int Order, float Depth) lastPlace = default;
        foreach (var sprite in sprites)
        {
            if (!Sees(sprite) || !sprite.Covers(ray))
                continue;
            (int Order, float Depth) place = (sprite.Order, DepthOf(sprite.Node.LocalToWorld, eye, forward));
            var isLater =
                place.Order > lastPlace.Order || (place.Order == lastPlace.Order && place.Depth <= lastPlace.Depth);
            if (last is null || isLater)
                (last, lastPlace) = (sprite, place);
        }
        return last;
    }

    internal void Draw(DrawList list)
    {
        var (eye, turn) = PoseToDraw();
        var projection = ViewFrom(eye, turn) * ViewToClip();
        var lighting = SeesMeshes() ? Lighting : null;
        list.BeginView(new DrawView(projection, Background, Target, lighting), turn);
        DrawBackdrop(list, eye, turn);
        DrawSolidsAndSortTheRest(list, new Frustum(projection), eye, turn);
        Sorter.DrawAll(list);
        for (var i = 0; i < Node.Components.Count; i++)
        {
            if (Node.Components[i] is ScreenFilter { IsRunning: true, Filter: { } filter })
                list.Add(filter);
        }
    }

    protected override void OnEnabled() => Running.Add(this);

    // Weighed as the frame's rules end and before its layout, so that what follows a mesh on the screen, like a sign
    // over an island, follows where it is drawn in the same frame.
    protected override void OnLateUpdate()
    {
        var (eye, turn) = PoseToDraw(keeps: false);
        var projection = ViewFrom(eye, turn) * ViewToClip();
        HoldSlowSolids(projection, new Frustum(projection));
    }

    protected override void OnDisabled() => Running.Remove(this);

    private bool Sees(Drawable drawable) => drawable.IsRunning && Layers.Has(drawable.Node.Layer) && drawable.IsVisible;

    private bool SeesMeshes()
    {
        foreach (var drawable in SceneCensus.Drawables)
        {
            if (drawable is MeshRenderer && Sees(drawable))
                return true;
        }
        return false;
    }

    private void DrawBackdrop(DrawList list, Vector3 eye, Quaternion turn)
    {
        if (Backdrop == Layers.None)
            return;
        var forward = Vector3.Transform(Vector3.UnitZ, turn);
        foreach (var drawable in SceneCensus.Drawables)
        {
            if (Sees(drawable) && IsBackdrop(drawable))
                Sorter.Add(drawable, DepthOf(drawable.Node.LocalToWorld, eye, forward));
        }
        Sorter.DrawAll(list);
    }

    private bool IsBackdrop(Drawable drawable) => Backdrop.Has(drawable.Node.Layer);

    /// <summary>
    /// Solid meshes hide by depth, so their order does not matter: those that stand still come first, where the
    /// renderer can keep a picture of them, then the slow ones that wait and move on together, so that their moves
    /// leave the picture of the still ones whole, and last those that move at every frame.
    /// </summary>
    private void DrawSolidsAndSortTheRest(DrawList list, in Frustum frustum, Vector3 eye, Quaternion turn)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, turn);
        foreach (var drawable in SceneCensus.Drawables)
        {
            if (!Sees(drawable) || IsBackdrop(drawable) || (drawable is MeshRenderer mesh && !mesh.IsWithin(frustum)))
                continue;
            if (drawable is MeshRenderer { Material.IsSolid: true } solid)
            {
                // Asked of each, since it follows how the mesh looked when last drawn.
                var keepsItsPlace = solid.KeepsItsPlace();
                if (solid.IsSlow)
                    slowSolids.Add(solid);
                else if (keepsItsPlace)
                    solid.DrawHeld(list);
                else
                    movingSolids.Add(solid);
            }
            else
                Sorter.Add(drawable, DepthOf(drawable.Node.LocalToWorld, eye, forward));
        }
        DrawAndClear(slowSolids, list);
        DrawAndClear(movingSolids, list);
    }

    private static void DrawAndClear(List<MeshRenderer> solids, DrawList list)
    {
        foreach (var solid in solids)
            solid.DrawHeld(list);
        solids.Clear();
    }

    /// <summary>
    /// Solid meshes that drift by less than a pixel are drawn where they were, as the view itself is, and the slow
    /// ones move on all in the same frame, when the first of them would show its move: between those frames they
    /// stand still and come from a kept picture. Those that move further at every frame are drawn where they are.
    /// </summary>
    private void HoldSlowSolids(Matrix4x4 projection, in Frustum frustum)
    {
        var slowOnesMove = false;
        foreach (var drawable in SceneCensus.Drawables)
        {
            if (
                drawable is not MeshRenderer { Material.IsSolid: true } solid
                || !Sees(solid)
                || !solid.IsWithin(frustum)
            )
                continue;
            var drift = solid.Weigh(projection, PictureSize, UnseenMove);
            slowOnesMove |= solid.IsDue(drift);
            drifting.Add((solid, drift));
        }
        foreach (var (solid, drift) in drifting)
            solid.Settle(drift, slowOnesMove);
        drifting.Clear();
    }

    /// <summary>
    /// The pose that it draws from in this frame, as its rules end: its own, or the one that it last drew from while its
    /// meshes would move by less than a pixel from there. A far sky kept round the eye follows this, and stands as
    /// still as the view.
    /// </summary>
    public (Vector3 Eye, Quaternion Turn) DrawingPose => PoseToDraw(keeps: false);

    /// <summary>
    /// The pose that it was last drawn from while its meshes in view would move less than a pixel from there, or its
    /// own pose, which is then the one drawn from.
    /// </summary>
    private (Vector3 Eye, Quaternion Turn) PoseToDraw(bool keeps = true)
    {
        var pose = (Node.Position, Node.Rotation);
        if (drawnPose is { } drawn && drawn != pose && !MeshesMoveFrom(drawn, pose))
            return drawn;
        if (keeps)
            drawnPose = pose;
        return pose;
    }

    /// <summary>Whether any mesh in view would move on the screen by a pixel or more between two poses.</summary>
    private bool MeshesMoveFrom((Vector3 Eye, Quaternion Turn) drawn, (Vector3 Eye, Quaternion Turn) now)
    {
        var (then, seen) = (ViewFrom(drawn.Eye, drawn.Turn) * ViewToClip(), ViewFrom(now.Eye, now.Turn) * ViewToClip());
        var (frustum, anyInView) = (new Frustum(seen), false);
        foreach (var drawable in SceneCensus.Drawables)
        {
            if (drawable is not MeshRenderer mesh || !Sees(mesh) || !mesh.IsWithin(frustum))
                continue;
            var centre = Vector3.Transform(mesh.Mesh!.Bounds.Center, mesh.Node.LocalToWorld);
            if (OnScreen(centre, then) is not { } was || OnScreen(centre, seen) is not { } shows)
                return true;
            if (Vector2.Distance(was, shows) >= UnseenMove)
                return true;
            anyInView = true;
        }
        // With no mesh to go by, every pose is drawn.
        return !anyInView;
    }

    private Vector2? OnScreen(Vector3 point, in Matrix4x4 projection)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), projection);
        return clip.W <= 0 ? null : (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2 * PictureSize;
    }

    private float DepthOf(in Matrix4x4 place, Vector3 eye, Vector3 forward)
    {
        var offset = place.Translation - eye;
        if (IsOrthographic || SortsAlongViewAxis)
            return Vector3.Dot(offset, forward);
        // Measured square to a billboard, its thin layers keep their order wherever it stands in the view.
        var (toPlane, distance) = (MathF.Abs(Vector3.Dot(offset, place.Z.AsVector3().Normalized())), offset.Length());
        return toPlane > distance * FaceOn ? toPlane : distance;
    }

    private Matrix4x4 ViewToClip()
    {
        var matrix = Matrix4x4.CreateScale(new Vector3(Vector2.One / HalfView, 1 / Far));
        if (IsOrthographic)
            return matrix;
        (matrix.M33, matrix.M34) = ((Far + Near) / (Far - Near), 1);
        (matrix.M43, matrix.M44) = (-2 * Far * Near / (Far - Near), 0);
        return matrix;
    }
}
