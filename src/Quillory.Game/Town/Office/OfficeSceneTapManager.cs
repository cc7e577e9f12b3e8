namespace Quillory.Game.Town;

/// <summary>Carries plush toys between the list and the queue.</summary>
public sealed class OfficeSceneTapManager : IconDragger<Component>
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    private const float RefusalSeconds = 5;

    public required IslanderLine Line { get; init; }

    protected override Component? IconAt(Node hit) =>
        UnchosenPlushAt(hit) ?? (Component?)hit.GetInParents<QueuingPlush>();

    protected override Node? PickUp(Component held)
    {
        if (held is QueuingPlush queuing)
            Line.RemoveFromLine(queuing);
        else if (Objection(ActorOf(held).data, Line.Count, Game.Player.nuigurumis.Count) is { } code)
        {
            Alert.Refuse(code, RefusalSeconds);
            return null;
        }
        (held as NuigurumiIcon)?.NuigurumiTempHide(true);
        return Dangling(ActorOf(held).data);
    }

    protected override void Drop(Component held)
    {
        if (IsOverList)
            SoundManager.PlayNgSound();
        else
        {
            Line.AddToLine(ActorOf(held).data);
            SoundManager.PlayClickSound(1);
        }
        PlushList.HideSelectedNuigurumi();
    }

    protected override void Tap(Component held) =>
        NuigurumiRollWindow.OpenM(Game, held is NuigurumiIcon ? held.Node : ActorOf(held).Node, removable: true);

    private static Nuigurumi ActorOf(Component held) =>
        held is NuigurumiIcon icon ? icon.nuigurumi : ((QueuingPlush)held).Actor;

    /// <summary>Why a plush may not join the queue, or null if it may.</summary>
    /// <remarks>A player with no plush left would be taken for a new one at the next start.</remarks>
    public static string? Objection(NuigurumiData plush, int queued, int owned)
    {
        if (plush.roomNo != 0)
            return "Office_IslanderAlert_Disable";
        return queued + 1 >= owned ? "Office_IslanderAlert_Last" : null;
    }
}
