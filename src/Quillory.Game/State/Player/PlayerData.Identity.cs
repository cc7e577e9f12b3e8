namespace Quillory.Game.State;

public sealed partial class PlayerData
{
    private static readonly string[] StarterFurniture =
    [
        EntranceCode,
        "f_TableSq",
        "f_Chair",
        "f_KitchenFlat0",
        "f_KitchenStove0",
        "f_Register0",
    ];

    /// <summary>The ID for display; plus signs show that a transfer is pending.</summary>
    public string playerIDstr => PlayerIds.Grouped(playerID, transferring ? '+' : '-');

    public int playerLv => islandData.development;

    /// <summary>Turns the record into the start of a new game.</summary>
    public void Initialize()
    {
        ClearBelongings();
        playerName = "NewPlayer";
        lastMoney = 10_000;
        lastFood = 200;
        lastCheckDateBin = BinaryDate.From(Now());
        clover = 0;
        marketRecipeRest = 300;
        SetBuildingType(1, 1);
        foreach (var code in StarterFurniture)
            AddFurniture(FurnitureData.DataFromCode(code));
        AddRepertory(FoodData.NewDataOfCode("Hamburg0"));
    }

    /// <summary>Has the HUD draw itself again.</summary>
    public static void RedrawStatus() => Kept.balancesChanged?.Invoke();

    public void SetPlayerID(string id)
    {
        playerID = id.ToUpperInvariant();
        foreach (var (index, room) in roomStatuses.Index())
            (room.pID, room.rID) = (playerID, RoomID(index + 1));
    }

    public void SetPlayerName(string pName)
    {
        playerName = pName;
        foreach (var room in roomStatuses)
            room.pn = pName;
    }

    /// <summary>Switches the language and remembers it for the next start.</summary>
    public void ChangeLanguage(Language lang)
    {
        ShowLanguage(lang);
        SaveSystem.SetInt("Language", (int)lang);
        SaveSystem.SaveToDisk();
    }

    /// <summary>Switches the display and notes the choice in the record.</summary>
    public void ShowLanguage(Language lang)
    {
        LocalizeText.ShowAllIn(lang);
        language = lang;
        existUnsavedData = true;
    }

    private void ClearBelongings()
    {
        nuigurumis.Clear();
        furnitures.Clear();
        wallObjects.Clear();
        textures.Clear();
        clothes.Clear();
        recipes.Clear();
        repertories.Clear();
        activeQuests.Clear();
        seenTutorial.Clear();
        ufoData = default;
        islandData = new IslandData();
        roomStatuses = AllSlots<RoomStatusForDB>([], () => new());
        ForgetRates();
    }
}
