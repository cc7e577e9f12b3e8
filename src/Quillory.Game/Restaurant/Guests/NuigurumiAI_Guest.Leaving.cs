/*
 * Takes a guest from its chair to the till and out of the door. Step calls ApproachRegister each
 * frame in the GoToRegister state; it picks and reserves a register, walks there, and then waits
 * for a cashier. StartToGoOut ends the visit from any stage: it releases register and chair, heads
 * for the entrance and, in the player's own room, may hand in the report.
 */
namespace Quillory.Game.Restaurant;

public sealed partial class NuigurumiAI_Guest
{
    private const float StarSeconds = 3;

    /// <param name="reportSubmission">It has had a meal, and has something to say about it.</param>
    public void StartToGoOut(bool reportSubmission)
    {
        register?.inUse = false;
        register = null;
        GiveUpChair();
        state = GuestState.GoOut;
        FurnitureTagCheck();
        if (roomMng.entrance is { } door)
            nuigurumi.WalkPath(roomMng.FindPath(grid, door.grid, throughNuigurumi: false));
        if (reportSubmission && roomMng.IsOwnRoom)
            HandInReport();
    }

    private void ApproachRegister()
    {
        if (register != null && HasArrived && IsWithinReach(register.grid))
            StartToWaitCashier(register);
        else if (IsAtLeisure)
            GoToRegister();
    }

    /// <summary>It stays in its chair until it has a register and nobody is paying there.</summary>
    private void GoToRegister()
    {
        // A register chosen on an earlier try is kept, so a guest that finds it busy goes on
        // waiting for that same one.
        register ??= NearestUnreservedRegister();
        register?.reserved = true;
        // Matches both no register at all and one where somebody is paying.
        if (register is not { inUse: false })
        {
            Wait(RetrySeconds);
            return;
        }
        nuigurumi.throughNuigurumi = true;
        StartToWalkTo(nuigurumi.NearestGrid(register.GuestSideGrids), throughNuigurumi: false);
        GiveUpChair();
    }

    /// <summary>
    /// The distance is cut to a whole number before tempValue is added: tempValue 2 at distance 3.9
    /// gives 5 and beats tempValue 0 at distance 6.2, which gives 6. With every register reserved
    /// the result is null.
    /// </summary>
    private ShopObject? NearestUnreservedRegister() =>
        roomMng
            .FindShopObjects(ShopElement.Register)
            .Where(till => !till.reserved)
            .MinBy(till => till.tempValue + (int)DistanceTo(till.grid));

    /// <summary>
    /// Trades the reservation for use, so that the next guest can already reserve this register
    /// while inUse holds it in its chair.
    /// </summary>
    private void StartToWaitCashier(ShopObject till)
    {
        Face(till.grid);
        (till.inUse, till.reserved, state) = (true, false, GuestState.WaitCashier);
        Show(EmotionType.Money);
    }

    private void HandInReport()
    {
        report.SetWaitScore(roomMng.Game.Player, nData, stress);
        report.MakeComment(roomMng.Game.Player, nData);
        roomMng.AddReport(report);
        if (report.starGet)
            EmotionBaloon.Appear(EmotionType.Star, nuigurumi, StarSeconds, bullet: true);
        // Without a main camera there is no screen point to start from, so the report is added but
        // nothing flies.
        if (Camera.Main is { } camera)
            RestaurantStatusBullet.ReportBullet(
                camera.WorldToScreen(Node.Position + RoomObject.Up).XY(),
                () => RestaurantStatusWindow.Instance?.ReportGetAnimation()
            );
    }
}
