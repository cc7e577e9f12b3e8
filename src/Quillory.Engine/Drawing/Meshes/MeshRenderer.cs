namespace Quillory.Engine.Drawing;

/// <summary>Shows a mesh to cameras. Solid ones draw before all sprites and hide those behind them.</summary>
public sealed class MeshRenderer : Drawable
{
    public Mesh? Mesh { get; set; }

    public MeshMaterial Material { get; set; } = new();

    private Look drawn;
    private int frameDrawn = -1;
    private bool hasChanged = true;
    private bool stoodStillBefore;

    private const int Corners = 8;

    /// <summary>A slow mover moves by less than this share of what a camera shows at each weighing.</summary>
    private const float SlowShare = 1f / 3;

    /// <summary>How many weighings in a row a mover must be slow before it may wait: one that beats to and fro never is.</summary>
    private const int CalmBeforeWaiting = 8;

    /// <summary>Where a camera draws it while it has moved too little on the screen since it was drawn there to show.</summary>
    private Matrix4x4? heldPlace;

    /// <summary>Where it stood when last weighed, and for how many weighings in a row it had moved only a little.</summary>
    private (Matrix4x4? Place, int Calm) lastWeighed;

    /// <summary>Whether, when last weighed, it had moved a little and was drawn where it had been.</summary>
    private bool wasWaiting;

    /// <summary>
    /// Whether, when last weighed, it was a slow mover: one that waits where it was drawn and moves on with the others.
    /// Standing still, or moving further at every weighing, it is not.
    /// </summary>
    internal bool IsSlow { get; private set; }

    public override bool IsVisible => Mesh is not null && Material.Color.A > 0;

    public override void Draw(DrawList list) => list.Add(new MeshDraw(Mesh!, Material, Node.LocalToWorld));

    /// <summary>Adds it where a camera holds it, which is where it stands unless it is waiting to move.</summary>
    internal void DrawHeld(DrawList list) => list.Add(new MeshDraw(Mesh!, Material, HeldPlace));

    private Matrix4x4 HeldPlace => heldPlace ?? Node.LocalToWorld;

    /// <summary>
    /// How far from where it stands a camera draws it, while its drift is too small to show: what follows it on the
    /// screen, like a sign over an island, follows the picture by adding it.
    /// </summary>
    public Vector3 DrawnOffset => HeldPlace.Translation - Node.LocalToWorld.Translation;

    /// <summary>
    /// How it has moved since the place where it is held, as seen through a projection onto a picture of a size: not at
    /// all, by less than a camera shows, or by more. Only a slow mover, one that has moved by less than a share of
    /// that at every weighing for a while, may wait: a quick one, or one that beats to and fro, is drawn where it is.
    /// </summary>
    internal Drift Weigh(in Matrix4x4 projection, Vector2 pictureSize, float unseen)
    {
        var place = Node.LocalToWorld;
        var step = lastWeighed.Place is { } last ? MostMoved(last, place, projection, pictureSize) : float.MaxValue;
        lastWeighed = (place, step < unseen * SlowShare ? lastWeighed.Calm + 1 : 0);
        IsSlow = false;
        if (heldPlace is not { } held || held == place)
            return Drift.None;
        if (lastWeighed.Calm < CalmBeforeWaiting)
            return Drift.Shows;
        IsSlow = true;
        return MostMoved(held, place, projection, pictureSize) < unseen ? Drift.Unseen : Drift.Shows;
    }

    /// <summary>Whether it has waited where it was and its move now shows: a slow mover come due.</summary>
    internal bool IsDue(Drift drift) => drift == Drift.Shows && wasWaiting;

    /// <summary>Moves it to where it stands, if its move shows or the slow movers go on together; otherwise it waits.</summary>
    internal void Settle(Drift drift, bool slowOnesMove)
    {
        var waits = drift == Drift.Unseen && !slowOnesMove;
        if (!waits)
            heldPlace = Node.LocalToWorld;
        wasWaiting = waits;
    }

    /// <summary>How far the corner of its box that moves most on the screen lies between two places; the most if behind the eye.</summary>
    private float MostMoved(in Matrix4x4 from, in Matrix4x4 to, in Matrix4x4 projection, Vector2 pictureSize)
    {
        var (box, most) = (Mesh!.Bounds, 0f);
        var (fromSeen, toSeen) = (from * projection, to * projection);
        for (var corner = 0; corner < Corners; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z
            );
            if (
                OnScreen(point, fromSeen, pictureSize) is not { } was
                || OnScreen(point, toSeen, pictureSize) is not { } now
            )
                return float.MaxValue;
            most = MathF.Max(most, Vector2.Distance(was, now));
        }
        return most;
    }

    private static Vector2? OnScreen(Vector3 point, in Matrix4x4 projection, Vector2 pictureSize)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), projection);
        return clip.W <= 0 ? null : (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2 * pictureSize;
    }

    /// <summary>How far along the ray it first meets the mesh where it is drawn now; null if it misses.</summary>
    public float? DistanceAlong(in Ray ray)
    {
        if (Mesh is null || !Matrix4x4.Invert(Node.LocalToWorld, out var toLocal))
            return null;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        // The same step along the line in both spaces, and the world's direction has unit length.
        return Mesh.FirstMet(origin, direction);
    }

    internal bool IsWithin(in Frustum frustum) => frustum.Touches(Mesh!.Bounds, Node.LocalToWorld);

    /// <summary>
    /// Whether it looks as it did, and stands where it stood, when it was last drawn, however many frames ago: a calm
    /// window draws only every other one.
    /// </summary>
    internal bool StandsStill()
    {
        if (frameDrawn != Time.Frame)
        {
            var material = Material;
            var look = new Look(
                Mesh,
                material,
                HeldPlace,
                (material.Color, material.Emission, material.IsEmitting, material.IsLit, material.Outline)
            );
            stoodStillBefore = !hasChanged;
            hasChanged = look != drawn;
            (drawn, frameDrawn) = (look, Time.Frame);
        }
        return !hasChanged;
    }

    /// <summary>
    /// Whether it keeps its place among the meshes that stand still: it does, or it stood still when last drawn and
    /// moves now. A mesh that moves now and then then keeps the frames' order, which the pictures kept of them follow.
    /// </summary>
    internal bool KeepsItsPlace() => StandsStill() | stoodStillBefore;

    private readonly record struct Look(
        Mesh? Mesh,
        MeshMaterial? Material,
        Matrix4x4 Place,
        (Color, Color, bool, bool, float) Values
    );
}
