namespace Quillory.Game.Sdk;

/// <summary>The phone's own alert: a plain card over the game with a title, a text and one button to close it.</summary>
public static class DeviceAlertView
{
    private const int AlertOrder = CanvasOrder.Toast + 2000;

    public static Node Open(string title, string text)
    {
        var root = Kit.Canvas("DeviceAlert", AlertOrder).Under(null).With(Kit.Dim());
        root.BlocksTouches();
        Kit.Patch("Alert", 560, 330, Color.White, radius: 24)
            .With(
                Kit.Label(out var heading, Theme.LargeText).Top(36),
                Kit.Label(out var body).Wraps(480).Centre(y: 10),
                Kit.Button(out var close, "DeviceAlertOk", null, null, Theme.Blue, 200, 72).BacksOut().Bottom(28)
            )
            .Centre()
            .Under(root);
        (heading.Text, body.Text) = (title, text);
        (heading.IsLiteral, body.IsLiteral) = (true, true);
        close.Caption.Text = "OK";
        close.Clicked += root.Destroy;
        return root;
    }
}
