/*
 * Turns a tap on a town object into a camera move, a window or another scene. TapObject sorts the
 * tapped node into building, quest or plush and hands it on. A building needs its balloon showing
 * before TapBuilding stores the view and lets Enter choose the destination by buildingName. From
 * there EnterFacility replaces the town through a transition, OpenOverlay adds a scene to it, and
 * the transfer locks can answer with a dialog instead.
 */
namespace Quillory.Game.Town;

public sealed partial class TownSceneManager
{
    public const string BearName = "AnniversaryKuma";
    public const string TravellerName = "Tavrinel";

    /// <summary>
    /// Holds for whatever goes through EnterShop, which includes the GameCenter; the TownOffice and
    /// MagicShop call EnterFacility directly and skip the lock.
    /// </summary>
    private const int ShopLockHours = 6;
    private const int TvLockHours = 1;
    private const int StationLockHours = 23;

    /// <summary>
    /// The first match wins: a building is looked for among the node's parents, a plush among its
    /// children. A tap on the bear gets past the first two tests and then does nothing, because its
    /// name is excluded.
    /// </summary>
    public void TapObject(Node obj)
    {
        if (obj.GetInParents<TownSceneBuilding>() is { } building)
            TapBuilding(building);
        else if (obj.Get<QuestObject>() is { } marker)
            TapQuest(marker);
        else if (obj.Name != BearName && obj.GetInChildren<Nuigurumi>() is { } plush)
            TapPlush(plush);
    }

    /// <summary>Offers the lighter graphics once, before the first crowded room.</summary>
    /// <param name="player">Whose room it is, and how crowded.</param>
    public static void LoadRoomScene(PlayerData player, int roomNo, bool interiorCountCheck)
    {
        // Room numbers start at 1 and the list at 0, so room 1 reads entry 0.
        if (interiorCountCheck && LighterGraphics.IsOfferedFor(player.roomStatuses[roomNo - 1].ic))
        {
            // The callback comes back with the check off; with it on, the same room could raise
            // the offer again and never load.
            LighterGraphics.Offer(() => LoadRoomScene(player, roomNo, interiorCountCheck: false));
            return;
        }
        // LoadScene is given no room number, so this static carries it and is set first.
        RoomSceneManager.openRoomNo = roomNo;
        Transition.LoadScene(player, "RoomScene", ["GoHome0", "GoHome1", "GoHome2"]);
        SoundManager.PlayDoorSound();
    }

    /// <summary>
    /// The traveller is told apart by its node's name, not by its plush data, so the node must keep
    /// the name in TravellerName.
    /// </summary>
    private void TapPlush(Nuigurumi plush)
    {
        if (plush.Node.Name == TravellerName)
            TapTavrinel(plush);
        else
            TapNuigurumi(plush);
    }

    /// <summary>A plush that is not the player's can be invited to join.</summary>
    private void TapNuigurumi(Nuigurumi plush) =>
        NuigurumiRollWindow.OpenS(Game, plush.Node, scoutable: !Player.nuigurumis.Contains(plush.data));

    /// <summary>
    /// The link is offered only as the story's finishAction, not on the tap itself.
    /// </summary>
    private void TapTavrinel(Nuigurumi traveller)
    {
        SoundManager.PlayHelpSound(1);
        StoryManager.Open(
            Player,
            ["Story_Tavr0", "Story_Tavr1"],
            finishAction: OfferTravellersLink,
            teller: traveller.data
        );
    }

    private static void OfferTravellersLink()
    {
        // Without a usable web address the story simply ends, with no dialog.
        if (!Device.IsWebLink(ConstParameter.StoreURL_Qmaro))
            return;
        Dialog.Ask(
            Text("Story_TavrLink"),
            null,
            new(Text("Common_Ok"), Dialog.OkColor, () => Device.OpenLink(ConstParameter.StoreURL_Qmaro)),
            new(Text("Common_Cancel"), Dialog.NgColor, null)
        );
    }

    private void EnterFacility(string scene, string talkCode, string sound)
    {
        Transition.LoadScene(Player, scene, ["EnterShop0", "EnterShop1", talkCode]);
        SoundManager.PlaySound(sound);
    }

    /// <summary>The shops stay shut for some hours after a save has been moved to this device.</summary>
    private void EnterShop(string scene, string talkCode, string sound = SoundEffects.DoorBell)
    {
        // The var pattern matches any number and only names it; the test is the > 0 part. Zero or
        // less lets the player in, and a positive value goes on to the text as the end of the
        // lock.
        if (Player.TransferedCheck(ShopLockHours) is var lockEnd and > 0)
            Dialog.Open(TransferLockText("Town_TransferLock_Shop", lockEnd));
        else
            EnterFacility(scene, talkCode, sound);
    }

    private static string TransferLockText(string code, int lockEnd)
    {
        // Only the last four digits count, read as minutes and wrapped to one day. For 21500 that
        // leaves 1500, which is 25 hours and 0 minutes, shown as "1" and "00".
        var (hours, minute) = Math.DivRem(lockEnd % 10_000, 60);
        return Text(code).Replace("{hour}", $"{hours % 24}").Replace("{minute}", $"{minute:00}");
    }

    private static void ReadBoard()
    {
        SoundManager.PlayOkSound();
        // The sound has already played, so a board without a valid link still answers the tap,
        // with an alert.
        if (Device.IsWebLink(ConstParameter.infoUrl))
            Device.OpenLink(ConstParameter.infoUrl);
        else
            Alert.Open(Text("Town_BoardEmpty"));
    }

    /// <summary>
    /// Takes two taps from afar: the first moves the camera to the building, and once its balloon
    /// is up the next one enters.
    /// </summary>
    private void TapBuilding(TownSceneBuilding building)
    {
        if (!building.BallonAppearing)
        {
            CameraMoveTo(building);
            SoundManager.PlayHelpSound(1);
            return;
        }
        (Pose with { Position = building.Node.Position }).Store();
        // View and blur are written to disk before Enter, since entering may replace the town; the
        // next visit reads the blur back in OnFirstFrame.
        SaveSystem.SetFloat(BlurKey, BlurSlider.Value);
        SaveSystem.SaveToDisk();
        Enter(building);
        CustomVibrate.ButtonVibrate();
    }

    private void Enter(TownSceneBuilding building)
    {
        // Names must match exactly. Anything unlisted is taken for a plot, so a new facility needs
        // its own case or it will be entered as a room.
        switch (building.buildingName)
        {
            case "FashionShop":
                EnterShop("ShopScene_Fashion", "Fashion");
                break;
            case "InteriorShop":
                EnterShop("ShopScene_Interior", "Interior");
                break;
            case "TownOffice":
                EnterFacility("OfficeScene", "Office", SoundEffects.AutoDoor);
                break;
            case "RealEstate":
                OpenOverlay("RealEstateScene");
                SoundManager.PlaySound(SoundEffects.DoorBell);
                break;
            case "Market":
                OpenOverlay("MarketScene");
                SoundManager.PlaySound(SoundEffects.SuperDoor, bgmVolumeDown: true);
                break;
            case "board":
                ReadBoard();
                break;
            case "MagicShop":
                EnterFacility("MagicScene", "Magic", SoundEffects.Door);
                break;
            case "MusicShop":
                EnterMusicShop();
                break;
            case "GameCenter":
                EnterShop(CaptureSceneManager.SceneName, "Game", SoundEffects.AutoDoor);
                break;
            case "TvStation":
                EnterTvStation();
                break;
            case "Station":
                EnterStation();
                break;
            default:
                EnterPlot(building.RoomNo);
                break;
        }
    }

    /// <summary>The TV station stays off the air for an hour after a save has been moved to this device.</summary>
    private void EnterTvStation()
    {
        if (Player.TransferedCheck(TvLockHours) is var lockEnd and > 0)
        {
            Dialog.Open(TransferLockText("Town_TransferLock_TV", lockEnd));
            return;
        }
        OpenOverlay("TvStationScene");
        SoundManager.PlaySound(SoundEffects.AutoDoor);
    }

    /// <summary>No trains run for a day after a save has been moved to this device.</summary>
    private void EnterStation()
    {
        if (Player.TransferedCheck(StationLockHours) is var lockEnd and > 0)
        {
            Dialog.Open(TransferLockText("Town_TransferLock_Station", lockEnd));
            return;
        }
        // The panel is attached after the hub is built; until then a tap here does nothing.
        stationMng?.OpenStation();
    }

    /// <summary>The music hall opens with the island's level, and says at which one while it is shut.</summary>
    private void EnterMusicShop()
    {
        // Uses the same limit as UnlockLvOfMusic, so the level named in the alert is the first one
        // that passes this test.
        if (IslandLvMaster.StatusOfLv(Player.playerLv).Music <= 0)
        {
            SoundManager.PlayNgSound(vibrate: 1);
            Alert.Open(Text("MusicShopLockedAlert").Replace("{lv}", $"{IslandLvMaster.UnlockLvOfMusic(Player)}"));
            return;
        }
        Transition.LoadScene(Player, "MusicScene", ["Music0", "Music1", "Music2"]);
        SoundManager.PlaySound(SoundEffects.DoorBell);
    }

    /// <summary>
    /// An owned plot opens its room; any other sends the camera to the real estate building, where
    /// the player can go on to tap.
    /// </summary>
    private void EnterPlot(int roomNo)
    {
        if (Player.OwnBuilding(roomNo))
        {
            LoadRoomScene(Player, roomNo, interiorCountCheck: true);
            return;
        }
        CameraMoveTo(RealEstateBuilding);
        SoundManager.PlaySwitchSound();
    }

    /// <summary>
    /// Unlike EnterFacility, this goes through AddScene and plays no sound, so each caller plays
    /// its own.
    /// </summary>
    private void OpenOverlay(string scene)
    {
        Transition.AddScene(scene);
        HideButtons(false);
    }
}
