namespace Quillory.Pilot;

/// <summary>
/// Faults planted in the books, to show that the audit names each: <c>plant NAME</c>, then <c>audit "WORDS"</c>,
/// which wants a problem that says so and then takes the planting back.
/// </summary>
public static class Plantings
{
    private const int TheRoom = 1;
    private const int UnbuiltRoom = 6;

    private static readonly Dictionary<string, Action> Faults = new()
    {
        ["copy-from-nowhere"] = () => AnyItem().count++,
        ["doubled-piece"] = DoublePieceInTheRoom,
        ["copy-in-unbuilt-room"] = () => AnyItem().AddToRoom(UnbuiltRoom, 1),
        ["copies-below-none"] = OweCopiesToTheRoom,
        ["plush-in-unbuilt-room"] = () => PlushOfTheRoom().roomNo = UnbuiltRoom,
        ["plush-left-in-room"] = () => PlushOfTheRoom().roomNo = 0,
        ["twin-plush"] = () => Player.nuigurumis.Add(RecordJson.Clone(Player.nuigurumis[0])),
        ["paper-twice"] = () => Player.textures.Add(Player.textures[0]),
        ["negative-money"] = () => Player.lastMoney = -1,
        ["card-with-another-photo"] = KeepACardWithAnotherPhoto,
        ["close-button-gone"] = TakeAwayTheCloseButton,
        ["list-left-open"] = LeaveThePlushListOpen,
        ["pay-twice"] = () => OnTheNextSpend(PayAgain),
        ["pay-for-nothing"] = () => OnTheNextSpend(_ => session!.Clock.Moved += TakeBackWhatWasBought),
        ["coin-for-nothing"] = TakeACoinForNoPlay,
    };

    private static (string Player, string Room)? before;

    private static Session? session;

    /// <summary>The portfolio that a planting kept, which taking it back forgets.</summary>
    private static string? keptPortfolio;

    /// <summary>The close button that a planting took away, which taking it back puts back.</summary>
    private static Node? hiddenButton;

    [Step("plant")]
    public static void Plant(Session session, ScriptLine line)
    {
        var fault =
            Faults.GetValueOrDefault(line[0])
            ?? throw new PilotException($"Plant one of {string.Join(", ", Faults.Keys)}.");
        if (before is not null)
            throw new PilotException("Only one fault at a time: audit the last one first.");
        before = (RecordJson.ToJson(Player), RoomData.SaveFileText(TheRoom));
        Plantings.session = session;
        fault();
    }

    public static void TakeBack()
    {
        if (before is not var (player, room))
            throw new PilotException("Nothing was planted.");
        RecordJson.Overwrite(player, Player);
        RoomData.SaveJsonText(room, TheRoom);
        if (keptPortfolio is { } id)
            PortfolioShelf.Forget(id);
        hiddenButton?.Active = true;
        (before, keptPortfolio, hiddenButton) = (null, null, null);
    }

    /// <summary>A card kept with one photo, and then another photo in its place, as a save cut in half once left it.</summary>
    private static void KeepACardWithAnotherPhoto()
    {
        var id = keptPortfolio = PortfolioIds.Next(Player);
        PortfolioShelf.Keep(PlayerData.Instance, new PortfolioData { portfolioID = id }, RoomData.Load(TheRoom), [1]);
        File.WriteAllBytes(PortfolioData.CacheThumbnailPath(id), [2]);
    }

    /// <summary>Waits for the game to spend clovers or coins, and then hands what it spent on.</summary>
    private static void OnTheNextSpend(Action<(int Clovers, int Coins)> then)
    {
        var (clovers, coins) = (Player.clover, Player.lastMoney);
        PlayerData.BalancesChanged += Watch;

        void Watch()
        {
            if (Player.clover >= clovers && Player.lastMoney >= coins)
                return;
            PlayerData.BalancesChanged -= Watch;
            then((clovers - Player.clover, coins - Player.lastMoney));
        }
    }

    /// <summary>The same price again at once, as a purchase that charges twice does.</summary>
    private static void PayAgain((int Clovers, int Coins) spent)
    {
        if (spent.Clovers > 0)
            Player.AddClover(-spent.Clovers);
        else
            Player.AddMoney(-spent.Coins);
    }

    /// <summary>Once the purchase is over: the record as it was, but for what was paid.</summary>
    private static void TakeBackWhatWasBought()
    {
        session!.Clock.Moved -= TakeBackWhatWasBought;
        var (clovers, coins, checkedAt) = (Player.clover, Player.lastMoney, Player.lastCheckDateBin);
        RecordJson.Overwrite(before!.Value.Player, Player);
        (Player.clover, Player.lastMoney, Player.lastCheckDateBin) = (clovers, coins, checkedAt);
    }

    /// <summary>The crane's price taken with the claw left standing, as a coin slot that swallows the coin.</summary>
    private static void TakeACoinForNoPlay()
    {
        var crane = CaptureSceneManager.instance ?? throw new PilotException("The crane game is not open.");
        Player.AddMoney(-crane.CurrentPrice(), save: true);
    }

    /// <summary>The frontmost way back that a tap reaches, gone, as from a window built without it.</summary>
    private static void TakeAwayTheCloseButton()
    {
        var (button, _) = UiSurvey
            .Targets()
            .Reverse()
            .FirstOrDefault(seen =>
                seen.Target is { IsUsable: true } target
                && target.Node.Get<BackKey>() is not null
                && PointerInput.TargetAt(seen.Area.Center) == target
            );
        (hiddenButton = button?.Node ?? throw new PilotException("No close button is in reach.")).Active = false;
    }

    /// <summary>
    /// The shared plush list as the office's counter, a job's sheet and the closet open it, with no OK button, since
    /// their own buttons close it: here no scene will, as when one of them is left some other way.
    /// </summary>
    private static void LeaveThePlushListOpen() =>
        GeneralSceneManager.instance!.nuigurumiWindow.Appear(finishButtonHide: true);

    private static NuigurumiData PlushOfTheRoom() => Player.nuigurumis.First(plush => plush.roomNo == TheRoom);

    private static ItemStatus AnyItem() => Player.furnitures.First(item => item.Value.CountOfRoom(TheRoom) > 0).Value;

    /// <summary>Keeps the sum of the copies right, so that only their places are wrong.</summary>
    private static void OweCopiesToTheRoom()
    {
        var item = AnyItem();
        var entry = item.roomCounts.Single(entry => entry.roomNo == TheRoom);
        item.freeCount += entry.count + 1;
        entry.count = -1;
    }

    private static void DoublePieceInTheRoom()
    {
        var room = RoomData.Load(TheRoom);
        room.furnitures.Add(
            room.furnitures.First(piece => !piece.data.code.StartsWith("tx_", StringComparison.Ordinal))
        );
        room.Save(Player);
    }
}
