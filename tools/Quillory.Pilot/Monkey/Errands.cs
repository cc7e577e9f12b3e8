/*
 * Turns what is on the screen into short scripts of steps, each returned as a Move; nothing is
 * pressed until the caller plays it. Monkey asks AtHand or GoDeeper for something that suits the
 * scene and GoOut when in the street, and takes null from the first two as "nothing to do here". A
 * task with several stages, such as the first restaurant, is not remembered between calls: each
 * call looks at the screen again and returns the next stage. The queue of outings and the Random
 * shared with Monkey and Curiosity do carry over, so an added or dropped draw changes later
 * choices under the same seed.
 */
using System.Globalization;

namespace Quillory.Pilot;

/// <summary>What a player knows how to do, and chance would hardly ever hit on.</summary>
public sealed class Errands(Random random)
{
    /// <summary>Enough for one to push another off now and then.</summary>
    private const int GarmentsAtOnce = 4;

    /// <summary>
    /// GoOut puts each name behind "enter " as it stands. "job", "storage" and "Plot" would be
    /// caught by its earlier cases.
    /// </summary>
    private static readonly string[] Facilities =
    [
        "FashionShop",
        "InteriorShop",
        "TownOffice",
        "RealEstate",
        "Market",
        "Station",
        "GameCenter",
        "MagicShop",
        "MusicShop",
        "TvStation",
    ];

    /// <summary>
    /// Tried in this order: the second is tapped only when the first is not within reach.
    /// </summary>
    private static readonly string[] TvAdverts = ["CloverButton", "MoneyButton"];

    /// <summary>Long enough for the carriage to cross the machine, and the claw to reach the floor.</summary>
    private const float LongestHold = 5;

    /// <summary>
    /// GoDeeper picks one before checking that it shows, so a hidden pick gives null, not another
    /// button.
    /// </summary>
    private static readonly string[] RoomButtons =
    [
        "CookingButton",
        "MakeoverButton",
        "FoodMenuButton",
        "ClosetButton",
        "PortfolioButton",
    ];

    /// <summary>
    /// Goes before steps that drop something on a numbered cell, because those cells have to be in
    /// view by then.
    /// </summary>
    private static readonly string[] WholeRoomInView = ["wheel -20 375,400", "pan cell:3,3 375,520"];

    /// <summary>
    /// Played in order, and a failed step drops the rest of the move. The pieces already put down
    /// then make FurnishFirstRoom pack up and begin again. The chair comes last because the taps
    /// after it select and turn it.
    /// </summary>
    private static readonly string[] FirstRestaurant =
    [
        // The open window may cover the room wherever the view was left, and eat the pan.
        "tap ShutButton",
        .. WholeRoomInView,
        "tap FurnitureButton",
        "read",
        // Whichever filter was on, none is after these.
        "tap SubButton_Chair",
        "tap SubButton_Table",
        "tap SubButton_Table",
        "drag Icons/f_TableSq drop:2,2",
        "drag Icons/f_Entrance drop:5,1",
        "drag Icons/f_Register0 drop:2,5",
        "drag Icons/f_KitchenFlat0 drop:5,5",
        "drag Icons/f_KitchenStove0 drop:5,4",
        "drag Icons/f_Chair drop:1,2",
        "tap piece:f_Chair",
        "tap RotationButton",
        "tap RotationButton",
        "tap FinishButton",
    ];

    /// <summary>
    /// What is left of the current round, in shuffled order.
    /// </summary>
    private readonly Queue<string> outings = [];

    private static bool IsFirstRoom => !Player.HaveSeenTutorial(Tutorial.FirstRoom);

    /// <summary>
    /// Null when the settings button is out of reach. The language is read as the move is made, so
    /// the tap goes to the one not in use.
    /// </summary>
    public static Move? ChangeLanguage() =>
        !Shows("SettingButton")
            ? null
            : new(
                "the other language",
                "tap SettingButton",
                LocalizeText.settingLanguage == Language.English ? "tap LanguageChinese" : "tap LanguageEnglish",
                "tap CloseButton"
            );

    /// <summary>Gets to the end of a talk or of the help, if one is open.</summary>
    public static Move? HearOut() =>
        PointerInput.TargetAt(Device.Screen.Center)?.Node.Name switch
        {
            "StoryTapArea" => new("a talk", "dismiss StoryTapArea"),
            "HelpPage" => new("a help page", "dismiss HelpPage"),
            _ when HelpManager.Instance != null && Shows("HelpExit") => new("the help", "tap HelpExit"),
            _ => null,
        };

    /// <summary>Goes to each place of the town in turn, and to a restaurant three times a round.</summary>
    public Move GoOut()
    {
        if (outings.Count == 0)
        {
            // A round is 16 outings: the ten facilities, a job, the storage and four restaurants.
            // Refilling only an empty queue lets each come up before the next round starts.
            foreach (
                var outing in Facilities.Concat(["job", "storage", "Plot", "Plot", "Plot", "Plot"]).Shuffle(random)
            )
                outings.Enqueue(outing);
        }
        // Until the first room's tutorial is seen, about half the calls go to a restaurant without
        // using up an outing. Plot 1 is put in by hand, so there is a number to pick even when the
        // player owns no building.
        return (IsFirstRoom && random.OneIn(2) ? "Plot" : outings.Dequeue()) switch
        {
            "job" => new("a job", $"job {random.Next(Math.Max(1, Player.activeQuests.Count))}"),
            "storage" => new("the storage", "tap BelongingsButton", "tap BelongingsStorage"),
            "Plot" => new("a restaurant", $"enter Plot{random.Pick([1, .. Player.OwnBuildingNumbers()])}"),
            var facility => new("a facility", $"enter {facility}"),
        };
    }

    /// <summary>Opens one of the parts of a restaurant that take long to go through.</summary>
    public Move? GoDeeper() =>
        random.Pick(RoomButtons) is var button && Shows(button) && Whereabouts.Place == "RoomScene"
            ? new("the room's bar", $"tap {button}")
            : null;

    /// <summary>The thing to do on this screen, if it has one.</summary>
    public Move? AtHand() =>
        Whereabouts.Place switch
        {
            _ when HearOut() is { } talk => talk,
            "MakeOver" when IsFirstRoom && Shows("FinishButton") => FurnishFirstRoom(),
            "Nuigurumi" => PlaceStaff(),
            "RoomScene" when Shows("RepertoryIcon") => Carry("RepertoryIcon", "200,300"),
            "RoomScene" when IsFirstRoom && RoomSceneManager.instance!._roomMng.Guests.Length > 0 => new(
                "the first guest",
                "wait 10"
            ),
            "RoomScene" when Shows("guest:0") && random.OneIn(2) => new("a guest", "tap guest:0", "tap ScoutButton"),
            "CookingScene" when CookingSceneManager.instance!.puzzleMng.playingPizzle => new("the puzzle", "swap 3"),
            "CookingScene" => Carry("RecipeIcon", "CookArea", "tap CookingButton"),
            "ClosetScene" => Dress(),
            "CaptureScene" => PlayCrane(),
            "QuestScene" => Carry("NuigurumiIcon", "Resume", "tap OkButton"),
            "TownScene" when Shows("TrainButton") => new("a ticket", "tap TrainButton"),
            "TrainScene" => Visit(),
            "OthersRoomScene" when Shows("NgReportButton") && random.OneIn(3) => new(
                "a report",
                "tap NgReportButton",
                random.Pick("tap Report_NG_RudeWord", "tap Report_NG_Cheat", "tap NgReportWindow/CloseButton")
            ),
            "OthersRoomScene" when Shows("ReviewOpenButton") => new(
                "a review",
                "tap ReviewOpenButton",
                random.Pick("tap LikeButton", "tap LikeButton", "tap CloseButton")
            ),
            "TvStationScene" when Shows("CMButton") => new("the adverts", "tap CMButton"),
            "TvStationScene" when TvAdverts.FirstOrDefault(Shows) is { } advert => new(
                "an advert",
                $"tap {advert}",
                "until AdvertCloseButton within 40",
                "tap AdvertCloseButton"
            ),
            _ when Shows("PurchaseButton") => new("a purchase", "tap PurchaseButton"),
            _ when Shows("NameInputField") => new(
                "a name",
                "tap NameInputField",
                "key SelectAll",
                "type Momo",
                "tap NamingOkButton"
            ),
            _ => null,
        };

    /// <summary>Packs up whatever stands about, and sets out a restaurant that the butler accepts.</summary>
    private static Move FurnishFirstRoom()
    {
        // Pieces left standing could occupy the cells that the layout needs. An open window is
        // shut first, and the next call removes everything and confirms it.
        if (RoomSceneManager.instance!._roomMng.Pieces().Count > 0)
            return new("packing up", Shows("ShutButton") ? ["tap ShutButton"] : ["tap AllRemoveButton", "tap Choice0"]);
        // The tab shows only once the furniture list is open; until then the move just opens it,
        // and the layout follows on a later call.
        return new("the first restaurant", Shows("SubButton_Table") ? FirstRestaurant : ["tap FurnitureButton"]);
    }

    /// <summary>Off the train to an island's room, or to one whose ID the player was told.</summary>
    private Move? Visit()
    {
        var train = TrainData.Load(Player);
        // Keeps the slot numbers, since the same number names the button on the screen and indexes
        // the statuses.
        var islands = Enumerable.Range(0, TrainData.TrainIslands).Where(island => !train.IsEmpty(island)).ToList();
        // Pick would fail on an empty list.
        if (islands.Count == 0)
            return null;
        var island = random.Pick(islands);
        var isTyping = Shows("VisitIdInputField");
        // When the ID field is already open, no draw is made and the visit goes by ID.
        if (!isTyping && random.OneIn(3))
            return new("an island", $"tap Island{island}", "tap VisitButton", "read");
        var typed = train.statuses[island]!.rID;
        // SelectAll makes the typed ID replace what the field held. Half the time it is typed in
        // lower case, so both spellings get tried.
        return new(
            "a room by its ID",
            isTyping ? "read" : "tap CloudHouse",
            "tap VisitIdInputField",
            "key SelectAll",
            $"type {(random.OneIn(2) ? typed : typed.ToLowerInvariant())}",
            "tap CloudVisitButton"
        );
    }

    /// <summary>A coin, the three buttons held for a while each, and a choice for whatever is caught.</summary>
    private Move? PlayCrane()
    {
        // A catch waiting for a decision is dealt with before another coin goes in.
        if (Shows("TakeOutButton"))
            return new(
                "a catch",
                random.Pick("tap BonusButton", "tap InfoButton", "wait 1"),
                random.Pick("tap TakeOutButton", "tap ReleaseButton")
            );
        if (!Shows("CoinButton") || CaptureSceneManager.instance is not { currentPhase: CapturePhase.None })
            return null;
        return new(
            "the crane",
            "tap CoinButton",
            $"hold crane:LeftButton {Hold()}",
            $"hold crane:UpButton {Hold()}",
            $"hold crane:CaptureButton {Hold()}",
            "wait 6"
        );
    }

    /// <summary>
    /// From 0.0 to 5.0 seconds: a draw of 0.5 gives "2.5". The invariant culture keeps the decimal
    /// point, where some cultures would write "2,5".
    /// </summary>
    private string Hold() => (random.NextSingle() * LongestHold).ToString("0.0", CultureInfo.InvariantCulture);

    private Move? Dress()
    {
        // While plush icons show, one is carried over and confirmed; clothes come on a later call.
        if (Shows("NuigurumiIcon"))
            return Carry("NuigurumiIcon", "PlushArea", "tap NuigurumiChangeOKButton");
        var garments = Lure.OnCanvases().Where(lure => lure.Type == LureType.Item && lure.IsFree);
        // Points are written out because each garment is a separate pick. With none free the move
        // has no steps, but it is still a move and not null.
        return new(
            "dressing",
            [
                .. garments
                    .Shuffle(random)
                    .Take(GarmentsAtOnce)
                    .Select(garment => $"drag {Monkey.Written(garment.Point)} PlushArea"),
            ]
        );
    }

    private Move? PlaceStaff()
    {
        if (Shows("ResetButton"))
            return new("the filter", "tap ResetButton", "tap FilterButton");
        // Cells run from 0 to 5 both ways. With no icon to carry, the filter is opened, and the
        // next call finds its reset button and clears it.
        return Carry("NuigurumiIcon", $"drop:{random.Next(6)},{random.Next(6)}") is { } carry
            ? carry with
            {
                Steps = [.. WholeRoomInView, .. carry.Steps],
            }
            : new("the filter", "tap FilterButton");
    }

    /// <summary>Whether the target is on the screen, where a tap would reach it.</summary>
    public static bool Shows(string target) => new Target(target).Find().Any(seen => seen.Obstacle is null);

    /// <summary>
    /// Picks among the icons found, counting from 0: with three, a draw of 2 gives "drag
    /// RecipeIcon#2 CookArea". Null when there are none.
    /// </summary>
    private Move? Carry(string icon, string to, params string[] then) =>
        new Target(icon).Find().Count() is > 0 and var count
            ? new(icon, [$"drag {icon}#{random.Next(count)} {to}", .. then])
            : null;
}
