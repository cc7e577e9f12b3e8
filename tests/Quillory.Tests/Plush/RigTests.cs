/*
 * Checks how a record becomes a drawn figure. A PlushFigure holds one set of sprites for each
 * quarter turn, with an animator and a shadow shared between them; the tests hand parts, clothes
 * or cutlery to a set, or orders to the animator, and then read nodes and sprites. Drawing parts
 * takes effect at once, whereas what the animator does shows only after frames have been stepped.
 */
namespace Quillory.Tests;

public class RigTests : GameTest
{
    [Fact]
    public void TenThousandToysOfEveryRarityAreDrawnWhole()
    {
        const int MainSlots = 9;
        var figure = Build();
        for (var i = 0; i < 10_000; i++)
        {
            var toy = NuigurumiData.RandomData(Player, i % 13);
            // One figure is reused for all toys, taking its sets in turn. A part left over from an
            // earlier toy would therefore show as a count of 9 for a bird, which has 7.
            var set = figure.Sets[i % figure.Sets.Count];
            set.DrawParts(toy.Parts, toy.earScale);

            var drawn = set.Parts.Take(MainSlots).Count(part => part is { Enabled: true, Sprite: not null });
            Assert.Equal(toy.animal == AnimalType.Bird ? MainSlots - 2 : MainSlots, drawn);
            // The eye is drawn on front views and must be off on back views.
            Assert.Equal(!set.IsBackView, set.Eye is { Enabled: true, Sprite: not null });
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void TheNearArmIsInFrontOfTheBodyAndTheFarOneBehind(int quarterTurns, bool rightIsNear)
    {
        var set = Build().Sets[quarterTurns];
        var (near, far) = rightIsNear ? (set.RightArm, set.LeftArm) : (set.LeftArm, set.RightArm);

        // A smaller Z is closer to the viewer.
        Assert.True(near.Node.Position.Z < set.Body.Node.Position.Z);
        Assert.True(far.Node.Position.Z > set.Body.Node.Position.Z);
    }

    [Fact]
    public void RedrawingLeavesNothingOfTheLastToyUnlessTheHeadIsMissing()
    {
        var set = Build().Sets[0];
        var toy = NuigurumiData.TestData();
        toy.Nose = PartsData.Create("nose0");
        set.DrawParts(toy.Parts, 1);
        var nose = set.OverParts[10]!;
        // Makes sure that slot 10 really shows the nose, or the checks below would prove nothing.
        Assert.Equal("Parts_nose0", nose.Sprite!.Name);

        // With no head among the parts the call changes nothing, so tail and nose of the last toy
        // remain.
        set.DrawParts(new PartsData?[14], 1);
        Assert.True(set.Tail.Enabled && nose.Enabled);

        // These parts do get drawn, and what they lack, such as tail and nose, must be switched
        // off.
        set.DrawParts(NuigurumiData.Dummy().Parts, 1);
        Assert.False(set.Tail.Enabled || set.OverParts[6]!.Enabled || nose.Enabled);
    }

    [Theory]
    [InlineData(0, AttachPoint.HandR)]
    [InlineData(1, AttachPoint.HandL)]
    [InlineData(2, AttachPoint.HandR)]
    [InlineData(3, AttachPoint.HandL)]
    public void CutleryTakesThePlaceOfWhatOneHandHolds(int quarterTurns, AttachPoint hand)
    {
        var set = Build().Sets[quarterTurns];

        set.UseCutlery(Cutlery.Fork);
        Assert.Equal([false, true, false, false], set.Cutleries.Select(node => node.Active));
        // Single also demands that exactly one of the two hands is hidden.
        Assert.Same(set.AttachPointTransform(hand), new[] { set.AP_HandL, set.AP_HandR }.Single(node => !node.Active));

        set.UseCutlery(Cutlery.None);
        Assert.True(set.AP_HandL.Active && set.AP_HandR.Active);
    }

    /// <summary>
    /// The second value is how long the toy crouches before it leaves the ground, in seconds at
    /// speed 1.
    /// </summary>
    [Theory]
    [InlineData(Nuigurumi.Jump.Jump, 0.33f)]
    [InlineData(Nuigurumi.Jump.JumpMini, 0.2f)]
    public void AJumpIsInTheAirWhileItsStepMovesEvenIfThePlushTurns(Nuigurumi.Jump jump, float crouch)
    {
        const float Speed = 0.5f;
        var figure = Build();
        (figure.Animator.Body, figure.Animator.Speed) = (Nuigurumi.BodyState.None, Speed);
        figure.Animator.Jump(jump);

        // At half speed times double: a crouch of 0.33 lasts 0.66 seconds. One frame before its
        // end the feet must still be down.
        Play(crouch / Speed - FrameSeconds);
        Assert.Equal(0, FootHeight(figure.Sets[0]), 0.03f);

        (figure.Sets[0].Node.Active, figure.Sets[2].Node.Active) = (false, true);
        Play(0.5f / Speed);
        Assert.True(FootHeight(figure.Sets[2]) > 0.25f);

        // The flight lasts 1 second at speed 1, so 2 seconds here. Half was played above; the two
        // extra frames make up for the one held back and for rounding.
        Play(0.5f / Speed + 2 * FrameSeconds);
        Assert.Equal(0, FootHeight(figure.Sets[2]), 0.03f);

        static float FootHeight(NuigurumiSprites set) => set.LeftLeg.Node.Parent!.Position.Y;
    }

    [Fact]
    public void AFigureHiddenBeforeItsFirstFrameNeverShowsAndGrowsBackWhenAsked()
    {
        var figure = Build();
        // Set before any frame has run, so the scale has to be 0 in the very first one instead of
        // shrinking from full size.
        figure.Animator.Hide = true;
        Step();
        Assert.Equal(0, figure.Sets[0].Head.Node.Scale.Y);
        Assert.Equal(0, figure.Shadow.Node.Scale.Y);

        figure.Animator.Hide = false;
        Play(1);
        Assert.Equal(1, figure.Sets[0].Head.Node.Scale.Y, 0.05f);
    }

    [Fact]
    public void ClothesGetTheirSlotsColoursAndTwinLayersFromTheirFiles()
    {
        var sailor = ClothesMaster.MasterOfCode("Sailor0");
        Assert.Equal(2, sailor.colorCount);
        Assert.Contains(sailor.spriteDatas, layer => layer is { attachPoint: AttachPoint.ArmR, ImageName90: not "" });

        var bouquet = ClothesData.DataFromCode("Bouquet0", 0, 0);
        Assert.True(bouquet.master is { HandHoldL: true, HandHoldR: true, colorCount: 1 });
        // The bouquet takes both hands, so it clashes with another thing that is held but not with
        // a hat.
        Assert.True(bouquet.ConflictWith(ClothesData.DataFromCode("Unbrella0", 0, 0)));
        Assert.False(bouquet.ConflictWith(ClothesData.DataFromCode("Hat0", 0, 0)));
    }

    /// <summary>
    /// No frame is stepped here, which the test of the hidden figure relies on.
    /// </summary>
    private static PlushFigure Build() => PlushFigure.Build(new Node("Plush"), rotatable: true);
}
