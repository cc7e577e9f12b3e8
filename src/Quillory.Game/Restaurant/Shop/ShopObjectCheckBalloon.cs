namespace Quillory.Game.Restaurant;

/// <summary>Marks a piece that the restaurant cannot use as it stands; a tap tells why.</summary>
public sealed class ShopObjectCheckBalloon : Component
{
    private const string NameSlot = "{fName}";
    private const float TapSize = 0.7f;

    /// <summary>Those that are shown.</summary>
    public static List<ShopObjectCheckBalloon> balloons => Kept.balloons;

    public required Animator animator { get; init; }

    /// <summary>The text code of the problem.</summary>
    public required string message { get; init; }

    public required RoomObject target { get; init; }

    /// <summary>A piece shows one balloon however many of its cells are at fault: the first.</summary>
    public static ShopObjectCheckBalloon Appear(RoomObject roomObject, string message)
    {
        var whole = RoomObject.ParentRoomObjectOf(roomObject.Node) ?? roomObject;
        var screen = whole.Screen ?? whole.Node;
        var isSecond = balloons.Exists(shown => shown.Node.Parent == screen);
        var balloon = Build(screen, roomObject, message);
        balloons.Add(balloon);
        if (isSecond)
            balloon.Node.DestroyNow();
        return balloon;
    }

    public static void AllClear()
    {
        foreach (var balloon in balloons)
            balloon.Disappear();
        balloons.Clear();
    }

    /// <summary>Its box goes at once, so that it is not in the way of the edit that clears it.</summary>
    public void Disappear()
    {
        Node.Require<BoxCollider>().Enabled = false;
        animator.SetBool(Bubble.DisappearFlag, true);
    }

    public void TapBalloon()
    {
        var whole = RoomObject.ParentRoomObjectOf(target.Node) ?? target;
        var text = LocalizeText.StringOfCode(message);
        if (whole.Node.GetAllInChildren<ShopObject>().Count > 1)
            text = text.Replace(NameSlot, LocalizeText.StringOfCode("Room_ShopObjectCheck_SubObject"));
        Dialog.Open(text.Replace(NameSlot, whole.furnitureData.master.localizedName));
    }

    protected override void OnDestroyed() => balloons.Remove(this);

    private static ShopObjectCheckBalloon Build(Node screen, RoomObject target, string message)
    {
        // The bubble undoes the screen's mirroring, so its place is given as the camera sees it.
        var overTarget = target.Node.Position + RoomObject.Up * TopOf(target) - screen.Position;
        var place = Vector3.Transform(overTarget, Quaternion.Inverse(screen.Rotation));
        var order = target.OrderInLayerOfGrid() + RoomOrders.Balloon;
        var (root, _, animator) = Bubble.Build(
            "ShopObjectCheckBalloon",
            screen,
            place,
            Sprites.Find("CheckBalloon"),
            order
        );
        root.Layer = RoomLayers.Door;
        root.Add(new BoxCollider { Center = Bubble.Middle, Size = new(TapSize, TapSize, 0) });
        return root.Add(
            new ShopObjectCheckBalloon
            {
                animator = animator,
                message = message,
                target = target,
            }
        );
    }

    // Above the backrest too, so that the balloon does not cover the piece that the player must tap to turn.
    private static float TopOf(RoomObject target) =>
        target.Node.GetAll<BoxCollider>().Select(box => box.Center.Y + box.Size.Y / 2).Append(target.size.Y).Max();

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public readonly List<ShopObjectCheckBalloon> balloons = [];
    }
}
