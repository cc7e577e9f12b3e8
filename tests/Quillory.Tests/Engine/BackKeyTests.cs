/*
 * Puts several back buttons on a screen and strikes Esc, and each button that is clicked adds its
 * word to heard. The frontmost layer decides: if it has no way out that a tap could reach, the key
 * does nothing and is not passed to the scene beneath. A text field that has the focus takes the
 * key before any button.
 */
namespace Quillory.Tests;

public sealed class BackKeyTests : UiTest
{
    private readonly List<string> heard = [];

    /// <summary>
    /// A scene's way back, under a dimmed window with a close cross, under a talk over the whole screen; or beside a
    /// card of the scene's own that its bar is drawn over.
    /// </summary>
    [Theory]
    [InlineData("", "scene")]
    [InlineData("window", "window")]
    [InlineData("window, talk", "")]
    [InlineData("window with its cross disabled", "")]
    [InlineData("card under the bar", "window")]
    public void EscTakesTheFrontmostWayOutThatATapCouldReach(string overlays, string expected)
    {
        if (overlays == "card under the bar")
            Screen.With(Kit.Patch("Card", 400, 300).With(Back("Cross", "window", out _)).Top(200));
        // Added after the card, so it is drawn over it, yet the card's cross wins over this
        // button, which is marked with LeavesScene.
        Screen.With(Back("SceneBack", "scene", out _).LeavesScene().Bottom(20));
        if (overlays.StartsWith("window", StringComparison.Ordinal))
        {
            Kit.Canvas("Window", CanvasOrder.Scene + 10)
                .With(Kit.Dim().With(new Control()), Back("Cross", "window", out var cross).Top(200));
            cross.Interactable = !overlays.Contains("disabled");
        }
        if (overlays.Contains("talk"))
            Kit.Canvas("Talk", CanvasOrder.Scene + 20).With(Kit.TapArea(out _, "Anywhere"));

        Strike(Key.Escape);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void EscInATextFieldOnlyLeavesTheField()
    {
        Screen.With(
            Back("SceneBack", "scene", out _).Bottom(20),
            Kit.InputField(out var field, "Name", "Common_NameHint")
        );
        Tap(field.Node);

        Strike(Key.Escape);
        Assert.Empty(heard);
        Strike(Key.Escape);
        Assert.Equal(["scene"], heard);
    }

    private Node Back(string name, string said, out Button button) =>
        Kit.Button(out button, name, icon: Icons.Back).OnClick(() => heard.Add(said));

    /// <summary>
    /// Steps after each half, so that the press has been handled before the release is queued.
    /// </summary>
    private static void Strike(Key key)
    {
        InputInbox.KeyDown(key);
        Step();
        InputInbox.KeyUp(key);
        Step();
    }
}
