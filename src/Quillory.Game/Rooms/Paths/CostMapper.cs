using System.Runtime.InteropServices;

namespace Quillory.Game.Rooms;

/// <summary>
/// Floods a room outwards from a cell with the steps that a probe plush can really take. Each cell gets
/// <see cref="StartValue"/> less its cheapest cost, and the point half way back along the step that gave it that value
/// gets the same: those half cells are the way back.
/// </summary>
public sealed class CostMapper(Nuigurumi probe)
{
    public const int StartValue = 1000;

    private readonly Dictionary<Grid3, int> halves = [];
    private readonly List<Grid3> ring = [];

    /// <summary>Takes one step with the probe and gives its cost, 0 when it is blocked.</summary>
    public int TryStep(Grid3 from, Vector3 direction, bool throughNuigurumi, out Grid3 landing)
    {
        probe.grid = from;
        var cost = probe.MoveTo(direction, throughNuigurumi, allowInvateChair: true, forceMove: false);
        landing = cost > 0 ? probe.grid : RoomObject.nullGrid;
        probe.grid = RoomObject.nullGrid;
        return cost;
    }

    /// <summary>Fills the map, ring by ring of equal value; with a target it stops once that cannot be bettered.</summary>
    public void Flood(Dictionary<Grid3, int> map, Grid3 start, Grid3? target, bool throughNuigurumi)
    {
        map.Clear();
        halves.Clear();
        map[start] = StartValue;
        for (var value = StartValue; value > 0; value = BestValueBelow(map, value))
        {
            CollectRing(map, value);
            foreach (var cell in ring)
                SpreadFrom(cell, map, target, throughNuigurumi);
            if (target is { } goal && map.TryGetValue(goal, out var reached) && reached >= value - 1)
                break;
        }

        // A start between two cells can share its key with a half cell.
        foreach (var (half, value) in halves)
            map.TryAdd(half, value);
    }

    private static int BestValueBelow(Dictionary<Grid3, int> map, int limit)
    {
        var best = 0;
        foreach (var value in map.Values)
        {
            if (value < limit && value > best)
                best = value;
        }
        return best;
    }

    private void CollectRing(Dictionary<Grid3, int> map, int ringValue)
    {
        ring.Clear();
        foreach (var (cell, value) in map)
        {
            if (value == ringValue)
                ring.Add(cell);
        }
    }

    private void SpreadFrom(Grid3 cell, Dictionary<Grid3, int> map, Grid3? target, bool throughNuigurumi)
    {
        var cellValue = map[cell];
        foreach (var direction in RoomObject.Directions)
        {
            var cost = TryStep(cell, direction, throughNuigurumi, out var landing);

            // The walker stands on the target, and must not be what keeps the map from reaching it.
            if (cost == 0 && !throughNuigurumi && (cell + direction).to2 == target?.to2)
                cost = TryStep(cell, direction, throughNuigurumi: true, out landing);
            if (cost == 0)
                continue;
            ref var known = ref CollectionsMarshal.GetValueRefOrAddDefault(map, landing, out var isKnown);
            if (!isKnown || known < cellValue - cost)
                halves[landing - direction / 2] = known = cellValue - cost;
        }
    }
}
