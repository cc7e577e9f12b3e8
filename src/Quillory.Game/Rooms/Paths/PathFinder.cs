namespace Quillory.Game.Rooms;

/// <summary>Maps the room from a walker's goal, and climbs that map from where the walker stands.</summary>
public sealed class PathFinder(CostMapper mapper)
{
    private const int MostSteps = 100;

    private readonly Dictionary<Grid3, int> map = [];

    /// <summary>Adds the steps to the path. It ends early where a step of the map cannot be taken backwards.</summary>
    /// <returns>False when the way is too long to be worth another try; the path is empty then.</returns>
    public bool Trace(List<Vector3> path, Grid3 from, Grid3 to, bool throughNuigurumi)
    {
        mapper.Flood(map, to, from, throughNuigurumi);
        var (cell, lastStep) = (from, Vector3.Zero);
        while (cell != to && map.TryGetValue(cell, out var value))
        {
            if (path.Count == MostSteps)
            {
                path.Clear();
                return false;
            }
            var step = BestStepFrom(cell, value);
            if (step == Vector3.Zero || step == -lastStep)
                break;
            if (mapper.TryStep(cell, step, throughNuigurumi: true, out cell) == 0 || !map.ContainsKey(cell))
                break;
            path.Add(step);
            lastStep = step;
        }
        return true;
    }

    private Vector3 BestStepFrom(Grid3 cell, int cellValue)
    {
        var (best, bestValue) = (Vector3.Zero, cellValue - 0.5f);
        foreach (var direction in RoomObject.Directions)
        {
            if (!map.TryGetValue(cell + direction / 2, out var value))
                continue;
            if (value > bestValue || (value == bestValue && Chance.Range(0, 2) == 0))
                (best, bestValue) = (direction, value);
        }
        return best;
    }
}
