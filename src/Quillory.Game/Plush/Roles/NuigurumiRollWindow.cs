/*
 * Opens a pop-up for the plush that a sender node carries, and handles the taps on its roles and
 * buttons. The sized openers all lead to Open, which closes the previous window, builds a new one,
 * ties it to the sender and only then draws it. The drawing and the tap handlers get their plush
 * from TargetNuigurumiData, which looks it up from the sender once and remembers it. The open
 * window and the tutorial lock live in the game context, not in static fields.
 */
namespace Quillory.Game.Plush;

/// <summary>The pop-up beside a plush or its icon: who it is, its roles, and the way to its status or to recruiting it.</summary>
public sealed class NuigurumiRollWindow : RoomObjectPopUpWindow
{
    /// <summary>
    /// Null means not looked up yet or not found, so a failed lookup is tried again at the next
    /// read.
    /// </summary>
    private NuigurumiData? target;

    /// <summary>The open window; it equals null once its scene has ended.</summary>
    public static NuigurumiRollWindow? Instance
    {
        get => GameContext.Current.Screens.Of<NuigurumiRollWindow>();
        private set => GameContext.Current.Screens.Keep(value);
    }

    /// <summary>Keeps the player from wandering off during a tutorial.</summary>
    public static bool forbidAllButton
    {
        get => Kept.forbidAllButton;
        set => Kept.forbidAllButton = value;
    }
    public required Label NameText { get; init; }
    public required Label RarityText { get; init; }
    public required GiftMeters Meters { get; init; }

    /// <summary>None in the small sizes.</summary>
    public required IReadOnlyList<RoleButton> RollButtons { get; init; }

    public required Button InformationButton { get; init; }
    public required Button RemoveButton { get; init; }
    public required Button ScoutButton { get; init; }
    public required Node UnknownClothesMark { get; init; }
    public required Node ScoutedMark { get; init; }
    public required Node ScoutProhibitMark { get; init; }

    public Action? cancelAction { get; set; }

    /// <summary>
    /// Null in any room but the player's own, which is what disables the role cards and hides the
    /// remove button there.
    /// </summary>
    private static RoomManager? OwnRoom => RoomSceneManager.instance is { isMyRoom: true } own ? own._roomMng : null;

    public static void OpenSS(GameContext game, Node sender, Vector2? position = null) =>
        Open(game, RollWindowType.SS, sender, position);

    public static void OpenS(GameContext game, Node sender, Vector2? position = null, bool scoutable = false) =>
        Open(game, RollWindowType.S, sender, position, scoutable: scoutable);

    public static void OpenM(
        GameContext game,
        Node sender,
        Vector2? position = null,
        bool removable = false,
        bool scoutable = false,
        bool hideVector = false
    ) => Open(game, RollWindowType.M, sender, position, removable, scoutable, hideVector);

    public static void OpenL(GameContext game, Node sender, Vector2? position = null, bool removable = false) =>
        Open(game, RollWindowType.L, sender, position, removable);

    public static void Open(
        GameContext game,
        RollWindowType type,
        Node sender,
        Vector2? position = null,
        bool removable = false,
        bool scoutable = false,
        bool hideVector = false
    )
    {
        // This comes before the sender is checked, so opening on a node without a plush still
        // shuts the old window.
        if (Instance != null)
            Instance.Close();
        if (RecordOf(sender) is var record && NuigurumiData.IsNull(record))
            return;

        var window = Instance = NuigurumiRollWindowView.Build(game, type);
        // The sender is handed over only here, and the Draw methods below look the plush up from
        // _sender, so they have to come later.
        window.PositionSetUp(sender, position);
        window.VectorObject.Active = !hideVector;
        // Narrowed before both DrawParameter and DrawButtons use it, so the virtual plush gets no
        // scout button whatever the caller asked for.
        scoutable &= record.id != ConstParameter.VirtualNuigurumiID;
        window.DrawParameter(scoutable);
        window.DrawRoll();
        window.DrawButtons(removable, scoutable);
        SoundManager.PlayHelpSound(vibrate: 1);
    }

    public NuigurumiData? TargetNuigurumiData() => target ??= RecordOf(_sender);

    /// <summary>
    /// The next read takes whatever record the sender holds by then.
    /// </summary>
    public void ClearNuigurumiData() => target = null;

    public void DrawParameter(bool scoutable)
    {
        if (TargetNuigurumiData() is not { } toy)
            return;
        (NameText.Text, RarityText.Text) = (toy.nuigurumiName, $"{toy.Rarity()}");
        Meters.Show(toy.parsonality);

        // A plush in the player's collection counts as scouted if it came from another player; one
        // outside it is told by its reserved id.
        var isScouted = Player.nuigurumis.Contains(toy)
            ? Scouting.IsFromAnotherPlayer(Player, toy)
            : toy.id == ConstParameter.AlreadyScoutedID;
        var isProhibited = !scoutable || isScouted || toy.id == ConstParameter.ProhibitScoutID;
        (ScoutedMark.Active, ScoutProhibitMark.Active) = (isScouted, isProhibited);
        // All is true for an empty list, so a plush that wears nothing gets no mark.
        UnknownClothesMark.Active = !isProhibited && !toy.wearingClothes.All(Player.OwnClothes);
    }

    public void DrawRoll()
    {
        // Comparing with true turns a missing record into a card that is off.
        foreach (var button in RollButtons)
            button.IsOn = TargetNuigurumiData()?.Has(button.Role) == true;
    }

    public override void Close(bool dontInvokeCancelAction = false)
    {
        // Only the current window empties the slot, so closing an older one cannot drop its
        // successor. The slot is emptied before cancelAction runs, so if that action opens another
        // window, this one is not closed a second time.
        if (Instance == this)
            Instance = null;
        if (!dontInvokeCancelAction)
            cancelAction?.Invoke();
        base.Close(dontInvokeCancelAction);
    }

    /// <summary>
    /// The number is a position in RollButtons and not a StaffRole value: the view puts Cook at 1,
    /// where the enum has Server.
    /// </summary>
    public void TapRollButton(int rollNo)
    {
        TargetNuigurumiData()?.ToggleRole(Player, RollButtons[rollNo].Role, keepsOne: true);
        // Redraws all the cards, because switching the last role off switches the others on as
        // well.
        DrawRoll();
        SoundManager.PlayClickSound(vibrate: 1);
    }

    public void TapInformationButton()
    {
        if (TargetNuigurumiData() is not { } toy)
            return;
        // Spreading the company into a list runs its lazy queries now, before the window closes.
        NuigurumiStatus.Open(toy, [.. CompanyOf(toy)], rollEditable: Player.nuigurumis.Contains(toy));
        CustomVibrate.ClickVibrate();
        Close();
    }

    public void TapRemove()
    {
        if (StaffActor() is not { } actor)
            return;
        RoomSceneManager.instance?.RoomObjectDragger.MoveNuigurumiRoomToPlayer(actor.data);
        OwnRoom?.RemoveObject(actor);
        Close();
        SoundManager.PlayNgSound(vibrate: 1);
    }

    public void TapScoutButton()
    {
        if (TargetNuigurumiData() is { } toy)
            new Scouting(Player, toy).Offer();
    }

    /// <summary>
    /// A plush in a room is tried first, then an icon; a sender with neither gives null.
    /// </summary>
    private static NuigurumiData? RecordOf(Node? sender) =>
        sender == null ? null : sender.Get<Nuigurumi>()?.data ?? sender.Get<NuigurumiIcon>()?.data;

    private void DrawButtons(bool removable, bool scoutable)
    {
        RemoveButton.Node.Active = removable && StaffActor() != null;
        // Follows scoutable alone: a plush that is already scouted or prohibited keeps the button,
        // with the lock mark on it.
        ScoutButton.Node.Active = scoutable;
        InformationButton.Interactable = ScoutButton.Interactable = !forbidAllButton;
        foreach (var role in RollButtons)
            role.Button.Interactable = OwnRoom != null;
    }

    /// <summary>
    /// Finds the actor in the player's own room that holds the target's record. Null in other
    /// rooms, or when the plush is not out in this one.
    /// </summary>
    private Nuigurumi? StaffActor() =>
        OwnRoom
            ?.NuigurumiLayer.GetAllInChildren<Nuigurumi>()
            .FirstOrDefault(actor => actor.data == TargetNuigurumiData());

    /// <summary>Those that the player can swipe on to from this plush.</summary>
    private IEnumerable<NuigurumiData> CompanyOf(NuigurumiData toy)
    {
        // The sender's surroundings decide: a list window gives its shown icons, a staff member
        // the room's staff, a guest the room's guests, and anything else nobody.
        if (_sender == null)
            return [];
        if (_sender.GetInParents<NuigurumiWindow>() is { } list)
            return list.ShownIcons.Select(icon => icon.data);
        if (_sender.GetInParents<RoomManager>() is not { } room)
            return [];
        if (_sender.Get<NuigurumiAI_Shopper>() != null)
            return room.Staff.Select(shopper => shopper.nData);
        if (_sender.Get<NuigurumiAI_Guest>() == null)
            return [];
        // The player's own room gives all its guests. In other rooms an owned plush is grouped
        // only with owned guests, and a stranger only with strangers.
        var isOwned = Player.nuigurumis.Contains(toy);
        return room
            .Guests.Select(guest => guest.nData)
            .Where(guest => room == OwnRoom || Player.nuigurumis.Contains(guest) == isOwned);
    }

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public bool forbidAllButton;
    }
}
