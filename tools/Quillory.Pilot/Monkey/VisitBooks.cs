namespace Quillory.Pilot;

/// <summary>
/// Holds each visit to another player's room against what the two players had when it began: one look on the way in,
/// one on the way out, and between them only the visitor's balances are followed, move by move.
/// </summary>
public sealed class VisitBooks(Session session)
{
    private VisitSnapshot? entered;
    private PlayerData? recordOnEntering;
    private long lastFold;
    private int folds;

    /// <summary>A review's clover, doubled as every gain is.</summary>
    private static int ReviewPay => PlayerData.WithSponsor(OthersRoomSceneManager.ReviewClovers);

    public void Update()
    {
        var isVisiting = IsVisiting;
        if (isVisiting && entered is null)
            Enter();
        else if (isVisiting && Player.lastCheckDateBin != lastFold)
            (lastFold, folds) = (Player.lastCheckDateBin, folds + 1);
        else if (!isVisiting && entered is { } before)
            Leave(before);
    }

    /// <summary>In another player's room, built: a walk through a portfolio room is no visit.</summary>
    private static bool IsVisiting =>
        Whereabouts.Scene == OthersRoomSceneManager.OthersRoomSceneName
        && RoomSceneManager.instance?.GetType() == typeof(OthersRoomSceneManager)
        && RoomSceneManager.instance.state != RoomSceneState.None;

    private void Enter()
    {
        entered = VisitSnapshot.Take(session, OthersRoomSceneManager.islandNo);
        recordOnEntering = RecordJson.Clone(Player);
        (lastFold, folds) = (Player.lastCheckDateBin, 0);
    }

    private void Leave(VisitSnapshot before)
    {
        entered = null;
        // What the balances on entering come to by now, had nothing but the clock moved them.
        var carried = before with
        {
            Money = recordOnEntering!.CurrentMoney(),
            Food = recordOnEntering.CurrentFood(),
        };
        if (VisitRules.Problem(carried, VisitSnapshot.Take(session, before.Island), ReviewPay, folds) is { } problem)
            throw new PilotException(problem);
    }
}
