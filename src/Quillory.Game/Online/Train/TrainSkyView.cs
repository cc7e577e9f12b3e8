namespace Quillory.Game.Online;

/// <summary>The sky over the sea, made of the town's own pictures: its blue, the haze at the horizon, clouds and the night.</summary>
public static class TrainSkyView
{
    /// <summary>The way that the window looks out.</summary>
    private const float Ahead = Maths.HalfTurn;

    /// <summary>
    /// The blue, the haze and the night, which lie behind the sea and every isle: the camera draws them first, so that
    /// the picture kept of them and the still sea stands while clouds, gulls and islands move over it.
    /// </summary>
    public static readonly Layers Backdrop = Layers.Named("Sky");

    private const int CloudCount = 44;
    private const float CloudRoundSeconds = 2400;

    public sealed record Heavens(
        SpriteRenderer Zenith,
        SpriteRenderer Haze,
        Node NightSky,
        IReadOnlyList<SpriteRenderer> Clouds
    );

    public static Heavens Build(Node world)
    {
        var sky = new Node("Sky", world);
        var night = new Node("NightSky", sky);
        TownSceneryView.Card("Town_Moon", night, Ahead + 14, height: 70, new(40), layer: 3);
        for (var bearing = -40; bearing <= 40; bearing += 16)
            TownSceneryView.Card("Town_Stars", night, Ahead + bearing, 20 + (bearing + 40) % 3 * 12, new(54), layer: 2);
        var zenith = TownSceneryView.Card("Town_Zenith", sky, Ahead, height: 0, new(1600, 110, 1), layer: 0);
        var haze = TownSceneryView.Card("Town_Haze", sky, Ahead, height: -10, new(1600, 80, 1), layer: 1);
        night.SetLayerDeep(Backdrop);
        zenith.Node.Layer = haze.Node.Layer = Backdrop;
        return new(zenith, haze, night, Clouds(sky));
    }

    private static List<SpriteRenderer> Clouds(Node sky)
    {
        var ring = new Node("Clouds", sky);
        ring.Add(new AutoRotate { YSpeed = Maths.FullTurn / CloudRoundSeconds });
        return [.. Enumerable.Range(0, CloudCount).Select(Cloud)];

        SpriteRenderer Cloud(int i) =>
            TownSceneryView.Card(
                $"Town_Cloud{i % 2}",
                ring,
                i * Maths.FullTurn / CloudCount,
                22 + i * 37 % 70,
                new(30 + i * 7 % 16),
                4
            );
    }
}
