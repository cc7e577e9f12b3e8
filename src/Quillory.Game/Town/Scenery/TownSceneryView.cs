/*
 * Builds the node tree for the town's sky and weather once and hands it to a TownScenery
 * component, which recolours it and moves it with the camera. Cards hang from three parents: the
 * horizon, which is turned with the camera's heading, the sky node, which follows only the
 * camera's position, and the night node, which is switched as a whole. Rain and snow share a node
 * under the town instead, because their place is worked out separately.
 */
namespace Quillory.Game.Town;

/// <summary>Builds the far sky, a ring of cards beyond the sea's edge, and the rain and snow.</summary>
public static class TownSceneryView
{
    /// <summary>
    /// Added to each card's layer, 0 for the zenith up to 4 for clouds, so the sky keeps its own
    /// stacking far below the weather's order of 2000.
    /// </summary>
    public const int SkyOrder = -1000;

    private const float SkyDistance = 600;
    private const int WeatherOrder = 2000;
    private const int CloudCount = 22;
    private const float CloudRoundSeconds = 1500;

    /// <summary>The way that the camera looks when nobody has turned it.</summary>
    private const float UsualBearing = 220;

    private static readonly Vector3 ShowerSize = new(24, 30, 24);

    public static TownScenery Build(Node town, Node focus, Camera camera, TownMaterials materials, IslandView island)
    {
        var sky = new Node("Sky", town);
        var (horizon, night, showers) = (
            new Node("Horizon", sky),
            new Node("NightSky", sky),
            new Node("Showers", town)
        );
        // At bearing 211 the moon stands just beside the usual view of 220; the sun, at 227,
        // stands on the other side.
        Card("Town_Moon", night, UsualBearing - 9, height: 62, new(45), layer: 3);
        // Seven cards; the remainder by 3 staggers their heights, so bearings 150, 170 and 190
        // give 10, 34 and 22.
        for (var bearing = 150; bearing <= 270; bearing += 20)
            Card("Town_Stars", night, bearing, height: 10 + bearing % 3 * 12, new(54), layer: 2);
        town.Add(new LightFlicker { light = materials.Lamplight });
        // Added to the sky node, so the component's own Node is the one that carries every card
        // along.
        return sky.Add(
            new TownScenery
            {
                Camera = camera,
                Focus = focus,
                Materials = materials,
                Island = island,
                Emission = town.Add(Lamps(materials)),
                Showers = showers,
                Rain = Particles.Play(Particles.Rain with { Area = ShowerSize }, showers, order: WeatherOrder).Node,
                Snow = Particles.Play(Particles.Snow with { Area = ShowerSize }, showers, order: WeatherOrder).Node,
                Horizon = horizon,
                Zenith = Card("Town_Zenith", horizon, bearing: 0, height: 0, new(1600, 110, 1), layer: 0),
                Haze = Card("Town_Haze", horizon, bearing: 0, height: -10, new(1600, 80, 1), layer: 1),
                Sun = Card("Town_Sun", sky, UsualBearing + 7, height: 14, new(60), layer: 2),
                NightSky = night,
                Clouds = Clouds(sky),
            }
        );
    }

    private static EmitiveMaterialManager Lamps(TownMaterials materials) =>
        new() { EmissionOnOffMaterial = [materials.Outlined], EmissionTransparentMaterials = [materials.Lamplight] };

    private static List<SpriteRenderer> Clouds(Node sky)
    {
        var ring = new Node("Clouds", sky);
        ring.Add(new AutoRotate { YSpeed = Maths.FullTurn / CloudRoundSeconds });
        return [.. Enumerable.Range(0, CloudCount).Select(Cloud)];

        // The remainders scatter the clouds the same way on each build: clouds 0, 1, 2 and 3 get
        // heights 18, 55, 92 and 39 and sizes 34, 41, 48 and 39.
        SpriteRenderer Cloud(int i) =>
            Card(
                $"Town_Cloud{i % 2}",
                ring,
                i * Maths.FullTurn / CloudCount,
                18 + i * 37 % 90,
                new(34 + i * 7 % 16),
                4
            );
    }

    /// <summary>A picture standing far off at a bearing from the parent, turned to face it.</summary>
    public static SpriteRenderer Card(
        string sprite,
        Node parent,
        float bearing,
        float height,
        Vector3 scale,
        int layer
    ) =>
        new Node(sprite, parent)
        {
            LocalPosition = new Vector3(0, height, SkyDistance).Turned(bearing),
            LocalAngles = new(0, bearing, 0),
            LocalScale = scale,
        }.Add(new SpriteRenderer { Sprite = Sprites.Find(sprite), Order = SkyOrder + layer });
}
