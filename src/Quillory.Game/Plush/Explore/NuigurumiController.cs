namespace Quillory.Game.Plush;

/// <summary>While it is enabled the player steers one plush round the room, and taps on the room do nothing.</summary>
public sealed class NuigurumiController : SingleTapManager
{
    private const float CloseUpSize = 4.5f;
    private const float ZoomSeconds = 1;

    /// <summary>The player is never kept waiting longer than this by something that the plush does.</summary>
    private const float LongestAction = 1;

    /// <summary>For each button. The floor lies at an angle on the screen, so Up leads up and to the right.</summary>
    private static readonly (Vector3 Direction, Key Key)[] Ways =
    [
        (RoomObject.Left, Key.Down),
        (RoomObject.Forward, Key.Left),
        (RoomObject.Right, Key.Up),
        (RoomObject.Back, Key.Right),
    ];

    private NuigurumiAI_Explorer? explorer;

    public required RoomManager roomMng { get; init; }

    private PlayerData Player => roomMng.Game.Player;

    public required IReadOnlyList<Button> VectorButtons { get; init; }

    /// <summary>The arrow buttons' pad.</summary>
    public required Node Pad { get; init; }

    public Nuigurumi? nuigurumi => explorer?.nuigurumi;

    /// <summary>The explorer came in for the occasion, and is gone afterwards.</summary>
    public bool ExploringByVisitor { get; private set; }

    private List<NuigurumiData> Visitors => roomMng.shopMng.visitedMyNuigurumis;

    public void TapVectorButton(int directionInt) => explorer?.Go(Ways[directionInt].Direction);

    public void TapHelpButton() => HelpManager.OpenHelp(Player, "Explore");

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ExploringByVisitor = roomMng.entrance != null;
        if ((ExploringByVisitor ? LetVisitorIn(roomMng.entrance!.roomObject) : TakeOverResident()) is not { } plush)
        {
            SoundManager.PlayAlertSound();
            Dialog.Open(
                Text("Room_ExploreStart_Error"),
                closeAction: () => RoomSceneManager.instance?.TapExploreEndButton()
            );
            return;
        }
        explorer = plush.Node.Add<NuigurumiAI_Explorer>();
        RoomCamera.Instance?.chaseObject = plush;
        RoomCamera.Instance?.ZoomUp(CloseUpSize, ZoomSeconds);
        Alert.Open(Text("Room_ExploreStart"));
        if (!Player.HaveSeenTutorial(Tutorial.Explore))
            TeachStrolling(plush);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (explorer == null || RoomCamera.Instance is not { } camera)
            return;
        camera.chaseObject = null;
        camera.ZoomDown(ZoomSeconds);
        Release(explorer.nuigurumi);
        explorer.Destroy();
        explorer = null;
        Alert.Open(Text("Room_ExploreEnd"));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (explorer == null)
            return;
        explorer.nuigurumi.actionTimer = MathF.Min(explorer.nuigurumi.actionTimer, LongestAction);
        if (explorer.IsReady && HeldWay() is { } way)
            TapVectorButton(way);
        foreach (var button in VectorButtons)
            button.Interactable = explorer.IsReady;
    }

    private static string Text(string code) => LocalizeText.StringOfCode(code);

    /// <summary>The pad stays the player's while the butler tells how to walk, and the first step moves the talk on.</summary>
    private void TeachStrolling(Nuigurumi plush)
    {
        var start = plush.grid;
        LeftToPlayer walking = new([Pad], () => plush.grid != start);
        StoryManager.StartTutorial(
            Player,
            Tutorial.Explore,
            finishAction: () => Player.AddSeenTutorial(Tutorial.Explore),
            leftToPlayer: [walking, new([Pad])]
        );
    }

    /// <summary>A key counts only while its button could be pressed too, and so not behind a talk or a dialog.</summary>
    private int? HeldWay()
    {
        foreach (var (way, button) in VectorButtons.Index())
        {
            Vector2? point =
                Keyboard.IsHeld(Ways[way].Key) ? button.Rect.OnScreen.Center
                : Touches.All is [var touch, ..] ? touch.Position
                : null;
            if (point is { } at && UIRaycastResultsOn(at).FirstOrDefault() == button.Node)
                return way;
        }
        return null;
    }

    private Nuigurumi LetVisitorIn(RoomObject entrance)
    {
        var record = Player.RandomNuigurumiData(excludeWorking: true, excludeRoom: true, butlerRate: 100, Visitors);
        var visitor = Nuigurumi.InstanceFromData(record, rotatable: true);
        visitor.Node.SetParent(roomMng.NuigurumiLayer);
        (visitor.position, visitor.yRotation) = (entrance.grid.vector, entrance.yRotation);
        visitor.nuigurumiAction = NuigurumiAction.Idle;
        visitor.Node.Require<NuigurumiAI_Free>().Destroy();
        Visitors.Add(record);
        SoundManager.PlayDoorSound();
        return visitor;
    }

    private Nuigurumi? TakeOverResident()
    {
        var residents = roomMng.NuigurumiLayer.GetAllInChildren<Nuigurumi>();
        if (residents.Count == 0)
            return null;
        var resident = Chance.Pick(residents);
        foreach (var ai in resident.Node.GetAllInChildren<NuigurumiAI>())
            ai.Enabled = false;
        resident.StopWalk();
        SoundManager.PlaySwitchSound();
        return resident;
    }

    private void Release(Nuigurumi plush)
    {
        if (!ExploringByVisitor)
        {
            plush.Node.Require<NuigurumiAI_Free>().Enabled = true;
            return;
        }
        Visitors.Remove(plush.data);
        plush.Node.Destroy();
    }
}
