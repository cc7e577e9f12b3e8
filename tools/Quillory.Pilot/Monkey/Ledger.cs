namespace Quillory.Pilot;

/// <summary>Follows what the player owns from move to move: nothing vanishes, and things arrive only where they can.</summary>
public sealed class Ledger
{
    /// <summary>Places where things are only moved about.</summary>
    private static readonly string[] Barren = ["MakeOver", "ClosetScene", "StorageScene", "CookingScene"];

    private Dictionary<string, int>? counts;
    private string place = "";

    /// <summary>Every copy of every item, and every plush that ever joined.</summary>
    public int Total => counts?.Values.Sum() ?? 0;

    /// <summary>Takes stock, and says whether anything has changed.</summary>
    public bool Update()
    {
        var (before, wasIn) = (counts, place);
        (counts, place) = (TakeStock(), Whereabouts.Place);
        if (before is null)
            return true;
        var changes = before
            .Keys.Union(counts.Keys)
            .Select(code => (Code: code, Gain: counts.GetValueOrDefault(code) - before.GetValueOrDefault(code)))
            .Where(change => change.Gain != 0)
            .ToList();
        foreach (var (code, gain) in changes)
        {
            if (gain < 0 || (wasIn == place && Barren.Contains(place)))
                throw new PilotException($"The number of {code} changed by {gain} in {place}.");
        }
        return changes.Count > 0;
    }

    private static Dictionary<string, int> TakeStock() =>
        new([
            .. Player
                .furnitures.Concat(Player.wallObjects)
                .Select(item => KeyValuePair.Create(item.Key.code, item.Value.count)),
            .. Player.clothes.Select(item => KeyValuePair.Create(item.Key.code, item.Value.count)),
            new("papers", Player.textures.Count),
            new("plush toys", Player.nuigurumis.Count + Player.islandData.count),
            new("buildings", Player.OwnBuildingCount()),
        ]);
}
