/*
 * Plays a restaurant in a room of random furniture and staff, one room per seed, and checks that
 * it winds down with nothing left behind. The test seeds Chance first, redraws the room through
 * FurnishAtRandom until the shop agrees to open, plays on, then holds off arrivals and waits for
 * IsEmpty. Random picks here come from Chance, so adding, dropping or reordering a draw changes
 * the room a seed stands for.
 */
using System.Globalization;

namespace Quillory.Tests;

/// <summary>Rooms furnished at random, run for ten minutes. Set QUILLORY_SOAK_ROOMS to try more of them.</summary>
public sealed class RestaurantSoakTests : RestaurantTest
{
    private const float OpenSeconds = 600;
    private const float LongestWindDown = 3000;

    private static readonly string[] Clutter =
    [
        "f_Box",
        "f_BoxTall",
        "f_Stair",
        "f_TatamiBlock",
        "f_Plant",
        "f_Bed",
        "f_DanceFloor",
        "f_Counter",
        "f_CafeCounter",
        "f_Partition",
        "f_Treadmill",
    ];
    private static readonly string[] Tables = ["f_TableSq", "f_TableLong", "f_TableBig"];
    private static readonly string[] Chairs = ["f_Chair", "f_Stool", "f_DinerStool", "f_Sofa"];
    private static readonly string[] Kitchen = ["f_KitchenFlat0", "f_KitchenStove0", "f_CoffeeMaker0", "f_Sink0"];
    private static readonly string[] Dishes = ["Hamburg0", "Coffee0", "Sandwich0", "FriedEgg0", "Spaghetti0"];

    /// <summary>
    /// Seeds count up from 1, so a higher number keeps the earlier rooms and adds new ones after
    /// them.
    /// </summary>
    public static TheoryData<int> Seeds =>
        [
            .. Enumerable.Range(
                1,
                int.Parse(
                    Environment.GetEnvironmentVariable("QUILLORY_SOAK_ROOMS") ?? "5",
                    CultureInfo.InvariantCulture
                )
            ),
        ];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void EveryGuestIsSeenOutAndNothingStaysReserved(int seed)
    {
        Chance.Seed(seed);
        foreach (var code in Dishes)
            Offer(code);
        Room.roomStatus.star = Chance.Range(0, 3f);
        // A refused room leaves the shop closed, so another is drawn from the same run of chance,
        // with no bound on the tries.
        while (Shop.state != ShopState.Open)
            FurnishAtRandom();
        Shop.SetGuestInterval();
        Play(OpenSeconds);

        // Arrivals stop without closing, since closing would free everything by force.
        for (var seconds = 0; seconds < LongestWindDown && !IsEmpty(); seconds++)
        {
            // The timer runs on while playing, so it is put back before each second and not just
            // once.
            Shop.guestTimer = 0;
            Play(1);
        }
        Assert.True(IsEmpty(), Describe());
        // Without this, a room where nobody was ever served would pass the checks below.
        Assert.NotEmpty(Room.reports);
        Assert.Empty(Room.Node.GetAllInChildren<Food>(includeInactive: true));
        Assert.False(Shop.entering);
        Assert.All(Room.ShopObjects, AssertFree);
    }

    /// <summary>
    /// A table may still be marked inUse, but it too must hold no dish and no reservation.
    /// </summary>
    private static void AssertFree(ShopObject job) =>
        Assert.True(
            job is { reserved: false, ReservingNuigurumis: [], occupiedFoods.Count: 0 }
                && (!job.inUse || job.element == ShopElement.Table),
            $"The {job.element} at {job.grid} is still taken."
        );

    private bool IsEmpty() =>
        Room.Guests.IsEmpty
        && Shop.entryWaitTimes.Count == 0
        && Room.Staff.All(shopper => shopper.state == ShopperState.None);

    /// <summary>
    /// Assert.True takes this text as a plain argument, so it is built on passing runs too and must
    /// bear guests without a chair or register.
    /// </summary>
    private string Describe() =>
        string.Join(
            '\n',
            Room.Guests.Select(guest =>
                    $"guest {guest.state} at {guest.grid}, chair {guest.chair?.actionGrid}, register {guest.register?.grid}, dishes {string.Join(' ', guest.orderFoods.Select(dish => dish.state))}"
                )
                .Concat(
                    Room.Staff.Select(shopper =>
                        $"{shopper.OwnRoles} {shopper.state} at {shopper.grid}, active {shopper.isActive}, holds {shopper.handingFood?.state}, wants {shopper.reservingObject?.grid}"
                    )
                )
                .Concat(Room.Pieces().Select(piece => $"{piece.furnitureData.code} {piece.grid4}"))
        );

    private void FurnishAtRandom()
    {
        Room.ClearRoom();
        Room.MakeBase(Size, animation: false);
        Step();
        Scatter("f_Entrance");
        Repeat(0, 10, () => Scatter(Chance.Pick(Clutter)));
        Repeat(1, 2, () => Scatter("f_Register0"));
        Repeat(2, 6, () => Scatter(Chance.Pick(Kitchen)));
        Repeat(1, 4, LayTable);
        // The cast reaches every mix of roles from none to All, and the random home replaces the
        // cell (0, 0) given to Hire.
        Repeat(
            1,
            5,
            () => Hire(0, 0, (StaffRoles)Chance.Range(0, (int)StaffRoles.All + 1)).defaultPosition = AnyCell()
        );
        Shop.MakeMeshFromEntrance();
        Shop.NuigurumiReposition(atOthersRoom: false);
        Open();
    }

    private static void Repeat(int least, int most, Action action)
    {
        for (var times = Chance.Range(least, most + 1); times > 0; times--)
            action();
    }

    private static Grid3 AnyCell() => new(Chance.Range(0, Size), 0, Chance.Range(0, Size));

    private void LayTable()
    {
        // A table that finds no place gets no chairs. Directions can repeat and chairs turn at
        // random, so a seat may be refused or face away.
        if (Scatter(Chance.Pick(Tables)) is { } table)
            Repeat(1, 4, () => Scatter(Chance.Pick(Chairs), table.grid + Chance.Pick(RoomObject.Directions)));
    }

    private RoomObject? Scatter(string code, Grid3? cell = null)
    {
        var piece = Room.NewPiece(FurnitureData.DataFromCode(code));
        piece.yRotation = Chance.Range(0, 4) * RoomObject.QuarterTurn;
        if (Room.PutObject(piece, cell ?? AnyCell(), AnyClimb))
            return piece;
        // The piece exists before its place is known, so a refused one has to be destroyed or it
        // would stay behind.
        piece.Node.DestroyNow();
        return null;
    }
}
