/*
 * Fakes a turning box with flat patches that are shifted, narrowed and shaded. Each frame OnUpdate
 * asks WantedFace for a face number, moves turn towards it by the shorter way, and lets Pose place
 * the faces. Nothing is pushed in from outside: whoever wants another face changes what WantedFace
 * returns.
 */
namespace Quillory.Game.Plush;

/// <summary>A four-sided box seen from the front, which turns the short way round to the face that is asked for.</summary>
public sealed class TurningBox : Component
{
    public const float Width = 710;
    public const float Height = 516;

    /// <summary>The width of what is printed on a face.</summary>
    public const float Inner = 650;

    private const int FaceCount = 4;
    private const float SecondsPerFace = 0.35f;
    private const float DeepestShade = 0.35f;

    /// <summary>How much lower a face is once it has turned fully aside.</summary>
    private const float Foreshortening = 0.07f;

    /// <summary>
    /// One for each face, so Build takes no more than four prints; a fifth would index past the
    /// end.
    /// </summary>
    private static readonly Color[] Cloths = [Theme.Gold, Theme.Mint, Theme.Blue, Theme.Pink];

    /// <summary>In faces, from 0 up to <see cref="FaceCount"/>.</summary>
    private float turn;

    public required Func<int> WantedFace { get; init; }
    public required IReadOnlyList<(Node Side, Patch Shade)> Faces { get; init; }

    public static Color ClothOf(int face) => Cloths[face];

    public static Node Build(Func<int> wantedFace, params IReadOnlyList<Node> prints)
    {
        List<(Node Side, Patch Shade)> faces = [.. prints.Select(Side)];
        return Kit.Box("Box", Width, Height)
            .With(faces.Select(face => face.Side))
            .With(new TurningBox { WantedFace = wantedFace, Faces = faces });
    }

    protected override void OnFirstFrame() => Pose();

    protected override void OnUpdate()
    {
        var way = Around(WantedFace() - turn);
        if (way == 0)
            return;
        var reach = Time.Delta / SecondsPerFace;
        // The last step lands on the whole number itself, so that the test for 0 above can stop
        // the motion. Repeat keeps turn in range: a step of 0.05 back from 0 gives 3.95.
        turn = MathF.Abs(way) <= reach ? WantedFace() : Maths.Repeat(turn + MathF.CopySign(reach, way), FaceCount);
        Pose();
    }

    private static (Node, Patch) Side(Node print, int face)
    {
        var shade = Kit.Well("Shade", cloth: Theme.Ink, radius: 20).Fill().IgnoresTaps();
        var side = Kit.Patch($"Face{face}", Width, Height, Cloths[face], radius: 20)
            .With(Kit.Well("Label", cloth: Theme.Cream, radius: 12).Fill(15), print, shade);
        side.Require<Patch>().Thread = Color.White;
        return (side, shade.Require<Patch>());
    }

    /// <summary>
    /// Brings a distance into -2 up to, but not including, 2. From face 0 to face 3 it gives -1,
    /// one step back; a face exactly opposite gives -2, so the box turns backwards.
    /// </summary>
    private static float Around(float faces) => Maths.Repeat(faces + FaceCount / 2, FaceCount) - FaceCount / 2;

    private void Pose()
    {
        foreach (var (index, (side, shade)) in Faces.Index())
        {
            var offset = Around(index - turn);
            var aside = Ease.InOut(Maths.Clamp01(MathF.Abs(offset)));
            side.Active = aside < 1;
            // The shift makes up for the lost width: at an aside of 0.5 the face is 355 wide and
            // 177.5 off centre, so its outer edge stays at 355.
            side.Centre(x: MathF.Sign(offset) * aside * Width / 2);
            side.LocalScale = new(1 - aside, 1 - aside * Foreshortening, 1);
            shade.Color = Color.White.WithAlpha(aside * DeepestShade);
        }
    }
}
