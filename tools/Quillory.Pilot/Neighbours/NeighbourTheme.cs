/*
 * Holds the item codes and the two colours that set one room's look apart, while the layout and
 * the kitchen pieces are the same for all and stay in NeighbourCommand. Its list of neighbours
 * uses each of the seven themes for two rooms, under different owners. Main and Trim colour the
 * furniture and papers, and chairs take them the other way round from tables.
 */
using static Quillory.Pilot.Swatches;

namespace Quillory.Pilot;

/// <summary>What makes one neighbour's room unlike another's: its set of tables and chairs, its papers and its colours.</summary>
public sealed record NeighbourTheme(
    string Table,
    string Chair,
    string Floor,
    string LeftWall,
    string RightWall,
    string Plant,
    int Main,
    int Trim
)
{
    public static readonly NeighbourTheme Cafe = new(
        "f_CafeTable",
        "f_CafeChair",
        "tx_FPWood",
        "tx_WPTiles",
        "tx_WPFlowers",
        "f_Monstera",
        Pink,
        Cream
    );

    /// <summary>
    /// Both walls have the same paper; the left comes out green with yellow and the right yellow
    /// with green.
    /// </summary>
    public static readonly NeighbourTheme Garden = new(
        "f_StumpTable",
        "f_MushroomStool",
        "tx_FPGrass",
        "tx_WPGarden",
        "tx_WPGarden",
        "f_Sunflower",
        Green,
        Yellow
    );

    public static readonly NeighbourTheme Diner = new(
        "f_DinerTable",
        "f_DinerStool",
        "tx_FPDiner",
        "tx_WPDiner",
        "tx_WPDots",
        "f_Jukebox",
        Red,
        Cream
    );

    /// <summary>
    /// Shares its main colour with Diner, so the trim, papers and furniture tell them apart.
    /// </summary>
    public static readonly NeighbourTheme Castle = new(
        "f_CastleTable",
        "f_RoyalChair",
        "tx_FPCarpet",
        "tx_WPCastle",
        "tx_WPDamask",
        "f_Candelabra",
        Red,
        Yellow
    );

    public static readonly NeighbourTheme Seaside = new(
        "f_BarrelTable",
        "f_ShellChair",
        "tx_FPSand",
        "tx_WPWaves",
        "tx_WPWaves",
        "f_PalmTree",
        Blue,
        Cream
    );

    public static readonly NeighbourTheme Teahouse = new(
        "f_TeaTable",
        "f_TeaChair",
        "tx_FPTatami",
        "tx_WPShoji",
        "tx_WPBamboo",
        "f_Bonsai",
        Brown,
        Cream
    );

    public static readonly NeighbourTheme Playroom = new(
        "f_ButtonTable",
        "f_SpoolStool",
        "tx_FPQuilt",
        "tx_WPHearts",
        "tx_WPStars",
        "f_BigTeddy",
        Yellow,
        Pink
    );
}
