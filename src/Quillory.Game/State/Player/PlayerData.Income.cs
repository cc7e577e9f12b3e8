namespace Quillory.Game.State;

// Money and food are not counted up as time passes: they are worked out from what was there at the last check, the
// hourly rates of the open rooms, and the hours since.
public sealed partial class PlayerData
{
    public const int MostMoney = 1_000_000_000;
    public const int LowestFoodRank = 1;
    public const int HighestFoodRank = 5;

    private const int UnknownRate = -100;
    private const int DaysUntilNever = 10_000;

    private int _deltaMoney = UnknownRate;
    private int _deltaFood = UnknownRate;

    private double HoursSinceCheck => (Now() - BinaryDate.ToDate(lastCheckDateBin)).TotalHours;

    /// <summary>How long the food lasts, counted from the last check.</summary>
    private double HoursOfFood => DeltaFood() > 0 ? (double)lastFood / DeltaFood() : double.PositiveInfinity;

    public float FoodRankBonus() => MathF.Pow(foodRank - 1, 1.2f) * 0.5f + 1;

    public void CalculateDeltaMoney() => _deltaMoney = RateOfOpenRooms(room => room.dM);

    public void CalculateDeltaFood() => _deltaFood = RateOfOpenRooms(room => room.dF);

    /// <summary>Money earned in an hour.</summary>
    public int DeltaMoney()
    {
        if (_deltaMoney < 0)
            CalculateDeltaMoney();
        return _deltaMoney;
    }

    /// <summary>Food used in an hour.</summary>
    public int DeltaFood()
    {
        if (_deltaFood < 0)
            CalculateDeltaFood();
        return _deltaFood;
    }

    public int CurrentMoney()
    {
        if (!TimeChecker.Adjusted)
            return lastMoney;
        var earned = DeltaMoney() * Math.Min(HoursSinceCheck, HoursOfFood);
        return (int)Math.Floor(Maths.Clamp(lastMoney + earned, lastMoney, MostMoney));
    }

    public int CurrentFood() =>
        TimeChecker.Adjusted
            ? (int)Math.Floor(Maths.Clamp(lastFood - DeltaFood() * HoursSinceCheck, 0, lastFood))
            : lastFood;

    /// <summary>When the food runs out, or a day too far off to matter.</summary>
    public DateTime FoodLackDate() =>
        Now().AddHours(Math.Clamp(HoursOfFood - HoursSinceCheck, -DaysUntilNever * 24, DaysUntilNever * 24));

    /// <summary>Every hundred kinds of item owned add a tenth to the storage.</summary>
    public int FoodLimit() =>
        (int)(
            (long)IslandLvMaster.StatusOfLv(playerLv).FoodLimit * OwnBuildingCount() * (10 + itemOwnCount / 100) / 10
        );

    /// <summary>Folds what has accrued into the stored amounts. Does nothing while the clock is not trusted.</summary>
    public void ResetCheckDate()
    {
        if (!TimeChecker.Adjusted)
            return;
        (lastMoney, lastFood) = (CurrentMoney(), Math.Min(CurrentFood(), 2 * FoodLimit()));
        lastCheckDateBin = BinaryDate.From(Now());
        existUnsavedData = true;
    }

    /// <summary>Folds at the old rates, then takes up the new ones.</summary>
    public void RecalculateDelta(bool forceResetNotification = false)
    {
        var oldFoodRate = DeltaFood();
        ResetCheckDate();
        CalculateDeltaMoney();
        CalculateDeltaFood();
        var warningMoved = forceResetNotification || _deltaFood != oldFoodRate;
        if (warningMoved && notifications.Contains((int)MyNotificationType.FoodLack))
            NotificationManager.ResetNotifications(this);
    }

    public void CloseRoom(int roomNo)
    {
        if (closingRooms.Contains(roomNo))
            return;
        ResetCheckDate();
        closingRooms.Add(roomNo);
        RecalculateDelta();
    }

    public void OpenRoom(int roomNo)
    {
        if (!closingRooms.Contains(roomNo))
            return;
        ResetCheckDate();
        closingRooms.Remove(roomNo);
        RecalculateDelta();
    }

    /// <summary>Gains or spends. False, and no change, if the balance does not cover it.</summary>
    public bool AddMoney(int value, bool save = false)
    {
        var balance = CurrentMoney();
        var isCovered = value > 0 || (long)balance + value >= 0;
        if (isCovered)
        {
            // A negative base would show once the clock is not trusted; income above the cap would refund the price.
            if ((long)lastMoney + value < 0 || balance == MostMoney)
                ResetCheckDate();
            lastMoney = CappedSum(lastMoney, value);
        }
        if (save)
            Save();
        if (isCovered)
            Kept.balancesChanged?.Invoke();
        return isCovered;
    }

    /// <summary>Adds food of a rank to the stock, or takes some. False, and no change, if there is too little.</summary>
    public bool AddFood(int value, int rank, bool save = false)
    {
        ResetCheckDate();
        var stock = CurrentFood();
        var isCovered = value > 0 || (long)stock + value >= 0;
        if (isCovered)
            lastFood = CappedSum(lastFood, value);
        if (value > 0)
            foodRank = MixedRank(stock, value, rank);
        else if (lastFood == 0 && isCovered)
            foodRank = LowestFoodRank;
        RecalculateDelta(forceResetNotification: true);
        if (save)
            Save();
        Kept.balancesChanged?.Invoke();
        return isCovered;
    }

    private static int CappedSum(int amount, int change) => (int)Math.Min((long)amount + change, MostMoney);

    private float MixedRank(float stock, float added, int rank) =>
        Maths.Clamp((foodRank * stock + added * rank) / (stock + added), LowestFoodRank, HighestFoodRank);

    private int RateOfOpenRooms(Func<RoomStatusForDB, float> rateOf) =>
        (int)(roomStatuses.Where((_, index) => !closingRooms.Contains(index + 1)).Sum(rateOf) * FoodRankBonus());

    private void ForgetRates() => _deltaMoney = _deltaFood = UnknownRate;
}
