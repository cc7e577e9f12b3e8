/*
 * Shows a picture and its text on a modal card and lets the player save the one or copy the other.
 * The Java-side utility peer reaches Open through its openShareDialog method. Open builds the card
 * and wires its buttons to Save and Copy, which report through an alert and leave the sheet up, so
 * both can be used in turn. The close button destroys the root, and the card with it.
 */
namespace Quillory.Game.Sdk;

/// <summary>
/// The device's share sheet as a desktop can offer it: the picture and the text, which the player keeps among their
/// pictures or copies, since there are no other apps here to hand them to.
/// </summary>
public static class ShareSheetView
{
    private const int SheetOrder = CanvasOrder.Toast + 2000;
    /// <summary>
    /// The text's offset follows from this: the picture starts at 96 and ends at 576, and the text
    /// starts at 480 + 116 = 596, leaving a gap of 20.
    /// </summary>
    private const float PictureSide = 480;

    /// <exception cref="JavaException">The picture cannot be read.</exception>
    public static Node Open(string text, string imagePath)
    {
        // An unreadable file and undecodable bytes both end as null and throw here, before the
        // canvas exists, so a failure leaves no half-built sheet on screen.
        var picture =
            (SafeFile.ReadBytes(imagePath) is { } bytes ? Pictures.Decode(bytes) : null)
            ?? throw new JavaException($"The picture to share, {imagePath}, cannot be read.");
        var root = Kit.Canvas("ShareSheet", SheetOrder).Under(null).With(Kit.Dim());
        root.BlocksTouches();
        Kit.Patch("Sheet", 600, 900, Color.White, radius: 24)
            .With(
                Kit.Text("Device_ShareTitle", Theme.LargeText).Top(30),
                Kit.Icon(out var image, size: PictureSide).Named("SharedPicture").Top(96),
                Kit.Label(out var words).Named("SharedText").Literal().Wraps(520).Top(PictureSide + 116),
                Kit.Row("ShareChoices", gap: 16)
                    .With(
                        Kit.Button(out var save, "ShareSaveButton", "Device_ShareSave", Icons.Download, width: 170),
                        Kit.Button(out var copy, "ShareCopyButton", "Device_ShareCopy", Icons.Mail, Theme.Blue, 170),
                        Kit.Button(out var close, "ShareCloseButton", "Common_Close", Icons.Close, Theme.Stone, 170)
                    )
                    .Bottom(28)
            )
            .Centre()
            .Under(root);
        image.Sprite = Sprite.FromImage("SharedPicture", picture);
        image.KeepsAspect = true;
        words.Text = text;
        // Saving copies the file again at the click, not the decoded picture, so the file must
        // still be there then.
        save.Clicked += () => Save(imagePath);
        copy.Clicked += () => Copy(text);
        close.Clicked += root.Destroy;
        return root;
    }

    private static void Save(string imagePath)
    {
        // The copy keeps the source's extension because its bytes are not re-encoded.
        var path = PhotoConfirmWindow.NewKeptPath(Path.GetExtension(imagePath));
        if (SafeFile.Copy(imagePath, path))
            Alert.Open(LocalizeText.StringOfCode("Device_ShareSaved").Replace("{path}", Markup.Literal(path)));
        else
            Alert.Open(LocalizeText.StringOfCode("Photo_Failed"), color: Dialog.NgColor, sound: true);
        SoundManager.PlayOkSound(vibrate: 1);
    }

    private static void Copy(string text)
    {
        Device.Clipboard = text;
        Alert.Open(LocalizeText.StringOfCode("Device_ShareCopied"));
        SoundManager.PlayOkSound(vibrate: 1);
    }
}
