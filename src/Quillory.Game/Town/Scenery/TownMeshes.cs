using System.Collections.Concurrent;
using Quillory.Engine.Art.Solids;

namespace Quillory.Game.Town;

/// <summary>The meshes of the town's models. They are kept for the whole run, since the town is rebuilt on every return.</summary>
public static class TownMeshes
{
    /// <summary>The island's own models are measured in tenths of a unit, not hundredths.</summary>
    public const float IslandScale = 10;

    /// <summary>The side of the squares that a wide model is cut into, so that those out of view are skipped.</summary>
    private const float PatchSide = 150;

    private static readonly Grain BuildingGrain = new(2);
    private static readonly Grain IslandGrain = new(0.3f);

    private static readonly (Color Grass, Color Leaves) Green = (Color.Hex(0xB9E08F), Color.Hex(0x86C98A));
    private static readonly (Color Grass, Color Leaves) Snowy = (Color.Hex(0xF7FAFF), Color.Hex(0xDDEEEA));

    private static readonly ConcurrentDictionary<string, Mesh?> Whole = [];
    private static readonly ConcurrentDictionary<(string, bool), Mesh[]> Cut = [];

    /// <summary>Null when there is no such model.</summary>
    public static Mesh? OfBuilding(string name) => Of(name, BuildingGrain);

    /// <summary>A model of the island in pieces. Its main paint is the grass and its sub paint the leaves.</summary>
    public static Mesh[] PatchesOf(string name, bool isSnowy) =>
        Cut.GetOrAdd((name, isSnowy), _ => CutUp(name, isSnowy ? Snowy : Green));

    /// <summary>Hangs one of the island's small models under a node.</summary>
    public static Node Prop(string name, Node parent, MeshMaterial material) =>
        new Node(name, parent) { LocalScale = new(IslandScale) }.With(
            new MeshRenderer { Mesh = Of(name, IslandGrain), Material = material }
        );

    private static Mesh? Of(string name, Grain grain) =>
        Whole.GetOrAdd(
            name,
            _ => ModelLibrary.Shared.Find(name) is { } model ? ModelMesher.Build(model, grain: grain) : null
        );

    private static Mesh[] CutUp(string name, (Color Grass, Color Leaves) season) =>
        [
            .. (ModelLibrary.Shared.Find(name)?.Solids ?? [])
                .GroupBy(solid => Vector2.Round(solid.Placement.Translation.XZ() / PatchSide))
                .AsParallel()
                .AsOrdered()
                .Select(patch =>
                    ModelMesher.Build(new SolidModel(name, [.. patch]), season.Grass, season.Leaves, IslandGrain)
                ),
        ];
}
