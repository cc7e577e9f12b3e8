namespace Quillory.Game.Rooms;

public partial class RoomSceneManager
{
    public const string TapModeNumber = "TapMode";
    public const string ChoicesFlag = "SelectButtonAppear";
    public const string PlushForbiddenFlag = "NuigurumiForbidden";

    private static readonly string[] InteriorLayers = ["Furniture", "WallObject", "Door", "Entrance"];

    public static RoomTapMode CurrentRoomTapMode
    {
        get => Kept.CurrentRoomTapMode;
        private set => Kept.CurrentRoomTapMode = value;
    }
    public Animator RoomTapModeSelector => Pieces.RoomTapModeSelector;

    public static void ChangeRoomTapMode(RoomTapMode mode)
    {
        CurrentRoomTapMode = mode;
        instance?.RoomTapModeSelector.SetBool(Motion.Appear, mode != RoomTapMode.None);
        instance?.RoomTapModeSelector.SetInteger(TapModeNumber, (int)mode);
    }

    /// <summary>The physics layers that a tap may hit. No names would mean every layer, hence the empty one.</summary>
    public static string[] TapTargetLayers() =>
        CurrentRoomTapMode switch
        {
            RoomTapMode.Nuigurumi => ["Nuigurumi", "ThroughNuigurumi"],
            RoomTapMode.Interior => InteriorLayers,
            RoomTapMode.Texture => ["Texture"],
            _ => [""],
        };

    /// <summary>
    /// What a touch at a screen point takes: what the chosen tab's layers show there, or else the furniture, since a
    /// room without papers would leave a drag on a piece with the papers' tab open to pan the room.
    /// </summary>
    public static Node? ObjectUnder(RoomManager room, Vector2 point) =>
        room.TappedObjectOn(point, TapTargetLayers())
        ?? (CurrentRoomTapMode == RoomTapMode.Texture ? room.TappedObjectOn(point, InteriorLayers) : null);

    public static void RoomTapModeButtonAppear(bool appear) =>
        instance?.RoomTapModeSelector.SetBool(ChoicesFlag, appear);

    public static void NuigurumiTapForbid(bool forbid) =>
        instance?.RoomTapModeSelector.SetBool(PlushForbiddenFlag, forbid);

    public void TapRoomTapModeSelector()
    {
        var opens = !RoomTapModeSelector.GetBool(ChoicesFlag);
        if (opens)
            Alert.Open(Text("Room_TapRoomTapModeSelector"));
        RoomTapModeButtonAppear(opens);
        SoundManager.PlayClickSound(vibrate: 1);
    }

    public void TapRoomTapModeButton(int mode)
    {
        ChangeRoomTapMode((RoomTapMode)mode);
        RoomTapModeButtonAppear(false);
        SoundManager.PlaySwitchSound(vibrate: 1);
    }

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public RoomTapMode CurrentRoomTapMode;
    }
}
