/*
 * Answers what a level opens and which level will open something next. The table is read from its
 * data file once and then shared. StatusOfLv gives the row for a level, the UnlockLvOf methods
 * search upwards from the player's level through UnlockLv, and LvUpBenefitStrings compares two
 * rows for the level-up dialog.
 */
namespace Quillory.Game.Town;

/// <summary>The level table: the one place where the player's level opens features.</summary>
public sealed partial class IslandLvMaster
{
    public const string File = "masters/levels.json";
    /// <summary>
    /// Ends the search in UnlockLv. The table may have fewer rows, since StatusOfLv then repeats
    /// the last one.
    /// </summary>
    public const int HighestLv = 100;
    /// <summary>
    /// Has no column in the table; the benefit line depends on this number alone.
    /// </summary>
    public const int PortfolioLv = 20;

    /// <summary>
    /// Read on first use, not at start-up. If that read throws, Lazy keeps the exception and throws
    /// it again on each later use.
    /// </summary>
    private static readonly Lazy<IslandLvMaster> Loaded = new(() =>
        new() { statuses = DataFile.Read<List<IslandLvStatus>>(File) }
    );

    /// <summary>From level 0 on.</summary>
    public IReadOnlyList<IslandLvStatus> statuses { get; init; } = [];

    public static IslandLvMaster Master() => Loaded.Value;

    /// <summary>A level outside the table reads the nearest end.</summary>
    public static IslandLvStatus StatusOfLv(int lv) =>
        Master().statuses[Math.Clamp(lv, 0, Master().statuses.Count - 1)];

    public static int UnlockLvOfFurniture(PlayerData player, int value) =>
        UnlockLv(player, row => row.Furniture >= value);

    public static int UnlockLvOfWallObject(PlayerData player, int value) => UnlockLv(player, row => row.Wall >= value);

    public static int UnlockLvOfKitchen(PlayerData player, int value) => UnlockLv(player, row => row.Kitchen >= value);

    public static int UnlockLvOfWallPaper(PlayerData player, int value) =>
        UnlockLv(player, row => row.WallPaper >= value);

    public static int UnlockLvOfFloorPaper(PlayerData player, int value) =>
        UnlockLv(player, row => row.FloorPaper >= value);

    public static int UnlockLvOfClothes(PlayerData player, int value) => UnlockLv(player, row => row.Clothes >= value);

    public static int UnlockLvOfFoodRank(PlayerData player, int value) =>
        UnlockLv(player, row => row.FoodRank >= value);

    /// <summary>
    /// Any value above 0 will do, as at the music hall's door.
    /// </summary>
    public static int UnlockLvOfMusic(PlayerData player) => UnlockLv(player, row => row.Music > 0);

    /// <summary>The lines that tell what a rise in level has opened.</summary>
    public static List<string> LvUpBenefitStrings(int from, int to)
    {
        // An unchanged or lower level gives no lines at all, not even the food limit line that
        // otherwise always appears.
        if (from >= to)
            return [];
        // Only the two ends are compared, so a jump over several levels gives one line per
        // benefit. Going from 19 to 21 passes 20 and includes the portfolio; going from 20 to 21
        // does not. Where there are two texts, the old value tells a first unlocking from an
        // increase.
        var (old, now) = (StatusOfLv(from), StatusOfLv(to));
        (bool IsGained, string Code)[] benefits =
        [
            (true, "IslandLvUp_FoodLimit"),
            (old.FoodRank < now.FoodRank, "IslandLvUp_FoodRank"),
            (old.Ufo < now.Ufo, old.Ufo == 1 ? "IslandLvUp_UfoUnlock" : "IslandLvUp_Ufo"),
            (old.Work < now.Work, old.Work == 0 ? "IslandLvUp_WorkUnlock" : "IslandLvUp_Work"),
            (old.Furniture < now.Furniture || old.Wall < now.Wall, "IslandLvUp_Interior1F"),
            (old.Kitchen < now.Kitchen, "IslandLvUp_Interior2F"),
            (old.FloorPaper < now.FloorPaper || old.WallPaper < now.WallPaper, "IslandLvUp_InteriorB1F"),
            (old.Clothes < now.Clothes, "IslandLvUp_Clothes"),
            (old.Music < now.Music, old.Music == 0 ? "IslandLvUp_MusicUnlock" : "IslandLvUp_Music"),
            (from < PortfolioLv && to >= PortfolioLv, "IslandLvUp_Portfolio"),
        ];
        return
        [
            .. benefits.Where(benefit => benefit.IsGained).Select(benefit => LocalizeText.StringOfCode(benefit.Code)),
        ];
    }

    /// <summary>The first level above the player's that opens something; 0 if none does.</summary>
    private static int UnlockLv(PlayerData player, Predicate<IslandLvStatus> opens)
    {
        // Starts above the player's level, so it suits only things that are still closed:
        // something already open would usually give just the next level. At level 4, if Music is 0
        // in rows 5 and 6 and 1 in row 7, the answer is 7.
        for (var lv = player.playerLv + 1; lv <= HighestLv; lv++)
        {
            if (opens(StatusOfLv(lv)))
                return lv;
        }
        // Cannot be mistaken for a real level, as the search starts at 1 or higher for any player
        // level from 0 up.
        return 0;
    }
}
