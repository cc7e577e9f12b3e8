namespace Quillory.Game.Restaurant;

public sealed partial class NuigurumiAI_Guest
{
    private const float UntilSpokenTo = 10_000;

    /// <summary>Starts for the chair, which frees the doorway for the next guest.</summary>
    public void GoToSheet(ShopObject seat)
    {
        var isRetry = state == GuestState.GoToSheet;
        seat.reserved = true;
        (chair, table, state) = (seat, seat.vacantTable, GuestState.GoToSheet);
        var path = roomMng.FindPath(grid, seat.actionGrid, throughNuigurumi: true);
        if (isRetry && path.Count == 0)
        {
            Wait(RetrySeconds);
            return;
        }
        nuigurumi.WalkPath(path);
        nuigurumi.PutDestination(seat.actionGrid, canThrough: false);
        report.enterWait = report.stayTime;
        FurnitureTagCheck();
        ShopperTagCheck(targetShopper);
        roomMng.shopMng.CallNextGuest();
    }

    /// <summary>Is handed the menu.</summary>
    public void StartOrder()
    {
        (targetShopper, state) = (null, GuestState.WaitFood);
        report.SetMenuScore(roomMng.roomStatus.menuData);
    }

    /// <summary>Up to three dishes; none only when the menu offers nothing.</summary>
    /// <param name="shopper">Who takes the order. A clever one steers the guest to what it will like best.</param>
    public List<FoodData> SelectOrders(NuigurumiAI_Shopper shopper) =>
        new DishChoice(nData, roomMng.trend, shopper.nData.parsonality.intelligence).From(
            roomMng.roomStatus.menuData.FoodDatasAndPriorities(roomMng)
        );

    private void LookForChair()
    {
        chair = roomMng.FindChair();
        if (chair == null)
            Wait(RetrySeconds);
        else
            chair.inUse = true;
    }

    private void ApproachChair(ShopObject seat)
    {
        if (grid == seat.actionGrid)
            SitDownOn(seat);
        else if (HasArrived && nuigurumi.actionTimer <= 0)
            GoToSheet(seat);
    }

    private void SitDownOn(ShopObject seat)
    {
        nuigurumi.StopWalk();
        (seat.reserved, seat.inUse, state) = (false, true, GuestState.Ordering);
        FurnitureTagCheck();
        Wait(UntilSpokenTo);
        nuigurumi.ActionCurrentGrid();
        if (table != null)
            nuigurumi.DirectionChangeTo(table.grid);
    }

    private void GiveUpChair()
    {
        chair?.inUse = false;
        (chair, table) = (null, null);
    }
}
