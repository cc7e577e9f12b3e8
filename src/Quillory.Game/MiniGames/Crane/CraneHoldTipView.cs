/*
 * Builds the hand and its words under the canvas once and gives both to a CraneHoldTip. From then
 * on that component shows, hides and places them on each update, following the phase of the scene
 * passed in.
 */
namespace Quillory.Game.MiniGames;

/// <summary>The hand that says "hold" over the button to press next, and the words over it on the first plays.</summary>
public static class CraneHoldTipView
{
    private const float HandWidth = 150;
    private const float HandHeight = 60;
    private const float WordsWidth = 460;

    public static void Build(Node canvas, CaptureSceneManager scene)
    {
        var hand = Kit.Pill("HoldTip", HandWidth, HandHeight, Theme.Cream)
            .With(
                Kit.Row("Hold", gap: 6)
                    .With(Kit.Icon(Icons.Hand, 40), Kit.Text("Capture_Hold", Theme.SmallText))
                    .Centre()
            )
            .IgnoresTaps()
            .Bobs(height: 5);
        // CraneHoldTip writes the position of this pin and not of the pill, so placing the hand
        // over a button doesn't overwrite the pill's own bobbing.
        var handPin = Kit.Box("HoldTipPin").With(hand.Bottom()).BottomLeft().Under(canvas);
        var words = Kit.Balloon("HoldWords", WordsWidth, 0)
            .Stacks(padding: 18)
            .With(Kit.Label(out var text, Theme.SmallText).Named("HoldWordsText").Wraps(WordsWidth - 48))
            .IgnoresTaps();
        // The balloon goes to CraneHoldTip beside its pin because its width keeps the words on the
        // screen: at 460 wide, the pin's x stays at least 16 + 230 = 246.
        var wordsPin = Kit.Box("HoldWordsPin").With(words.Bottom()).BottomLeft().Under(canvas);
        canvas.Add(
            new CraneHoldTip
            {
                Scene = scene,
                Hand = handPin,
                Words = wordsPin,
                WordsBalloon = words,
                WordsText = text,
            }
        );
    }
}
