namespace Quillory.Game.App;

/// <summary>The first-visit talks. Saves hold their numbers, so new ones go at the end.</summary>
public enum Tutorial
{
    SetUp,
    FirstTown,
    FirstRoom,
    MakeOver,
    Stuff,
    Menu,
    ShopOpen,
    Report,
    IslandMove,
    FoodShortage,
    Fashion,
    Interior,
    GameCenter,
    GameCenterResult,
    Market,
    RealEstate,
    Magic,
    TvStation,
    TownOffice,
    Station,
    OthersRoom,
    Closet,
    Cooking,
    CookingPuzzle,
    RoomExpand,
    Storage,
    Explore,
    Portfolio,
}
