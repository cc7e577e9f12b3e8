namespace Quillory.Pilot;

/// <summary>
/// Follows every plush that the crane's claw has lifted until it is back on the machine's floor, with the player, or
/// on the island: none may vanish on the way from the claw to the basket.
/// </summary>
public sealed class ClawBooks
{
    private HashSet<NuigurumiData> lifted = new(ReferenceEqualityComparer.Instance);

    public void Update()
    {
        // The machine stays loaded under a plush's card, which may be opened from its result stage.
        var crane = CaptureSceneManager.instance;
        var liftedNow = crane is null ? [] : Lifted(crane);
        var settled = new HashSet<NuigurumiData>(
            [.. liftedNow, .. crane?.roomMng.Nuigurumis.Select(plush => plush.data) ?? [], .. Player.nuigurumis],
            ReferenceEqualityComparer.Instance
        );
        // The island marks whom it takes in; a plush let go may still stand on the result stage for a move.
        var lost = lifted.Count(plush => !settled.Contains(plush) && plush.id != ConstParameter.IslanderID);
        if (lost > 0)
            throw new PilotException($"{lost} plush toys were lost between the claw and the basket.");
        lifted = liftedNow;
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
