namespace Quillory.Game.Restaurant;

public sealed partial class NuigurumiAI_Shopper
{
    /// <summary>A step counts as this much of an appliance's load.</summary>
    private const int LoadPerStep = 10;

    /// <summary>The appliance that it is queueing for.</summary>
    public ShopObject? reservingObject { get; set; }

    private void QueueForAppliance(Food dish)
    {
        if (reservingObject == null)
            MoveToNextCook(dish);
        if (reservingObject is not { } appliance || nuigurumi.isWalking)
            return;

        // It pushes past others only when its turn has come.
        var isFirst = appliance.ReservingNuigurumis[0] == this;
        var hasTurn = isFirst && !appliance.inUse;
        if (hasTurn)
            nuigurumi.throughNuigurumi = true;
        else
            nuigurumi.moveTryCount = 0;

        if (!HasArrived)
            return;
        if (isFirst && !IsWithinReach(appliance.grid))
            MoveToNextCook(dish);
        else if (hasTurn)
            StartStep(dish, appliance);
        else if (!isFirst && nuigurumi.actionTimer <= 0)
            Potter();
    }

    /// <summary>Joins the queue of the appliance that it can expect to use soonest.</summary>
    private void MoveToNextCook(Food dish)
    {
        var (best, bestCell, leastLoad) = (default(ShopObject), RoomObject.nullGrid, int.MaxValue);
        foreach (var appliance in roomMng.FindShopObjects(dish.process[0].element))
        {
            var cell = nuigurumi.NearestGrid(appliance.NextGrids);
            var load = appliance.tempValue + (int)DistanceTo(cell) * LoadPerStep;
            if (load < leastLoad)
                (best, bestCell, leastLoad) = (appliance, cell, load);
        }
        if (best is null)
            return;
        StartToWalkTo(bestCell, throughNuigurumi: false);
        LeaveQueue();
        reservingObject = best;
        best.ReservingNuigurumis.Add(this);
    }

    private void LeaveQueue()
    {
        reservingObject?.ReservingNuigurumis.Remove(this);
        reservingObject = null;
    }
}
