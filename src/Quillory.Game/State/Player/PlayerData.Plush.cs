namespace Quillory.Game.State;

public sealed partial class PlayerData
{
    public NuigurumiData? NuigurumiOfID(int id) => NuigurumiDataOfId(id);

    /// <summary>The butler. If it has left, the first plush takes over; with none at all, a stranger steps in.</summary>
    public NuigurumiData ButlerData()
    {
        if ((NuigurumiOfID(butlerId) ?? nuigurumis.FirstOrDefault()) is not { } butler)
            return NuigurumiData.RandomData(this, 1);
        butlerId = butler.id;
        return butler;
    }

    /// <summary>One of the player's plush toys, or a stranger if none qualifies.</summary>
    /// <param name="excludeWorking">Leaves out those away on a job.</param>
    /// <param name="excludeRoom">Leaves out the staff of rooms.</param>
    /// <param name="butlerRate">How many times in a hundred the butler is taken without a draw.</param>
    /// <param name="excludeNuigurumiDatas">Others to leave out.</param>
    public NuigurumiData RandomNuigurumiData(
        bool excludeWorking = false,
        bool excludeRoom = false,
        int butlerRate = 0,
        IReadOnlyCollection<NuigurumiData>? excludeNuigurumiDatas = null
    )
    {
        var candidates = nuigurumis
            .Where(plush => !(excludeWorking && plush.roomNo < 0) && !(excludeRoom && plush.roomNo > 0))
            .Except(excludeNuigurumiDatas ?? [])
            .ToList();
        if (candidates.Count == 0)
            return NuigurumiData.RandomData(this, 1);
        var butler = ButlerData();
        return candidates.Contains(butler) && Chance.Percent(butlerRate) ? butler : Chance.Pick(candidates);
    }
}
