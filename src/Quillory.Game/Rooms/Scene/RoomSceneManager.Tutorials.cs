/*
 * Leads a new player through the first room, and hints once at expansion. ReturnToMainMode calls
 * ContinueFirstRoom, which has PointAtNextStep choose a button from what still keeps the shop from
 * opening; TeachMakeover and TeachStaff speak when an edit starts. ShopOpenTutorial goes on to
 * AwaitFirstGuest, and ReportTutorial to FinishFirstRoom, which marks the tour as seen and so
 * turns IsFirstRoom false.
 */
using static Quillory.Game.Restaurant.ShopManager;

namespace Quillory.Game.Rooms;

// The first room is a guided tour. Its stage is read off the room itself, so a restart takes it up where it was.
public partial class RoomSceneManager
{
    private const int ExpansionHintMoney = 100_000;

    /// <summary>Long enough for the first guest to be the only one.</summary>
    private const float FirstGuestInterval = 1000;

    private const float WaitingToastSeconds = 40;

    /// <summary>
    /// FinishFirstRoom marks all of these, whether or not an earlier step already has. FirstRoom is
    /// the one that IsFirstRoom asks for, and Report the one that stops ReportTutorial from running
    /// again.
    /// </summary>
    private static readonly Tutorial[] FirstRoomTutorials =
    [
        Tutorial.Report,
        Tutorial.FirstRoom,
        Tutorial.FirstTown,
        Tutorial.MakeOver,
        Tutorial.Stuff,
        Tutorial.Menu,
        Tutorial.ShopOpen,
    ];

    /// <summary>
    /// Set once the report's story opens. From then on ContinueFirstRoom goes to the report instead
    /// of pointing at a next step.
    /// </summary>
    private bool isTellingOfReport;

    private bool IsFirstRoom => !Player.HaveSeenTutorial(Tutorial.FirstRoom);

    /// <summary>
    /// For steps that need the status window to exist; a null here fails at the first use.
    /// </summary>
    private static RestaurantStatusWindow Hud => RestaurantStatusWindow.Instance!;

    /// <summary>Locks or frees the buttons of the scene and of both status panels. Windows and pop-ups stay free.</summary>
    public void AllButtonsInteractable(bool interactable)
    {
        // A panel that is not there is null, and OfType drops it below.
        Node?[] panels = [UICanvas, RestaurantStatusWindow.Instance?.Node, PlayerStatusWindow.Instance?.Node];
        // A button may have been put away since it was locked.
        var buttons = panels
            .OfType<Node>()
            .SelectMany(panel => panel.GetAllInChildren<Button>(includeInactive: interactable));
        foreach (var button in buttons)
            button.Interactable = interactable;
        PhotoManager.forbid = !interactable;
    }

    /// <summary>Follows the very first opening, and then lets one guest in.</summary>
    public void ShopOpenTutorial()
    {
        _shopMng.Pause();
        AllButtonsInteractable(false);
        StoryManager.Open(
            Player,
            ["Tutorial_FirstShopOpen1", "Tutorial_FirstShopOpen2"],
            [0, 0],
            finishAction: AwaitFirstGuest
        );
    }

    /// <summary>Follows the first guest's report, and ends the tour.</summary>
    public void ReportTutorial()
    {
        if (Player.HaveSeenTutorial(Tutorial.Report))
            return;
        // Paused before the check below on purpose: when ReturnToMainMode has just resumed the
        // shop during the report, a repeated call stops it again without opening a second story.
        _shopMng.Pause();
        if (isTellingOfReport)
            return;
        isTellingOfReport = true;
        Alert.AllClose();
        StoryManager.Open(
            Player,
            ["Tutorial_Exp0", "Tutorial_Exp1", "Tutorial_Exp2", "Tutorial_Exp3", "Tutorial_Exp4"],
            [0, 0, 1, 1],
            [null, null, () => Hud.ReportButton.Interactable = true],
            FinishFirstRoom
        );
    }

    /// <summary>
    /// Without a button only the story opens.
    /// </summary>
    private void Point(Button? button, string[] lines, int[] positions)
    {
        if (button is not null)
            TutorialButton.AppearOnButton(button);
        StoryManager.Open(Player, lines, positions);
    }

    private void TeachMakeover()
    {
        // Asks for Stuff, not MakeOver, so the lesson is repeated at each makeover until
        // PointAtNextStep reaches the menu step or the tour ends.
        if (Player.HaveSeenTutorial(Tutorial.Stuff))
            return;
        var window = GeneralSceneManager.instance!.furnitureWindow;
        StoryManager.Open(Player, ["Tutorial_FirstMakeOver0"], [0], finishAction: PointAtFurniture);

        // The player may have opened the drawer while the butler walked off; a hand there would only shut it again.
        void PointAtFurniture()
        {
            if (window.makeoverWindowState != FurnitureWindow.MakeoverWindowState.Furniture)
                TutorialButton.AppearOnButton(window.FurnitureButton);
        }
    }

    private void TeachStaff()
    {
        if (Player.HaveSeenTutorial(Tutorial.Stuff))
            return;
        var (room, list) = (_roomMng, GeneralSceneManager.instance!.nuigurumiWindow.IconLayoutArea);
        // The staff count is passed as a function, so that it can be read afresh after a plush has
        // been put down.
        var hiring = new LeftToPlayer([list], RoomObjectDragger.OnceOneMoreIsPut(() => room.Staff.Length));
        StoryManager.Open(Player, ["Tutorial_FirstStuff2", "Tutorial_FirstStuff3"], [1, 0], leftToPlayer: [hiring]);
    }

    private void HintAtExpansion()
    {
        var isSmallest = Status.roomSize == RoomStatus.SmallestSize;
        // In a smallest room with 100,000 or less this returns without marking the hint, so it is
        // tried again at a later opening. A bigger room needs no hint and is only marked as seen.
        if (Player.HaveSeenTutorial(Tutorial.RoomExpand) || (isSmallest && Player.CurrentMoney() <= ExpansionHintMoney))
            return;
        if (isSmallest)
            StoryManager.StartTutorial(Player, Tutorial.RoomExpand);
        Player.AddSeenTutorial(Tutorial.RoomExpand);
    }

    private void ContinueFirstRoom()
    {
        if (Status.star > 0 || isTellingOfReport)
        {
            ReportTutorial();
            return;
        }
        _shopMng.ShopStateChange(ShopState.Close, simulation: false);
        (Player.roomStatuses[0].dM, Player.roomStatuses[0].dF) = (0, 0);
        // The first room's two rates have just been set to 0, so the player's totals are worked
        // out again before they are saved.
        Player.RecalculateDelta();
        Player.Save();
        AllButtonsInteractable(false);
        PointAtNextStep();
    }

    private void PointAtNextStep()
    {
        // A shop that can open gets the opening button. The list pattern below matches exactly one
        // error, so NotExistCookable together with another still leads to the makeover; only when
        // it stands alone does ShopperCheck decide between the menu and the staff.
        if (_shopMng.CanOpen(out var errors, recalculate: true))
        {
            PlayerStatusWindow.Instance?.TemporaryHidden(false);
            Point(Hud.StateChangeButton, ["Tutorial_FirstShopOpen0"], [1]);
        }
        else if (errors is not [ShopOpenError.NotExistCookable])
            Point(
                MakeoverButton,
                ["Tutorial_FirstRoom0", "Tutorial_FirstRoom1", "Tutorial_FirstRoom2", "Tutorial_FirstRoom3"],
                [0, 1, 1, 0]
            );
        else if (_shopMng.ShopperCheck())
        {
            // From here on TeachMakeover and TeachStaff stay silent.
            Player.AddSeenTutorial(Tutorial.Stuff);
            // A kitchen that nobody can reach cooks nothing, and only a makeover mends that.
            MakeoverButton?.Interactable = true;
            Point(Hud.FoodMenuButton, ["Tutorial_FirstMenu0", "Tutorial_FirstMenu1"], [0, 1]);
        }
        else
        {
            Player.AddSeenTutorial(Tutorial.MakeOver);
            Point(NuigurumiButton, ["Tutorial_FirstStuff0", "Tutorial_FirstStuff1"], [0, 1]);
        }
    }

    private void AwaitFirstGuest()
    {
        _shopMng.Resume();
        // With the timer level with the interval the first guest is due at once, while the next
        // has the whole interval to wait.
        _shopMng.guestTimer = _shopMng.guestInterval = FirstGuestInterval;
        Player.AddSeenTutorial(Tutorial.Menu);
        Alert.Open(Text("Tutorial_FirstShopAlert"), WaitingToastSeconds);
        // The flag is static and outlives the scene, so FinishFirstRoom clears it, and OnDestroyed
        // does too if the player leaves earlier.
        NuigurumiRollWindow.forbidAllButton = true;
    }

    private void FinishFirstRoom()
    {
        // Ends the pause that ReportTutorial began.
        _shopMng.Resume();
        foreach (var tutorial in FirstRoomTutorials)
            Player.AddSeenTutorial(tutorial);
        OpeningGifts.GiveTo(Player);
        // Also saves the player, so it comes after the marks and the gifts; placed earlier, this
        // save would miss them.
        SaveRoomData();
        AllButtonsInteractable(true);
        NuigurumiRollWindow.forbidAllButton = false;
        HelpManager.OpenHelp(
            Player,
            "Room",
            Text("Tutorial_End"),
            () => Dialog.Open(Text("Tutorial_EndDialog"), Text("Tutorial_EndDialogTitle"))
        );
        _shopMng.guestTimer = _shopMng.guestInterval;
    }
}
