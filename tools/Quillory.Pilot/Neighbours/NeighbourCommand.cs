/*
 * Builds every owner in the fixed list one after another on a single game session, then writes
 * them all to one file as a pack. The game's Player is shared, so each owner is set up on it
 * afresh, has each room dressed and opened, and is read back into pack records before the next
 * owner takes its place. Dressing goes through a RoomDresser in a set order: building, papers,
 * furniture, staff, dishes, opening. The output is created only once the session has shown no
 * fault.
 */
using Quillory.Service;
using static Quillory.Pilot.RoomDresser;
using static Quillory.Pilot.Swatches;

namespace Quillory.Pilot;

/// <summary>
/// Writes the pack of the island's own neighbours that every service keeps: each owner's rooms are fitted out by the
/// game's own rules, must open as restaurants, and travel as the cloud save sends them.
/// </summary>
public static class NeighbourCommand
{
    private const int Seed = 23;
    private const int StaffRarity = 3;
    /// <summary>
    /// With seven neighbours of two rooms each, the first room is 0.5 hours back and the last,
    /// owner 6 slot 1, is 0.5 + 13 * 1.6 = 21.3, so all fit within a day. Another neighbour with
    /// two rooms would reach 24.5. The sum also takes every neighbour to have the same number of
    /// rooms; with unequal numbers two rooms could share an hour.
    /// </summary>
    private const float HoursBetweenRooms = 1.6f;
    private const float FirstHoursBack = 0.5f;

    /// <summary>
    /// An id is also part of the text codes for names: CHAZELNUT needs Neighbour_CHAZELNUT,
    /// Neighbour_CHAZELNUT_1 and Neighbour_CHAZELNUT_2. The position in the list sets how many
    /// hours back the rooms lie, so moving an entry changes them.
    /// </summary>
    private static readonly Neighbour[] Neighbours =
    [
        new(
            "CHAZELNUT",
            AnimalType.Squirrel,
            [Room(NeighbourTheme.Cafe, 3.4f, 5), Room(NeighbourTheme.Diner, 2.1f, 13)]
        ),
        new(
            "CBRAMBLE1",
            AnimalType.Rabbit,
            [Room(NeighbourTheme.Garden, 4.6f, 6), Room(NeighbourTheme.Castle, 1.3f, 21)]
        ),
        new("CMARMALAD", AnimalType.Cat, [Room(NeighbourTheme.Cafe, 2.7f, 7), Room(NeighbourTheme.Seaside, 3.9f, 16)]),
        new(
            "CSEASHELL",
            AnimalType.Bird,
            [Room(NeighbourTheme.Seaside, 4.2f, 9), Room(NeighbourTheme.Teahouse, 2.4f, 18)]
        ),
        new(
            "CTEAKETTL",
            AnimalType.Bear,
            [Room(NeighbourTheme.Teahouse, 3.1f, 11), Room(NeighbourTheme.Playroom, 1.8f, 24)]
        ),
        new("CBUTTERMK", AnimalType.Dog, [Room(NeighbourTheme.Diner, 4.9f, 12), Room(NeighbourTheme.Garden, 2.9f, 27)]),
        new(
            "CTHREADBR",
            AnimalType.Mouse,
            [Room(NeighbourTheme.Castle, 3.7f, 14), Room(NeighbourTheme.Playroom, 4.4f, 30)]
        ),
    ];

    private static readonly string[] Dishes = ["Hamburg0", "Sandwich0", "Coffee0", "FriedEgg0", "Spaghetti0"];

    public static int Run(string file, Options options)
    {
        // A new temporary folder replaces whatever data folder the options name, so the owners are
        // never built in a player's own save.
        using var session = new Session(
            options with
            {
                Data = Directory.CreateTempSubdirectory("neighbours-").FullName,
            }
        );
        session.Prepare();
        // Seeded after Prepare, so that nothing drawn there shifts what the rooms draw. The seed
        // is this constant and not the one on the command line.
        Chance.Seed(Seed);
        // ToList builds all owners here and in order, which the shared Player needs and which lets
        // the next line see any fault from them.
        var owners = Neighbours.Select((neighbour, index) => Owner(neighbour, index)).ToList();
        session.ThrowIfFaulted();
        // File.Create empties an existing file, so a run that fails earlier leaves the last pack
        // as it was.
        using var output = File.Create(file);
        new NeighbourPack(owners).Write(output);
        return 0;
    }

    /// <summary>As a player would have typed it, with plain spaces.</summary>
    private static string EnglishText(string code) =>
        LocalizeText.StringOfCode(code).Replace(LocalizeText.NoBreakSpace, ' ');

    private static NeighbourRoom Room(NeighbourTheme theme, float star, int building) => new(theme, star, building);

    private static NeighbourPack.Owner Owner(Neighbour neighbour, int index)
    {
        // The language comes before any name is looked up, since the names are stored in the pack
        // as text and not as codes.
        Player.ChangeLanguage(Language.English);
        Player.Initialize();
        Player.SetPlayerID(neighbour.Id);
        Player.SetPlayerName(EnglishText($"Neighbour_{neighbour.Id}"));
        foreach (var (slot, room) in neighbour.Rooms.Index())
            Dress(neighbour, slot + 1, room);
        // Nothing is recorded yet, as the query is lazy: Record runs when the list is spread in
        // the return, after the text of all rooms is made but while Player still holds this
        // neighbour.
        var rooms = neighbour.Rooms.Select(
            (_, slot) => Record(slot + 1, HoursBack(index, slot, neighbour.Rooms.Count))
        );
        var files = new NeighbourPack.File(
            TrainData.AllRoomFileName(neighbour.Id),
            StationManager.AllRoomsText(Player)
        );
        return new(neighbour.Id, $"{Player.playerName} {neighbour.Id}", [files], [.. rooms]);
    }

    /// <summary>Spread over the day, so that a ticket drawn at any hour finds some of them near.</summary>
    private static float HoursBack(int owner, int slot, int roomsEach) =>
        FirstHoursBack + (owner * roomsEach + slot) * HoursBetweenRooms;

    /// <summary>
    /// Room numbers start at 1 and the status list at 0. The version is set before the record
    /// becomes a dictionary, so that the data carries it, and entityID is taken out of the
    /// dictionary only.
    /// </summary>
    private static NeighbourPack.Room Record(int roomNo, float hoursBack)
    {
        var record = Player.roomStatuses[roomNo - 1];
        record.av = PlayerData.AppVersionInt();
        var data = record.ToDictionary();
        data.Remove("entityID");
        return new(record.rID, hoursBack, data);
    }

    private static void Dress(Neighbour neighbour, int roomNo, NeighbourRoom plan)
    {
        var theme = plan.Theme;
        var name = EnglishText($"Neighbour_{neighbour.Id}_{roomNo}");
        Player.SetBuildingType(roomNo, plan.Building);
        var room = new RoomDresser(name, RoomStatus.SmallestSize, plan.Star, roomNo);
        // The right wall swaps the two colours, so a theme with the same paper on both walls still
        // shows two different ones.
        room.Paper(
            Item(theme.Floor, theme.Main, theme.Trim),
            Item(theme.LeftWall, theme.Main, theme.Trim),
            Item(theme.RightWall, theme.Trim, theme.Main)
        );
        Furnish(room, theme);
        Staff(room, neighbour.Animal, theme);
        // Room 1 skips one dish and offers four, from Sandwich0 on; room 2 skips none and offers
        // all five.
        foreach (var code in Dishes.Skip(roomNo % 2))
            room.Offer(FoodData.NewDataOfCode(code));
        room.Open();
    }

    private static void Furnish(RoomDresser room, NeighbourTheme theme)
    {
        room.Put(Item("f_Entrance", theme.Main, theme.Trim), 5, 1);
        room.Put(Item("f_Register0", theme.Main, theme.Trim), 5, 3, 90);
        room.Put(Item("f_Fridge0", theme.Main, Cream), 0, 5, 270);
        room.Put(Item("f_Sink0", theme.Main, Cream), 2, 5, 270);
        room.Put(Item("f_KitchenFlat0", theme.Main, Cream), 3, 5, 270);
        room.Put(Item("f_KitchenStove0", theme.Main, Cream), 4, 5, 270);
        room.Put(Item("f_Dresser", theme.Main, Cream), 1, 5, 270);
        // Shares cell 1, 5 with the dresser, which has to be there first.
        room.Put(Item("f_CoffeeMaker0", theme.Trim, Cream), 1, 5, 270);
        room.Put(Item("f_Counter", theme.Trim, Cream), 3, 3, 270);
        // Each table gets a chair on either side along z, turned to opposite angles: the table at
        // 1, 2 has chairs at 1, 3 and 1, 1. Cell 2, 2 stays free between the tables for a member
        // of staff.
        foreach (var (x, z) in new[] { (1, 2), (3, 1) })
        {
            room.Put(Item(theme.Table, theme.Main, theme.Trim), x, z);
            room.Put(Item(theme.Chair, theme.Trim, theme.Main), x, z + 1, 270);
            room.Put(Item(theme.Chair, theme.Trim, theme.Main), x, z - 1, 90);
        }
        room.Put(Item(theme.Plant, theme.Main, theme.Trim), 5, 5, 270);
        room.Hang(Item("w_DoorBell", theme.Main, Cream), RightWall, 1, 1.5f);
        room.Hang(Item("w_WindowWide", Cream, theme.Main), RightWall, 2, 1);
        room.Hang(Item("w_Clock", theme.Trim, Cream), RightWall, 4, 1.5f);
        room.Hang(Item("w_Shelf", Brown, theme.Main), LeftWall, 3, 1.5f);
        room.Hang(Item("w_Window0", Cream, theme.Main), LeftWall, 2, 1);
        room.Hang(Item("w_Bunting", theme.Main, theme.Trim), LeftWall, 1, 2);
    }

    /// <summary>
    /// The cells are ones that Furnish leaves empty: the cook at 3, 4 between the kitchen row and
    /// the counter, the cashier at 5, 4 beside the register. Moving furniture means checking these
    /// too. Together the three hires cover all four roles used here, with Guide held by two.
    /// </summary>
    private static void Staff(RoomDresser room, AnimalType animal, NeighbourTheme theme)
    {
        room.Hire(
            Plush(animal, theme.Main),
            3,
            4,
            StaffRoles.Cook,
            Wear("ChefHat0", Cream),
            Wear("Apron0", theme.Main)
        );
        room.Hire(
            Plush(AnimalType.None, theme.Trim),
            2,
            2,
            StaffRoles.Guide | StaffRoles.Server,
            Wear("Apron0", theme.Trim)
        );
        room.Hire(Plush(animal, theme.Trim), 5, 4, StaffRoles.Guide | StaffRoles.Cashier, Wear("BowTie0", theme.Main));

        static NuigurumiData Plush(AnimalType animal, int color) =>
            NuigurumiData.RandomData(Player, StaffRarity, animal, color);
    }

    /// <summary>
    /// The order of Rooms matters: the first becomes room 1, which also picks its name and its
    /// dishes.
    /// </summary>
    private sealed record Neighbour(string Id, AnimalType Animal, IReadOnlyList<NeighbourRoom> Rooms);

    private sealed record NeighbourRoom(NeighbourTheme Theme, float Star, int Building);
}
