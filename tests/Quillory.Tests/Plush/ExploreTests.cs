/*
 * Checks the mode in which the player steers one toy through the room with a direction pad.
 * Enabling the controller takes over a resident, or brings in the butler as a visitor if there is
 * an entrance but no resident; disabling it gives the toy back or sends it away. TapVectorButton
 * moves the toy, or makes it talk to or play with what stands in its way, and the tests read the
 * outcome from poses and emotion balloons.
 */
namespace Quillory.Tests;

public sealed class ExploreTests : RoomTest
{
    /// <summary>
    /// The pad direction that leads to the next higher x, as from (2, 2) to (3, 2).
    /// </summary>
    private const int UpRight = 2;

    private readonly NuigurumiController controller;

    public ExploreTests()
    {
        StartNewGame();
        // Marked as seen beforehand so that the tutorial does not come between the tests and the
        // pad.
        Player.AddSeenTutorial(Tutorial.Explore);
        GeneralScreenView.Build();
        Camera.Main!.Node.Add(new RoomCamera { thisCamera = Camera.Main });
        controller = ExplorePadView.Build(Room, Kit.Canvas("Buttons"));
        Step();
    }

    [Fact]
    public void AnEmptyRoomSaysSoAndAResidentIsHandedBackToItsWandering()
    {
        controller.Enabled = true;
        Assert.True(Dialog.isOpen);
        // Switched off and on again, because the toy to steer is chosen when the controller is
        // enabled.
        controller.Enabled = false;

        var resident = Plush(2, 2);
        var wandering = resident.Node.Require<NuigurumiAI_Free>();
        wandering.Enabled = true;
        controller.Enabled = true;
        Assert.Equal((resident, false), (controller.nuigurumi, wandering.Enabled));

        controller.Enabled = false;
        // The explorer component is looked for only after a frame has passed.
        Step();
        Assert.True(wandering.Enabled);
        Assert.Null(resident.Node.Get<NuigurumiAI_Explorer>());
    }

    [Fact]
    public void TheButlerVisitsAndLeavesNothingBehindEvenInMidStep()
    {
        Put("f_Entrance", Size - 1, 0);
        Room.CheckEntrance();
        controller.Enabled = true;
        Assert.Equal([Player.ButlerData()], Room.shopMng.visitedMyNuigurumis);
        Step(2);
        controller.TapVectorButton(0);
        // Kept before leaving, since the marker must be checked after the toy that owns the
        // reference is gone. No frame passes between the tap and the switching off, so the step is
        // still unfinished.
        var marker = controller.nuigurumi!.destination!;

        controller.Enabled = false;
        Step(2);

        Assert.Empty(Room.shopMng.visitedMyNuigurumis);
        Assert.Empty(Room.NuigurumiLayer.Children);
        Assert.True(marker.IsDestroyed);
    }

    [Fact]
    public void AChatSoothesAGuestThatHasWaitedLong()
    {
        var explorer = Plush(2, 2);
        controller.Enabled = true;
        // Added after the controller was enabled, so that the first toy is the one steered. The
        // guest's component is disabled, which leaves the chat as what changes its stress.
        var guest = Plush(3, 2)
            .Node.Add(
                new NuigurumiAI_Guest
                {
                    Enabled = false,
                    waitTime = 26,
                    stress = 1,
                }
            );
        Step(2);

        controller.TapVectorButton(UpRight);
        controller.TapVectorButton(UpRight);

        // The explorer is still at x 2: walking into the guest became a chat instead of a step.
        // Two taps lower the stress by 0.1 in all, from 1 to 0.9.
        Assert.Equal((2f, 0.9f), (explorer.grid.x, guest.stress));
        Assert.Equal(2, Stage.FindAll<EmotionBaloon>().Count);
    }

    [Theory]
    [InlineData("f_Register0", "Idle", "Money")]
    [InlineData("f_KitchenStove0", "UsePan Boil Fry", null)]
    [InlineData("f_Sink0", "WorkHand", null)]
    [InlineData("f_Gumball", "Eat", "Star")]
    [InlineData("f_Armour", "Holded", "Surprized")]
    public void WhatIsBumpedIntoIsPlayedWith(string code, string poses, string? emotion)
    {
        var piece = Put(code, 3, 2);
        // Without an action of its own, an appliance is played with by what it is for.
        if (piece.Node.Get<ShopObject>() is { element: not ShopElement.Register })
            piece.nuigurumiAction = NuigurumiAction.Idle;
        // A resident has to be present before the controller is enabled, or there would be nobody
        // at (2, 2) to bump into the piece at (3, 2).
        var explorer = Plush(2, 2);
        controller.Enabled = true;
        Put("f_Entrance", Size - 1, 0);
        Room.CheckEntrance();
        Room.shopMng.ShopObjectPairing();
        Step(2);

        controller.TapVectorButton(UpRight);

        // The poses are alternatives parted by spaces, so a stove may be answered with UsePan,
        // Boil or Fry.
        Assert.Contains($"{explorer.animator!.Body}", poses.Split(' '));
        Assert.Equal(emotion is null ? [] : [$"EmotionBalloon_{emotion}"], BalloonsOver(explorer));
    }

    [Fact]
    public void RushedStaffSweatAndAGuestAtTheTillThinksOfMoney()
    {
        var (staff, guest, stroller) = (Plush(1, 1), Plush(2, 2), Plush(3, 3));
        staff.Node.Add(new NuigurumiAI_Shopper { Enabled = false, busyness = 21 });
        guest.Node.Add(
            new NuigurumiAI_Guest
            {
                Enabled = false,
                state = GuestState.WaitCashier,
                waitTime = 26,
            }
        );

        // The stroller has neither a shopper nor a guest component and serves as the control:
        // talking alone brings up no balloon.
        Array.ForEach([staff, guest, stroller], NuigurumiAI_Explorer.AppearEmotionOfTalk);

        Assert.Equal(["EmotionBalloon_Sweat"], BalloonsOver(staff));
        Assert.Equal(["EmotionBalloon_Money"], BalloonsOver(guest));
        Assert.Empty(BalloonsOver(stroller));
    }

    /// <summary>
    /// Only balloons below the toy's own node are counted, so those of its neighbours do not mix
    /// in.
    /// </summary>
    private static string[] BalloonsOver(Nuigurumi plush) =>
        [.. plush.Node.GetAllInChildren<EmotionBaloon>().Select(balloon => balloon.BalloonSprite.Sprite!.Name)];
}
