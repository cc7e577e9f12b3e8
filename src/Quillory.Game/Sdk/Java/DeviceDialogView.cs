namespace Quillory.Game.Sdk;

/// <summary>
/// The phone's own dialog: a plain white card over everything, as high as its message, with a button below it on the
/// right if it has one. Its texts are shown as they are given.
/// </summary>
public static class DeviceDialogView
{
    private const int DialogOrder = CanvasOrder.Toast + 2100;
    private const float CardWidth = 620;
    private const float Margin = 40;
    private const float Gap = 36;

    /// <param name="cancel">What a tap beside the card does; nothing when it is null.</param>
    public static Node Open(string message, string? buttonLabel, Action tapped, Action? cancel)
    {
        var root = Kit.Canvas("DeviceDialog", DialogOrder).Under(null).With(Kit.Dim());
        root.BlocksTouches();
        if (cancel is not null)
            root.OnClick(cancel);
        var card = Kit.Patch("DeviceDialogCard", CardWidth, 0, Color.White, radius: 12)
            .With(
                new LineLayout
                {
                    IsVertical = true,
                    Gap = Gap,
                    Hugs = true,
                    Padding = new(Margin),
                    Alignment = Align.TopRight,
                }
            )
            .With(Kit.Label(out var text).Wraps(CardWidth - 2 * Margin, Align.TopLeft))
            .Centre()
            .Under(root);
        card.BlocksTouches();
        (text.Text, text.IsLiteral) = (message, true);
        if (buttonLabel is not null)
        {
            Kit.Button(out var button, "PositiveButton", null, null, Theme.Blue, 260, 100).Under(card);
            (button.Caption.Text, button.Caption.IsLiteral) = (buttonLabel, true);
            button.Clicked += tapped;
        }
        return root;
    }
}
