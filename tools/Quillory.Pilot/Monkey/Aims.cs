using System.Reflection;

namespace Quillory.Pilot;

/// <summary>
/// The moments at which a kill hurts most, each played the way a player gets there, before the monkey plays at random.
/// Each says in the journal what it has reached, so that a kill can be aimed at what follows.
/// </summary>
public static class Aims
{
    private const string ImportPrefix = "import:";

    /// <summary>Long enough for a chain of requests behind the loading overlay.</summary>
    private const string ChainSeconds = "within 60";

    private const float ChainTimeout = 60;
    private const float ChoiceSeconds = 1;
    private const float TalkSeconds = 0.5f;

    private const int MostTapsOnABuilding = 3;
    private const int MostTapsOnAPlush = 20;

    /// <summary>The plainest stranger's price, who walks out in the town once the island's list has nobody left.</summary>
    private const int CheapestIslander = 3;

    /// <summary>Enough islanders for one in three of the town's strollers to be out.</summary>
    private const int FewestIslanders = 5;

    /// <summary>Walks into the town after which an island of a few islanders has surely sent one out.</summary>
    private const int MostWalksForAStroller = 8;

    /// <summary>The parts that two plush toys can trade at the magic shop.</summary>
    private const int PlushParts = 7;

    /// <summary>Turns of the wheel that bring the portfolio's last slot into view, however many are bought.</summary>
    private const int WheelPastEveryCard = -200;

    /// <summary>Turns of the wheel that bring the stage's whole list past.</summary>
    private const int MostWheels = 20;

    /// <summary>More pages than the furniture list has of one kind.</summary>
    private const int MostPages = 30;

    /// <summary>Long enough for a curtain to fall and lift.</summary>
    private const float EntrySeconds = 10;

    /// <summary>Dearer than anything on the shop's ground floor.</summary>
    private const int CoinsForAPiece = 20_000;

    /// <summary>What the dearest early restock costs.</summary>
    private const int CloversForARenewal = 20;

    /// <summary>Enough for the order that the aim places at the market, at the dearest quality.</summary>
    private const int CoinsForFood = 100_000;

    /// <summary>Where the market's slider is let go: about half of what the larder has room for.</summary>
    private const string HalfTheLarder = "along:AmountSlider,0.5";

    private const int FirstRoom = 1;
    private const string Plant = "f_Monstera";

    /// <summary>Where the kill test's café has its plant, in a corner that no guest walks through.</summary>
    private const string PlantsPlace = "5,5";

    /// <summary>More talks and dialogs than a start or a walk into the town ever brings.</summary>
    private const int MostInterruptions = 20;

    /// <summary>An aim that meets a screen it did not expect says so and leaves the rest to the monkey.</summary>
    public static void Take(Session session, string aim)
    {
        Action<Session> moment = aim switch
        {
            "cloud-save" => SaveInTheCloud,
            "portfolio" => SavePortfolio,
            "transfer" => ArmTransfer,
            "crane" => DecideCatch,
            "tv" => WatchAdvert,
            "music" => BuyTrack,
            "review" => Review,
            "recruit" => Recruit,
            "islander" => RecruitAnIslander,
            "office" => RegisterIslander,
            "magic" => Conjure,
            "cooking" => Cook,
            "job" => WorkAJob,
            "shop" => BuyAPiece,
            "renewal" => RenewTheStock,
            "furnish" => MoveThePlant,
            "keep" => SavePortfolio,
            "market" => BuyFood,
            "estate" => DealInPlots,
            "unlock" => UnlockWithClovers,
            "report" => ReportARoom,
            "slot" => BuyASlot,
            "copy" => CopyADesign,
            "public" => SaveInTheCloud,
            "resize" => ResizeARoom,
            _ when aim.StartsWith(ImportPrefix, StringComparison.Ordinal) => s => Import(s, aim[ImportPrefix.Length..]),
            _ => throw new PilotException($"There is no aim {aim}.\n{Options.Usage}"),
        };
        Console.WriteLine($"aim {aim}");
        try
        {
            moment(session);
        }
        catch (PilotException missed)
        {
            session.ThrowIfFaulted();
            Console.WriteLine($"missed {aim}: {missed.Message}");
            session.Release();
        }
    }

    private static void SaveInTheCloud(Session session)
    {
        IntoTown(session);
        CallOffTransfer(session);
        Enter(session, "Station", () => Errands.Shows("SaveButton"));
        Play(session, "read", "tap SaveButton", "tap text:Station_CloudSave_ConfirmOk");
        AwaitChain(session);
    }

    private static void SavePortfolio(Session session)
    {
        IntoRoom(session);
        OpenTheSlots(session);
        Play(session, Errands.Shows("EmptyBlock") ? "tap EmptyBlock" : "tap SavedBlock");
        // The card, its room and its photo are kept here as the choice is made, before anything is sent.
        Moment(session, "keeping a design", "kept a design", "tap SaveOkButton");
        Play(session, $"until text:PortfolioScene_SaveSucceededAlert {ChainSeconds}");
    }

    /// <summary>Takes a photo of the first room for its card, and opens the slots to save it in.</summary>
    private static void OpenTheSlots(Session session)
    {
        Play(session, "tap PortfolioButton", "read", "tap CardPhotoButton", "until PhotoCancelButton", "wait 1");
        Play(session, "tap PhotoButton", "tap PortfolioButton", "until EditingMark", "tap SaveButton");
    }

    /// <summary>
    /// Buys one more portfolio slot with clovers, which are given if short. Once every slot that the buildings allow is
    /// bought, the record's count is set back first, as no step of the game lowers it.
    /// </summary>
    private static void BuyASlot(Session session)
    {
        if (!PortfolioShelf.CanAddSlot(Player))
            SetBack("_addedPortfolioSlot");
        if (Player.clover < Player.PriceForAddPortfolioSlot())
            Give(() => Player.AddClover(Player.PriceForAddPortfolioSlot(), ignoreSponsor: true));
        IntoRoom(session);
        OpenTheSlots(session);
        // Past a few slots the block that adds one lies below the list's fold.
        Play(session, $"wheel {WheelPastEveryCard} PortfolioList/Scroll", "tap AddSlotBlock");
        Moment(session, "buying a slot", "bought a slot", "tap text:PortfolioScene_AddSlotDialog_OK", "wait 1");
    }

    /// <summary>
    /// Copies the design in the first slot into the first room, which takes an empty room: the room is emptied first,
    /// unless a kill has left it empty since, and the copy puts it back as it was. A player with no design kept here
    /// keeps the room first.
    /// </summary>
    private static void CopyADesign(Session session)
    {
        IntoRoom(session);
        if (!Player.portfolioIDs.Any(PortfolioShelf.IsCached))
        {
            OpenTheSlots(session);
            Play(
                session,
                "tap EmptyBlock",
                "tap SaveOkButton",
                $"until text:PortfolioScene_SaveSucceededAlert {ChainSeconds}"
            );
            Play(session, "tap ListBackButton", "tap CloseButton", "until no PortfolioScene");
        }
        if (RoomData.Load(FirstRoom).furnitures.Count > 0)
        {
            Play(session, "tap MakeoverButton", "tap AllRemoveButton", "tap text:Room_MakeOver_AllRemoveOK");
            Play(session, "tap FinishButton");
            // A room that was shut before is not asked whether it may stay shut.
            if (session.WaitUntil(() => Errands.Shows("text:Room_ShopOpenDisableOk"), ChoiceSeconds))
                Play(session, "tap text:Room_ShopOpenDisableOk");
            Play(session, "until mode == None");
        }
        Play(session, "tap PortfolioButton", "read", "tap ListButton", "tap SavedBlock", "until CopyButton");
        Play(session, "tap CopyButton");
        Moment(
            session,
            "copying a design",
            "copied a design",
            "tap text:PortfolioScene_LoadConfirmDialog_OK",
            $"until text:PortfolioScene_LoadRoom_Succeed {ChainSeconds}"
        );
    }

    /// <summary>Calls off a transfer that is already waiting, and arms a new one, whose code the journal then gives.</summary>
    private static void ArmTransfer(Session session)
    {
        IntoTown(session);
        CallOffTransfer(session);
        Play(session, "tap SettingButton", "tap TransferButton", "tap HelpExit");
        Play(session, "tap Choice0", $"until text:Transfer_UploadSucceedTitle {ChainSeconds}");
        Console.WriteLine($"transfer code {AccountReadings.TransferCode(session, "")}");
        Play(session, "tap DialogOk");
    }

    /// <summary>A transfer that the monkey armed at random shuts the station until it is called off.</summary>
    private static void CallOffTransfer(Session session)
    {
        if (!PlayerData.Instance.transferring)
            return;
        Play(session, "tap SettingButton", "tap TransferButton", "tap HelpExit");
        Play(session, "tap Choice0", $"until text:Transfer_RemoveSucceed {ChainSeconds}", "tap DialogOk");
    }

    /// <summary>Takes the account over on this computer, unless it already has.</summary>
    private static void Import(Session session, string code)
    {
        var id = TransferImport.Normalised(code)[..PlayerIds.Length];
        if (PlayerData.Instance.playerID != id)
        {
            ClearTheWay(session);
            Play(session, "tap TitleTapArea");
            if (session.WaitUntil(() => Errands.Shows("EnglishButton") || Errands.Shows("TransferButton"), 10))
                Play(session, Errands.Shows("EnglishButton") ? "tap EnglishButton" : "read");
            Play(session, "tap TransferButton", "tap TransferChartOKButton", $"type {code}");
            Play(session, "tap TransferIdInputOkButton");
            AwaitChain(session);
            if (PlayerData.Instance.playerID != id)
            {
                Console.WriteLine($"refused import of {id}");
                return;
            }
            Play(session, "tap DialogOk");
        }
        Console.WriteLine($"imported {id}");
    }

    /// <summary>Watches an advert at the TV station for whichever reward is ready, coins before clovers.</summary>
    private static void WatchAdvert(Session session)
    {
        IntoTown(session);
        Enter(session, "TvStation", () => Errands.Shows("CMButton"));
        ClearTheWay(session);
        Play(session, "tap CMButton", "wait 1");
        var reward =
            Stage.Find<TvStationSceneManager>()?.MoneyButton.Interactable == true ? "MoneyButton" : "CloverButton";
        Play(session, $"tap {reward}", "until AdvertCloseButton within 40");
        Moment(
            session,
            "closing the advert",
            "paid for the advert",
            "tap AdvertCloseButton",
            "until text:TvStation_MovieSuceed_Title within 10"
        );
    }

    /// <summary>
    /// Buys the first track that the island's level opens at the stage and the player has not got yet, with its price
    /// given if short. Once every open track is bought, the last of them is taken back first: no step of the game sells
    /// one, and every such sitting reaches the purchase.
    /// </summary>
    private static void BuyTrack(Session session)
    {
        var level = IslandLvMaster.StatusOfLv(Player.playerLv).Music;
        var open = MusicList.Masters.Where(master => master.price > 0 && master.unlockLv <= level).ToList();
        if (open.Count == 0)
            throw new PilotException("The island's level opens no track to buy.");
        if (open.All(master => Player.musics.Contains(master.id)))
            Give(() => Player.musics.Remove(open[^1].id));
        var track = open.First(master => !Player.musics.Contains(master.id));
        if (Player.CurrentMoney() < track.price)
            Player.AddMoney(track.price, save: true);
        IntoTown(session);
        Enter(session, "MusicShop", () => Errands.Shows("MusicSelectButton"));
        ClearTheWay(session);
        var buy = $"Track_{track.fileName}/BuyButton";
        Play(session, "tap MusicSelectButton", "wait 1");
        for (var wheels = 0; wheels < MostWheels && !Errands.Shows(buy); wheels++)
            Play(session, "wheel -2 Tracks");
        Play(session, $"tap {buy}");
        Moment(session, "buying a track", "bought a track", "tap Choice0", "wait 1");
    }

    /// <summary>Rides the train to the first island that still pays for a review, and leaves one.</summary>
    private static void Review(Session session)
    {
        VisitAnIslandNotYetReviewed(session, "Every island's review is spent.");
        Play(session, "tap ReviewOpenButton");
        Moment(session, "reviewing a room", "reviewed a room", "tap LikeButton", "wait 1");
    }

    /// <summary>Rides the train and visits the first island whose room is neither reviewed nor reported yet.</summary>
    private static void VisitAnIslandNotYetReviewed(Session session, string whenNone)
    {
        IntoTown(session);
        CallOffTransfer(session);
        RideTheTrain(session);
        var train = TrainData.Load(Player);
        VisitAnIsland(session, IslandWhere(isle => !train.IsEmpty(isle) && !train.rewarded[isle], whenNone));
    }

    /// <summary>Rides the train to the first island not yet reviewed or reported, and reports its room for rude words.</summary>
    private static void ReportARoom(Session session)
    {
        VisitAnIslandNotYetReviewed(session, "Every island is reviewed or reported.");
        Play(session, "tap NgReportButton");
        Console.WriteLine("reporting a room");
        Play(session, "tap Report_NG_RudeWord");
        AwaitChain(session);
        Console.WriteLine("reported a room");
    }

    /// <summary>
    /// Recruits the first plush of a visited room's staff that may join: the train reaches another player's restaurant
    /// from any save, where the player's own café may stand shut. What a player would have done first is done on the
    /// way, as the office does it: the train owners' plush toys that joined before are settled on the island once none
    /// of their staff may join, and a full basket is made room in; the price is given if short.
    /// </summary>
    private static void Recruit(Session session)
    {
        IntoTown(session);
        CallOffTransfer(session);
        RideTheTrain(session);
        var train = TrainData.Load(Player);
        var owners = Enumerable.Range(0, TrainData.TrainIslands).Select(isle => train.statuses[isle]?.pID).ToHashSet();
        if (!Enumerable.Range(0, TrainData.TrainIslands).Any(isle => RecruitsOn(train, isle).Any()))
            SettleOnTheIsland(Player.nuigurumis.Where(plush => owners.Contains(plush.ownerID)));
        MakeRoomInTheBasket();
        // The island's missions may clear, and say so.
        ClearTheWay(session);
        var island = IslandWhere(isle => RecruitsOn(train, isle).Any(), "No visited room has a plush that may join.");
        var price = RecruitsOn(train, island).Max(ScoutPrices.Of);
        if (Player.clover < price)
            Give(() => Player.AddClover(price, ignoreSponsor: true));
        VisitAnIsland(session, island);
        var staff = RoomSceneManager.instance?._roomMng.Staff.ToList() ?? [];
        var first = staff.FindIndex(shopper => MayJoin(shopper.nuigurumi.data));
        if (first < 0)
            throw new PilotException("None of the room's staff on the screen may join.");
        if (!TappedAPlush(session, $"staff:{first}"))
            throw new PilotException("The plush never came out from behind the furniture to be tapped.");
        Play(session, "tap ScoutButton");
        Moment(session, "recruiting a plush", "recruited a plush", "tap Choice0", "wait 1");
    }

    /// <summary>
    /// A full basket takes no recruit: plush toys are settled on the island first, and the journal says so. A basket can
    /// hold more than its limit (staff come on top of it, and a limit raised for clovers can be set back), so as many
    /// are settled as bring it one below.
    /// </summary>
    private static void MakeRoomInTheBasket()
    {
        var over = Player.nuigurumis.Count - Player.BasketLimit() + 1;
        if (over <= 0)
            return;
        Console.WriteLine("making room in the basket");
        SettleOnTheIsland(Player.nuigurumis, over);
    }

    /// <summary>Settles as many of these plush toys as the office would take on the island, or only the first <paramref name="most"/>.</summary>
    private static void SettleOnTheIsland(IEnumerable<NuigurumiData> candidates, int most = int.MaxValue)
    {
        List<NuigurumiData> settling = [];
        foreach (var plush in candidates)
        {
            if (settling.Count == most)
                break;
            if (OfficeSceneTapManager.Objection(plush, settling.Count, Player.nuigurumis.Count) is null)
                settling.Add(plush);
        }
        Give(() => Player.islandData.RegisterNuigurumi(Player, settling));
    }

    /// <summary>
    /// Recruits an islander out for a walk in the town, who leaves the island's lists as it joins the basket. The town
    /// is left and walked into again until one is out. An island of only a few is given more, as the office would take
    /// them, a full basket is made room in, and the dearest islander's price is given if short.
    /// </summary>
    private static void RecruitAnIslander(Session session)
    {
        if (Player.islandData.count < FewestIslanders)
        {
            var newcomers = Enumerable
                .Range(0, FewestIslanders)
                .Select(_ => NuigurumiData.RandomData(Player, 1))
                .ToList();
            newcomers.ForEach(newcomer => Player.AddNuigurumi(newcomer));
            SettleOnTheIsland(newcomers);
        }
        MakeRoomInTheBasket();
        var price = IslandData.islandNuigurumis().Select(ScoutPrices.Of).Append(CheapestIslander).Max();
        if (Player.clover < price)
            Give(() => Player.AddClover(price, ignoreSponsor: true));
        IntoTown(session);
        CallOffTransfer(session);
        for (var walks = 0; !TappedAPlush(session, "stroller:0"); walks++)
        {
            if (walks == MostWalksForAStroller)
                throw new PilotException("No islander came out for a walk to be tapped.");
            Enter(session, "Station", () => Errands.Shows("TrainButton"));
            Play(session, "tap ExitButton", "until scene == TownScene", "until no Curtain");
            ClearTheWay(session);
        }
        Play(session, "tap ScoutButton");
        Moment(session, "recruiting an islander", "recruited an islander", "tap Choice0", "wait 1");
    }

    private static bool MayJoin(NuigurumiData toy) => Scouting.RefusalOf(Player, toy) is null;

    /// <summary>The staff of an island's room who may join, once marked with their owner as the visited room marks them.</summary>
    private static IEnumerable<NuigurumiData> RecruitsOn(TrainData train, int island)
    {
        if (train.statuses[island] is not { } owner || owner.scoutProhibitted())
            return [];
        List<NuigurumiData> staff =
        [
            .. train.RoomDataOfIslandNo(island)?.nuigurumiDatas.Keys ?? Enumerable.Empty<NuigurumiData>(),
        ];
        foreach (var toy in staff.Where(toy => toy.ownerID.Length == 0))
            toy.ownerID = owner.pID;
        return [.. staff.Where(toy => toy.ownerID == owner.pID && MayJoin(toy))];
    }

    /// <summary>
    /// Takes the train from the station, with a ticket renewed on the way, a season after the last start. Blocks that
    /// random play has made are lifted first: no step of the game lifts one, and with every neighbour blocked the train
    /// comes empty.
    /// </summary>
    private static void RideTheTrain(Session session)
    {
        TrainData.SaveNGPlayerList([]);
        SaveSystem.SaveToDisk();
        Enter(session, "Station", () => Errands.Shows("TrainButton"));
        ClearTheWay(session);
        Play(session, "tap TrainButton", $"until scene == TrainScene {ChainSeconds}", "until no Curtain");
        ClearTheWay(session);
    }

    /// <summary>The first island of the train that the aim wants.</summary>
    private static int IslandWhere(Func<int, bool> wanted, string noneWanted) =>
        Enumerable.Range(0, TrainData.TrainIslands).FirstOrDefault(wanted, -1) is >= 0 and var island
            ? island
            : throw new PilotException(noneWanted);

    private static void VisitAnIsland(Session session, int island)
    {
        Play(session, $"tap Island{island}", "tap VisitButton");
        if (session.WaitUntil(() => Errands.Shows("DialogOk"), ChoiceSeconds))
            Play(session, "tap DialogOk");
        Play(session, $"until scene == OthersRoomScene {ChainSeconds}", "until no Curtain");
        ClearTheWay(session);
    }

    /// <summary>
    /// Taps a plush until its window opens: one that walks can pass behind a piece, which then takes the tap, or out of
    /// sight, and is tried again as it moves.
    /// </summary>
    private static bool TappedAPlush(Session session, string place)
    {
        for (var taps = 0; taps < MostTapsOnAPlush; taps++)
        {
            try
            {
                session.Play($"tap {place}");
                if (session.WaitUntil(() => Errands.Shows("ScoutButton"), ChoiceSeconds))
                    return true;
            }
            catch (PilotException)
            {
                session.Wait(TalkSeconds);
            }
        }
        return false;
    }

    /// <summary>
    /// Registers a plush of the basket at the office as an islander: one that a guest would have brought, since every
    /// registration takes one away.
    /// </summary>
    private static void RegisterIslander(Session session)
    {
        PlayerData.Instance.AddNuigurumi(NuigurumiData.RandomData(Player, 1));
        PlayerData.Instance.Save();
        IntoTown(session);
        Enter(session, "TownOffice", () => Errands.Shows("IslanderButton"));
        ClearTheWay(session);
        Play(session, "tap IslanderButton");
        // Staff at work cannot settle on the island: the first that can is taken.
        for (var icon = 0; Errands.Shows($"NuigurumiIcon#{icon}") && !CanRegister(); icon++)
            Play(session, $"drag NuigurumiIcon#{icon} Hall");
        Play(session, "tap IslanderRegisterButton");
        Moment(session, "registering an islander", "registered an islander", "tap Choice0", "wait 1");
    }

    private static bool CanRegister() => Stage.Find<OfficeSceneManager>()?.IslanderRegisterButton.Interactable == true;

    /// <summary>Trades a part between the basket's first two plush toys, or conjures copies of a spare table.</summary>
    private static void Conjure(Session session)
    {
        IntoTown(session);
        Enter(session, "MagicShop", () => Errands.Shows("ExchangeModeButton"));
        ClearTheWay(session);
        var random = new Random(session.Options.Seed);
        if (random.Next(2) == 0)
        {
            Play(session, "tap ExchangeModeButton", "drag NuigurumiIcon#0 Slot0", "drag NuigurumiIcon#1 Slot1");
            Play(session, "tap NuigurumiWindow/FinishButton", $"tap PartsButton{random.Next(PlushParts)}");
            Console.WriteLine("conjuring");
            Play(session, "tap ExchangeOkButton", "until ReturnButton within 10");
        }
        else
        {
            Play(session, "tap CopyModeButton", "tap CopyFurnitureButton", "tap Categories/FurnitureButton");
            Play(session, "drag Icons/f_TableSq Slot0", "tap FurnitureWindow/FinishButton", "tap CopyCountUpButton");
            Console.WriteLine("conjuring");
            Play(session, "tap CopyOkButton", "until text:Magic_Copy_FinishDialogTitle within 10");
        }
        Console.WriteLine("conjured");
    }

    /// <summary>Cooks the first recipe in the first room's kitchen; a spent one is given a use.</summary>
    private static void Cook(Session session)
    {
        var player = PlayerData.Instance;
        // The kitchen lists only the recipes with a use left that are not put away in storage.
        if (!player.recipes.Any(recipe => recipe.count > 0 && !player.storageRecipes.Contains(recipe.code)))
            Give(() =>
            {
                var recipe = player.recipes[0].code;
                player.storageRecipes.Remove(recipe);
                player.AddRecipe(recipe);
            });
        IntoRoom(session);
        Play(session, "tap CookingButton", "until scene == CookingScene", "until no Curtain");
        ClearTheWay(session);
        Play(session, "tap RecipeButton", "drag RecipeIcon#0 CookArea", "tap CookingButton", "swap");
        // The last swap is made: the dish is saved as the board settles.
        Moment(
            session,
            "cooking a dish",
            "cooked a dish",
            "until PuzzleFinishButton within 60",
            "tap PuzzleFinishButton",
            "wait 1"
        );
    }

    /// <summary>Collects the first job's report, doubling its growth, or sends the basket's second plush to it.</summary>
    private static void WorkAJob(Session session)
    {
        IntoTown(session);
        Console.WriteLine("working a job");
        Play(session, "job 0", "wait 1");
        if (Errands.Shows("DoubleButton"))
            Play(session, "tap DoubleButton", "tap Choice0");
        else
            Play(session, "drag NuigurumiIcon#1 Resume", "tap OkButton");
        Play(session, "wait 1");
        Console.WriteLine("worked a job");
    }

    /// <summary>Buys the first piece of the interior shop's ground floor, with coins given if short.</summary>
    private static void BuyAPiece(Session session)
    {
        if (PlayerData.Instance.CurrentMoney() < CoinsForAPiece)
            PlayerData.Instance.AddMoney(CoinsForAPiece, save: true);
        IntoShop(session);
        Play(session, "tap Furniture0/Button", "until PurchaseButton");
        Moment(session, "buying a piece", "bought a piece", "tap PurchaseButton", "wait 1");
    }

    /// <summary>Restocks the interior shop early, for clovers, which are given if they are short.</summary>
    private static void RenewTheStock(Session session)
    {
        if (PlayerData.Instance.clover < CloversForARenewal)
            Give(() => PlayerData.Instance.AddClover(CloversForARenewal));
        IntoShop(session);
        Play(session, "tap RenewButton");
        Moment(session, "renewing a shop", "renewed a shop", "tap text:Shop_RenewDialog_OK", "wait 1");
    }

    /// <summary>
    /// Buys food at the market for coins, given if short. A full larder is emptied first, as a season of serving would
    /// leave it: food is not one of the things that a start is held to.
    /// </summary>
    private static void BuyFood(Session session)
    {
        var player = PlayerData.Instance;
        if (player.FoodLimit() - player.CurrentFood() < player.FoodLimit() / 2)
            player.AddFood(-player.CurrentFood(), (int)player.foodRank);
        if (player.CurrentMoney() < CoinsForFood)
            player.AddMoney(CoinsForFood);
        player.Save();
        IntoTown(session);
        Enter(session, "Market", () => Errands.Shows("AmountSlider"));
        ClearTheWay(session);
        Play(session, $"drag along:AmountSlider,0 {HalfTheLarder}");
        Moment(session, "buying food", "bought food", "tap BuyButton", "wait 1");
    }

    /// <summary>
    /// Buys the first plot for sale at the real estate agent, or once every plot is owned rebuilds the first room as
    /// another building; the price, in coins or clovers, is given if short.
    /// </summary>
    private static void DealInPlots(Session session)
    {
        var player = PlayerData.Instance;
        var forSale = PlayerData.RoomNumbers.Where(plot => !player.OwnBuilding(plot)).Order().ToList();
        var price = forSale.Count > 0 ? PlotPrice.Of(forSale[0]) : PlotPrice.Reform;
        if (!price.IsAffordableFor(player) && price.IsClovers)
            Give(() => player.AddClover(price.Amount, ignoreSponsor: true));
        else if (!price.IsAffordableFor(player))
            player.AddMoney(price.Amount, save: true);
        IntoTown(session);
        CallOffTransfer(session);
        Enter(session, "RealEstate", () => Errands.Shows("ReformButton"));
        ClearTheWay(session);
        if (forSale.Count > 0)
        {
            Play(session, "tap BuyButton", "tap OkButton");
            Moment(session, "buying a plot", "bought a plot", "tap BuyOkButton", $"expect type:{forSale[0]} != 0");
            return;
        }
        Play(session, "tap ReformButton", "tap OkButton");
        var last = Stage.Find<RealEstateSceneManager>()?.VectorR.Interactable != true;
        var rebuilt = player.BuildingType(FirstRoom) + (last ? -1 : 1);
        Play(session, last ? "tap VectorL" : "tap VectorR");
        Moment(session, "rebuilding a plot", "rebuilt a plot", "tap ReformOkButton", $"expect type:1 == {rebuilt}");
    }

    /// <summary>
    /// Raises the first limit that clovers can still raise in the settings, with the clovers given if short. Once all
    /// are raised, the basket's steps are taken back first, so that every such sitting reaches the purchase.
    /// </summary>
    private static void UnlockWithClovers(Session session)
    {
        var player = PlayerData.Instance;
        CloverUnlock[] unlocks = [CloverUnlock.Basket, CloverUnlock.Interior, CloverUnlock.MenuPage];
        if (!unlocks.Any(unlock => unlock.StepsTaken(player) < unlock.MostSteps))
            SetBack("_basketClovered");
        var next = unlocks.First(unlock => unlock.StepsTaken(player) < unlock.MostSteps);
        if (player.clover < ConstParameter.SponsorOptionCloverPrice)
            Give(() => player.AddClover(ConstParameter.SponsorOptionCloverPrice, ignoreSponsor: true));
        IntoTown(session);
        CallOffTransfer(session);
        Play(session, "tap SettingButton", "tap SponsorOptionButton");
        Play(session, $"tap {next.Name}Button{next.StepsTaken(player)}");
        Moment(session, "unlocking with clovers", "unlocked with clovers", "tap Choice0", "wait 1");
    }

    /// <summary>No step of the game takes a limit back: the record's count is set back as a new player's is.</summary>
    private static void SetBack(string count)
    {
        typeof(PlayerData)
            .GetField(count, BindingFlags.Instance | BindingFlags.NonPublic)!
            .SetValue(PlayerData.Instance, new SecureInt(0));
        PlayerData.Instance.Save();
    }

    /// <summary>
    /// Puts the first room's plant away, or back by the wall where it stood, whichever the room needs: each time the
    /// room and the stock change together, and the café never loses a seat.
    /// </summary>
    private static void MoveThePlant(Session session)
    {
        IntoRoom(session);
        Play(session, "tap MakeoverButton", "tap FurnitureButton", "wait 1");
        if (RoomData.Load(FirstRoom).furnitures.Any(piece => piece.data.code == Plant))
            Play(session, $"press piece:{Plant}", "move Pager", "wait 0.5", "release");
        else
        {
            if (!Errands.Shows($"Icons/{Plant}"))
                Play(session, "tap SubButton_Ornament");
            // Random play may have sorted the list another way, which puts the plant on any of its pages.
            for (var pages = 0; pages < MostPages && !Errands.Shows($"Icons/{Plant}"); pages++)
                Play(session, "tap Pager/PageUpButton");
            Play(session, $"drag Icons/{Plant} drop:{PlantsPlace}");
        }
        Moment(session, "furnishing a room", "furnished a room", "tap FinishButton", "wait 1");
    }

    /// <summary>
    /// Grows or shrinks the first room that can change size, at its settings: an empty room that has grown shrinks,
    /// any other grows, for coins that are given if short. The café only grows, until it is at its largest; an empty
    /// room then grows and shrinks by turns, and a player who has none buys a plot for one first, as the estate aim does.
    /// </summary>
    private static void ResizeARoom(Session session)
    {
        var room = Player.OwnBuildingNumbers().Order().FirstOrDefault(CanChangeSize);
        if (room == 0)
        {
            // The plot is this sitting's purchase; its room is the next sitting's to resize. Said as a miss, so that
            // whoever waits for the resize hears that none comes.
            DealInPlots(session);
            throw new PilotException("No room could change size, so a plot was bought for the next time.");
        }
        var status = RoomData.Load(room).status;
        var shrinks = Shrinks(room);
        if (!shrinks && Player.CurrentMoney() < status.ExpandPrice())
            Player.AddMoney(status.ExpandPrice(), save: true);
        IntoRoom(session, room);
        Play(session, "tap RoomSettingButton", shrinks ? "tap SizeReductionButton" : "tap ExpandButton");
        var confirm = shrinks ? "RoomReduction_ConfirmDialogOK" : "RoomExpand_ConfirmDialogOK";
        Moment(session, "resizing a room", "resized a room", $"tap text:{confirm}", "wait 1");
    }

    private static bool CanChangeSize(int room) =>
        Shrinks(room) || RoomData.Load(room).status.roomSize < RoomStatus.LargestSize;

    private static bool Shrinks(int room) =>
        RoomData.Load(room) is { furnitures.Count: 0, status.roomSize: > RoomStatus.SmallestSize };

    /// <summary>A plush is put where the claw is sure to catch it, so that every such sitting reaches the results.</summary>
    private static void DecideCatch(Session session)
    {
        IntoTown(session);
        CraneFixtures.FillCorner(session);
        Enter(session, "GameCenter", () => Errands.Shows("CoinButton"));
        ClearTheWay(session);
        Play(session, "tap CoinButton");
        Play(session, "hold crane:LeftButton 5", "hold crane:UpButton 5", "hold crane:CaptureButton 3");
        Play(session, "until TakeOutButton within 20");
        Console.WriteLine("deciding the catch");
        var random = new Random(session.Options.Seed);
        Play(session, random.Pick("tap BonusButton", "wait 1"), random.Pick("tap TakeOutButton", "tap ReleaseButton"));
        // A plush that was given a bonus cannot be released, only taken out.
        session.Wait(ChoiceSeconds);
        if (Errands.Shows("TakeOutButton"))
            Play(session, "tap TakeOutButton");
        Play(session, "until crane-phase == None within 10");
        Console.WriteLine("decided the catch");
    }

    private static void AwaitChain(Session session)
    {
        session.Wait(ChoiceSeconds);
        if (!session.WaitUntil(() => LoadingScreen.instance == null, ChainTimeout))
            throw new PilotException("The chain behind the loading overlay came to no end.");
    }

    /// <summary>
    /// Goes to the building again if the town was not yet ready or the tap was lost, as one made just as the town
    /// settles can be.
    /// </summary>
    private static void Enter(Session session, string building, Func<bool> isInside)
    {
        for (var taps = 1; taps <= MostTapsOnABuilding; taps++)
        {
            try
            {
                Play(session, $"enter {building}");
                if (session.WaitUntil(isInside, EntrySeconds))
                    return;
            }
            catch (PilotException) when (taps < MostTapsOnABuilding) { }
            ClearTheWay(session);
        }
        throw new PilotException($"{building} would not open.");
    }

    private static void IntoTown(Session session)
    {
        ClearTheWay(session);
        Play(session, "tap TitleTapArea", "until scene == TownScene", "until no Curtain");
        ClearTheWay(session);
    }

    private static void IntoShop(Session session)
    {
        IntoTown(session);
        Enter(session, "InteriorShop", () => Whereabouts.Scene == "ShopScene_Interior");
        Play(session, "until no Curtain");
        ClearTheWay(session);
    }

    private static void IntoRoom(Session session, int room = FirstRoom)
    {
        IntoTown(session);
        Enter(session, $"Plot{room}", () => Whereabouts.Scene == "RoomScene");
        Play(session, "until no Curtain");
        ClearTheWay(session);
    }

    /// <summary>Hears out talks and closes dialogs until the screen takes taps again, as a player clicks through them.</summary>
    private static void ClearTheWay(Session session)
    {
        for (var interruptions = 0; interruptions < MostInterruptions; interruptions++)
        {
            session.Wait(TalkSeconds);
            if (Errands.HearOut() is { } talk)
                Play(session, [.. talk.Steps]);
            else if (Errands.Shows("DialogOk"))
                Play(session, "tap DialogOk");
            else
                return;
        }
    }

    /// <summary>
    /// What an aim needs and the player has run out of, said in the journal before it is saved: a gift brings a value
    /// back that the player had before, and a start that found it unsaid would seem to have gone back in time.
    /// </summary>
    private static void Give(Action gift)
    {
        gift();
        Console.WriteLine($"keeps {Keepsakes.OfThePlayer()}");
        PlayerData.Instance.Save();
    }

    /// <summary>Plays the steps between the journal's lines for the beginning of a moment and for its end.</summary>
    private static void Moment(Session session, string begins, string ends, params string[] steps)
    {
        Console.WriteLine(begins);
        Play(session, steps);
        Console.WriteLine(ends);
    }

    private static void Play(Session session, params string[] steps)
    {
        foreach (var step in steps)
        {
            try
            {
                session.Play(step);
            }
            catch (PilotException missed)
            {
                throw new PilotException($"{step}: {missed.Message}\n{WatchSteps.DescribeScreen()}");
            }
        }
    }
}
