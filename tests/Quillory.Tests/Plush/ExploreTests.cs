namespace Quillory.Tests;

public sealed class ExploreTests : RoomTest
{
    private const int UpRight = 2;

    private readonly NuigurumiController controller;

    public ExploreTests()
    {
        StartNewGame();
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
        controller.Enabled = false;

        var resident = Plush(2, 2);
        var wandering = resident.Node.Require<NuigurumiAI_Free>();
        wandering.Enabled = true;
        controller.Enabled = true;
        Assert.Equal((resident, false), (controller.nuigurumi, wandering.Enabled));

        controller.Enabled = false;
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

        Assert.Equal((2f, 0.9f), (explorer.grid.x, guest.stress));
        Assert.Equal(2, Stage.FindAll<EmotionBaloon>().Count);
    }
}
