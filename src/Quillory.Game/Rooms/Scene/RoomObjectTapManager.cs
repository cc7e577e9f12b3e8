namespace Quillory.Game.Rooms;

/// <summary>Answers taps on what is in a room and on the icons below it. A finger that travels pans the view instead.</summary>
public sealed class RoomObjectTapManager : SingleTapManager
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    /// <summary>A touch that has gone further than this is no tap.</summary>
    public const float TapReach = 50;

    private Node? tapStartObject;

    public required RoomManager roomMng { get; init; }

    public required RoomCamera roomCamera { get; init; }

    private static RoomSceneManager Scene => RoomSceneManager.instance!;

    private static bool IsMakeover => Scene.state == RoomSceneState.MakeOver;

    private static bool IsPlacingStaff => Scene.state == RoomSceneState.Nuigurumi;

    public void Tap(Node tapObject)
    {
        if (tapObject.GetInChildren<RoomObjectIcon>() is { } item)
            Tap(item);
        else if (tapObject.GetInChildren<NuigurumiIcon>() is { } icon)
            Tap(icon);
        else if (RoomObject.ParentRoomObjectOf(tapObject) is { } thing)
            Tap(thing);
    }

    public void Tap(RoomObjectIcon TappedRoomObjectIcon) =>
        FurnitureDetailWindow.Open(Game, TappedRoomObjectIcon.Node, inRoom: false, null, IsMakeover, tracable: false);

    public void Tap(NuigurumiIcon TappedNuigurumiIcon)
    {
        var worksHere = TappedNuigurumiIcon.data.roomNo == RoomSceneManager.CurrentRoomNo;
        NuigurumiRollWindow.OpenL(Game, TappedNuigurumiIcon.Node, removable: IsPlacingStaff && worksHere);
    }

    public void Tap(RoomObject TappedRoomObject)
    {
        if (TappedRoomObject is not Nuigurumi plush)
        {
            FurnitureDetailWindow.Open(
                Game,
                TappedRoomObject.Node,
                inRoom: true,
                null,
                IsMakeover,
                tracable: !Scene.isMyRoom
            );
            return;
        }
        var isGuest = plush.Node.Get<NuigurumiAI_Guest>() is not null;
        if (isGuest)
            NuigurumiRollWindow.OpenS(Game, plush.Node, scoutable: plush.data.id == ConstParameter.GuestID);
        else if (Scene.isMyRoom)
            NuigurumiRollWindow.OpenL(Game, plush.Node, removable: IsPlacingStaff);
        else
            NuigurumiRollWindow.OpenM(Game, plush.Node, scoutable: true);
        if (isGuest || Scene.isMyRoom)
            PlushMood.Show(plush);
    }

    protected override void StartTap() => tapStartObject = ObjectUnderFinger();

    protected override void Move(Vector2 vector)
    {
        if (HasGoneFartherThan(TapReach))
            tapStartObject = null;
        if (tapStartObject == null)
            roomCamera.Pan(vector);
    }

    // A plush that walks in front between press and release does not take a quick tap from what was pressed; a slower
    // touch still counts only where it ends, so sliding off lets the player change their mind, and one that went as far
    // as a pan does never counts, though it comes back.
    protected override void EndTap()
    {
        var isTap = !HasGoneFartherThan(TapReach) && (IsQuickStillTap || tapStartObject == ObjectUnderFinger());
        if (tapStartObject != null && isTap)
            Tap(tapStartObject);
        tapStartObject = null;
    }

    protected override void CancelTap() => EndTap();

    private Node? ObjectUnderFinger() => RoomSceneManager.ObjectUnder(roomMng, currentTapPoint);
}
