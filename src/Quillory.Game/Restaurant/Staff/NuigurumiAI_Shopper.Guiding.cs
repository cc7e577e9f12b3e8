namespace Quillory.Game.Restaurant;

public sealed partial class NuigurumiAI_Shopper
{
    // What is left of a task after its walk, as busyness.
    private const float GreetingWork = 15;
    private const float LeadingWork = 10;

    private const float GreetingSeconds = 0.8f;

    // With no room at the table, staff stand by the chair, on ever higher or lower ground.
    private const float HeightStep = 0.5f;
    private const float FarthestHeight = 10;

    /// <summary>Walks up to a guest at the door, or leads it off once there. False if the guest has no chair.</summary>
    public bool StartGuide(NuigurumiAI_Guest guest)
    {
        if (guest.chair is not { } chair)
            return false;
        (targetGuest, state, guest.targetShopper) = (guest, ShopperState.Guiding, this);
        var steps = WalkUpTo(guest);
        if (steps > 1)
            busyness = StepsLeft + GreetingWork;
        else if (steps == 1)
            LeadToChair(guest, chair);
        else if (grid == guest.grid)
        {
            Potter();
            Wait(1);
        }
        else
        {
            OwnRoles &= ~StaffRoles.Guide;
            StateNone();
        }
        return true;
    }

    private void GuideUpdate()
    {
        if (targetGuest == null || (targetGuest.state == GuestState.Entry && !StartGuide(targetGuest)))
            StateNone();
        else if (targetGuest is { state: GuestState.Ordering } && HasArrived)
            StartOrder(targetGuest);
    }

    private void LeadToChair(NuigurumiAI_Guest guest, ShopObject chair)
    {
        nuigurumi.StopWalk();
        Show(GuestMood.OnBeingMet(guest.waitTime), GreetingSeconds);
        nuigurumi.TalkWith(guest.nuigurumi, 1);

        nuigurumi.throughNuigurumi = guest.nuigurumi.throughNuigurumi = true;
        nuigurumi.speed = guest.nuigurumi.speed = MathF.Min(nuigurumi.speed, guest.nuigurumi.speed);
        guest.GoToSheet(chair);
        WalkToNearest(CellsToAttend(guest), throughNuigurumi: true);
        busyness = StepsLeft + LeadingWork;
    }

    /// <summary>Where to stand to take a guest's order or to serve it.</summary>
    private List<Grid3> CellsToAttend(NuigurumiAI_Guest guest)
    {
        var cells = guest.table?.OrderShopperGrids ?? [];
        if (cells.Count > 0 || guest.chair is not { } chair)
            return cells;
        return HeightsToStandByAChair()
                .Select(height => roomMng.NextGridsOf(chair, ignoreOkVector: true, reverse: false, height))
                .FirstOrDefault(beside => beside.Count > 0)
            ?? [];
    }

    /// <summary>How far above or below a chair staff may stand by it, tried in turn when its table has no room.</summary>
    public static IEnumerable<float> HeightsToStandByAChair()
    {
        for (var height = 1f; height < FarthestHeight; height += HeightStep)
            yield return height;
    }
}
