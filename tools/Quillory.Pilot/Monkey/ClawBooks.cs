namespace Quillory.Pilot;

/// <summary>
/// Follows every plush that the crane's claw has lifted until it is back on the machine's floor, with the player, or
/// on the island: none may vanish on the way from the claw to the basket.
/// </summary>
public sealed class ClawBooks
{
    private HashSet<NuigurumiData> lifted = new(ReferenceEqualityComparer.Instance);
    private int islanders;

    /// <summary>
    /// Islanders registered while the claw had lifted plush toys and not yet matched by one that left the stage: a
    /// released plush goes on standing there for a moment after it has been registered.
    /// </summary>
    private int released;

    private static PlayerData Player => PlayerData.Instance;

    public void Update()
    {
        // Not the newest scene alone: the plush status lies over the results while their plush waits beneath.
        var crane = CaptureSceneManager.instance;
        var liftedNow = crane is null ? [] : Lifted(crane);
        var settled = new HashSet<NuigurumiData>(
            [.. liftedNow, .. crane?.roomMng.Nuigurumis.Select(plush => plush.data) ?? [], .. Player.nuigurumis],
            ReferenceEqualityComparer.Instance
        );
        var gone = lifted.Count(plush => !settled.Contains(plush));
        // An islander scouted back into the basket leaves the island, and no plush of the claw's for it.
        released += Math.Max(0, Player.islandData.count - islanders);
        if (gone > released)
            throw new PilotException($"{gone - released} plush toys were lost between the claw and the basket.");
        released = lifted.Count + liftedNow.Count == 0 ? 0 : released - gone;
        (lifted, islanders) = (liftedNow, Player.islandData.count);
    }

    /// <summary>In the claw, waiting for the results, or on the result stage.</summary>
    private static HashSet<NuigurumiData> Lifted(CaptureSceneManager crane) =>
        new(
            crane
                .UfoObj.GetAllInChildren<CaptureRoomNuigurumi>()
                .Concat(crane.gotNuigurumis)
                .Concat(crane.ResultNuigurumiLayer.GetAllInChildren<CaptureRoomNuigurumi>())
                .Where(plush => !plush.Node.IsDoomed)
                .Select(plush => plush.data),
            ReferenceEqualityComparer.Instance
        );
}
