using System.Collections.Concurrent;
using Quillory.Engine.Art.Solids;

namespace Quillory.Game.Town;

/// <summary>The meshes of the town's models. They are kept for the whole run, since the town is rebuilt on every return.</summary>
public static class TownMeshes
{
    /// <summary>The island's own models are measured in tenths of a unit, not hundredths.</summary>
    public const float IslandScale = 10;

    /// <summary>The side of the squares that a wide model is cut into, so that those out of view are skipped.</summary>
    private const float PatchSide = 120;

    private static readonly Grain BuildingGrain = new(2.5f);
    private static readonly Grain IslandGrain = new(0.45f);

    private static readonly (Color Grass, Color Leaves) Green = (Color.Hex(0xB9E08F), Color.Hex(0x86C98A));
    private static readonly (Color Grass, Color Leaves) Snowy = (Color.Hex(0xEDF3FC), Color.Hex(0xDDEEEA));

    private static readonly ConcurrentDictionary<string, Lazy<Mesh?>> Whole = [];
    private static readonly ConcurrentDictionary<(string, bool), Lazy<Mesh[]>> Cut = [];
    private static readonly ConcurrentDictionary<(string, bool), Lazy<Mesh?>> Seasoned = [];

    private static IEnumerable<string> SmallModels =>
        ModelLibrary
            .Shared.Names.Where(name => name.StartsWith("Island_", StringComparison.Ordinal))
            .Except([IslandView.Props, IslandView.Surf, .. IslandView.Flats]);

    /// <summary>Null when there is no such model.</summary>
    public static Mesh? OfBuilding(string name) => Of(name, BuildingGrain);

    /// <summary>A model measured like a building whose main paint is grass and sub paint leaves, as the island's are.</summary>
    public static Mesh? OfLand(string name, bool isSnowy) =>
        Seasoned
            .GetOrAdd(
                (name, isSnowy),
                _ =>
                    new(() =>
                        ModelLibrary.Shared.Find(name) is { } model
                            ? ModelMesher.Build(model, SeasonOf(isSnowy).Grass, SeasonOf(isSnowy).Leaves, BuildingGrain)
                            : null
                    )
            )
            .Value;

    /// <summary>A model of the island in pieces. Its main paint is the grass and its sub paint the leaves.</summary>
    public static Mesh[] PatchesOf(string name, bool isSnowy) =>
        Cut.GetOrAdd((name, isSnowy), _ => new(() => CutUp(name, SeasonOf(isSnowy)))).Value;

    /// <summary>Hangs one of the island's small models under a node.</summary>
    public static Node Prop(string name, Node parent, MeshMaterial material) =>
        new Node(name, parent) { LocalScale = new(IslandScale) }.With(
            new MeshRenderer { Mesh = Of(name, IslandGrain), Material = material }
        );

    /// <summary>Builds what every town shows, so that it is ready when the title wants it. Any thread may call this.</summary>
    public static void Prepare()
    {
        if (!TownPlan.IsShipped)
            return;
        var buildings = TownPlan.Shared.Buildings.Select(site => site.Model).Concat(BuildingTypes.Names.Take(2));
        Parallel.Invoke(
            () => Parallel.ForEach(PatchesOf(IslandView.Props, isSnowy: false), patch => patch.OutlineDirections()),
            () => Parallel.ForEach(SmallModels, name => Of(name, IslandGrain)?.OutlineDirections()),
            () => Array.ForEach([IslandView.Surf, .. IslandView.Flats], name => PatchesOf(name, isSnowy: false)),
            () => Parallel.ForEach(buildings, name => OfBuilding(name)?.OutlineDirections())
        );
    }

    private static (Color Grass, Color Leaves) SeasonOf(bool isSnowy) => isSnowy ? Snowy : Green;

    private static Mesh? Of(string name, Grain grain) =>
        Whole
            .GetOrAdd(
                name,
                _ =>
                    new(() =>
                        ModelLibrary.Shared.Find(name) is { } model ? ModelMesher.Build(model, grain: grain) : null
                    )
            )
            .Value;

    private static Mesh[] CutUp(string name, (Color Grass, Color Leaves) season)
    {
        var patches = (ModelLibrary.Shared.Find(name)?.Solids ?? []).GroupBy(PatchOf).ToArray();
        var meshes = new Mesh[patches.Length];
        Parallel.For(
            0,
            patches.Length,
            i => meshes[i] = ModelMesher.Build(new(name, [.. patches[i]]), season.Grass, season.Leaves, IslandGrain)
        );
        return meshes;
    }

    private static Vector2 PatchOf(Solid solid) => Vector2.Round(solid.Placement.Translation.XZ() / PatchSide);
}
