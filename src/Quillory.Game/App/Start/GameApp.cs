using Quillory.Service;

namespace Quillory.Game.App;

/// <summary>The way into the game for a host, which then calls <see cref="Stage.Step"/> once a frame.</summary>
public static class GameApp
{
    /// <summary>Starts reading the data and building the title's backdrop on spare cores, while the host opens its window.</summary>
    public static void WarmUp()
    {
        Action[] chores =
        [
            TownMeshes.Prepare,
            () => _ = (StringMaster.All, PartsMaster.Table.All, ClothesMaster.Table.All, IslandMissionMaster.Table.All),
            () => _ = (FurnitureMaster.Table.All, FoodMaster.Table.All),
            () => Sprites.TryFind(Icons.Coin),
        ];
        foreach (var chore in chores)
            Task.Run(() => Faults.Guard(chore));
    }

    /// <param name="service">The host's choice: the embedded service, or a server's.</param>
    /// <param name="serviceWasRenewed">The embedded service set a damaged file aside, which the title tells the player.</param>
    /// <param name="serverAddress">The game's own server when the service is one, else empty.</param>
    public static void Start(
        string dataFolder,
        IGameService service,
        bool serviceWasRenewed = false,
        string serverAddress = ""
    )
    {
        Prepare(dataFolder, service, serviceWasRenewed, serverAddress);
        ShowTitle();
    }

    /// <summary>Points the stores at their folder, connects the service and names the scenes.</summary>
    public static void Prepare(
        string dataFolder,
        IGameService service,
        bool serviceWasRenewed = false,
        string serverAddress = ""
    )
    {
        var game = GameContext.Open(dataFolder, service, serviceWasRenewed, serverAddress);
        DeviceSide.Install(game);
        SceneCatalog.RegisterAll();
    }

    public static void ShowTitle() => Stage.Load("TitleScene");

    /// <summary>
    /// Writes what the game holds, the player's record and the room on show, beside the save and never over it, for
    /// when the game fails beyond mending. Nothing reads it back; it is there to be sent to us.
    /// </summary>
    public static void SaveForEmergency()
    {
        if (PlayerData.Loaded is { } player)
            SaveFile.Write(PlayerData.GetSaveFilePath(SaveFile.Emergency), player);
        if (RoomSceneManager.IsOwnRoomOpen && RoomSceneManager.instance!._roomMng.GetRoomData() is var room)
            SaveFile.Write(RoomData.GetSaveFilePath(room.status.roomNo, SaveFile.Emergency), room);
    }
}
