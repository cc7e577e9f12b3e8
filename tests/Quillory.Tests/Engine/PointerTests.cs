/*
 * Drives taps, drags and the wheel through a screen and checks which control hears them. A test
 * builds its nodes under Screen, sends input at or near Middle, and compares what callbacks or a
 * component recorded. The helpers of UiTest move the frames along, so the expected lists fix the
 * order of events too.
 */
namespace Quillory.Tests;

public sealed class PointerTests : UiTest
{
    private static readonly Vector2 Middle = Device.Screen.Center;

    [Fact]
    public void APressSelectsTheControlUnderItOrNothingBeforeAnyUpdate()
    {
        Screen.With(Kit.Patch("Panel", 600, 600).With(Kit.Button(out var button, "Ok")));
        var watcher = Screen.Add<SelectionWatcher>();
        button.Interactable = false;
        Step();

        Tap(Middle);
        Tap(Middle + new Vector2(0, 200));

        // A tap lasts two updates here, hence two entries for each. The button is selected though
        // it is not interactable; the second tap, 200 away, meets the 600 by 600 panel but no
        // control, which clears the selection.
        Assert.Equal([button, button, null, null], watcher.Seen);
    }

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("a cover that lets taps through", true)]
    [InlineData("a cover on a lower canvas", true)]
    [InlineData("a cover", false)]
    [InlineData("a mask", false)]
    [InlineData("a frozen group", false)]
    [InlineData("an unseen group", false)]
    [InlineData("a deaf canvas", false)]
    public void AClickNeedsAClearWay(string obstacle, bool clicks)
    {
        var clicked = false;
        var holder = Kit.Box("Holder", 10, 10).Centre(100).Under(Screen);
        // The offsets cancel (100 - 100 = 0), so the button stands at the middle of the screen but
        // outside its 10 by 10 holder. That is why masking the holder takes the tap away.
        holder.With(Kit.Button(out _, "Ok").Centre(-100).OnClick(() => clicked = true));
        _ = obstacle switch
        {
            "a cover that lets taps through" => Kit.Dim().IgnoresTaps().Under(Screen),
            "a cover on a lower canvas" => Kit.Dim().OnCanvas(CanvasOrder.Backdrop).Under(Screen),
            "a cover" => Kit.Dim().Under(Screen),
            "a mask" => holder.Masked(),
            "a frozen group" => holder.With(new UiGroup { Interactable = false }),
            "an unseen group" => holder.With(new UiGroup { Alpha = 0 }),
            "a deaf canvas" => holder.With(new Canvas { TakesInput = false }),
            _ => holder,
        };

        Tap(Middle);

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void ADragFromOneTargetEntersTheNextAndReleasesTheFirstWithoutAClick()
    {
        List<string> heard = [];
        foreach (var (name, x) in new[] { ("A", 0), ("B", 100) })
        {
            var block = Kit.Well(name, 100, 100).Centre(x).Under(Screen).Add<PointerTarget>();
            block.Entered += () => heard.Add($"enter {name}");
            block.Pressed += _ => heard.Add($"press {name}");
            block.Released += _ => heard.Add($"release {name}");
            block.Clicked += () => heard.Add($"click {name}");
        }

        Drag(Middle, Middle + new Vector2(100, 0));

        // The release goes to A, where the press began, although the pointer is over B by then.
        Assert.Equal(["enter A", "press A", "enter B", "release A"], heard);
    }

    [Fact]
    public void AListTakesTheDragFromItsRowsCoastsAndKeepsTheWheel()
    {
        var clicks = 0;
        Screen.With(Kit.ScrollList(out var list, "List", 300, 400));
        list.Content.Node.With(Enumerable.Range(0, 40).Select(_ => Kit.Well("Row", 300, 90).OnClick(() => clicks++)));
        Step();

        Drag(Middle, Middle + new Vector2(0, 100));
        var released = list.Distance;
        Play(3);
        var rested = list.Distance;
        InputInbox.MouseMoved(Middle);
        InputInbox.Wheel(1);
        Step();

        Assert.Equal(0, clicks);
        Assert.InRange(released, 100, 120);
        // Forty rows of 90 overfill the 400 high list, which leaves it room to coast.
        Assert.True(rested > released + 50 && list.Distance < rested);
        // The list uses the wheel up, so later readers find 0.
        Assert.Equal(0, Mouse.Wheel);
    }

    private sealed class SelectionWatcher : Component
    {
        public List<Control?> Seen { get; } = [];

        protected override void OnUpdate()
        {
            if (Touches.Count > 0)
                Seen.Add(PointerInput.Selected);
        }
    }
}
