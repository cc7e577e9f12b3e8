namespace Quillory.Game.App;

/// <summary>
/// The look that stories and help pages share: a balloon as high as its words, which are spelt out. It takes the taps
/// on it for as long as it is seen.
/// </summary>
public static class TalkBalloon
{
    public const float SpellSeconds = 0.45f;

    private const float Padding = 36;
    private const float TallestText = 520;

    public static Node Build(out Label text, out Image picture, float width, Edge tail, float along)
    {
        var balloon = Kit.Balloon("Balloon", width, 0, tail, along)
            .Stacks(gap: 14, Padding)
            .With(
                Kit.Label(out text, 30).Named("TalkText").Wraps(width - 2 * Padding, Align.Left, TallestText),
                Kit.Icon(out picture).Hidden(),
                Kit.Icon(Icons.Down, 34).BottomRight(20, 4).Floating().Bobs(height: 4, seconds: 0.9f)
            )
            // While it fades away a tap on it is still a tap on the talk, never on what lies beneath.
            .BlocksTouches();
        return balloon.With(ClickCue(balloon.Add(new WordsWaiting(text))));
    }

    /// <summary>Words that stand complete for a while say in so many words that the talk waits for a click.</summary>
    private static Node ClickCue(WordsWaiting waiting)
    {
        var cue = Kit.Text("Talk_ClickToGoOn", Theme.SmallText, Theme.FadedInk).BottomRight(60, 8).Floating();
        var group = cue.Add<UiGroup>();
        return cue.Follows(() => waiting.IsLong, shown => group.Alpha = shown, seconds: 0.4f);
    }

    /// <summary>A clip in which the balloon bounces and its letters appear one after another.</summary>
    public static Clip Spelling(Node balloon, Label text) =>
        new Clip(SpellSeconds)
            .Tween(0, Ease.Seconds, t => balloon.Scaled(Maths.Lerp(0.9f, 1, t)), Ease.OutBack)
            .Tween(t => text.Revealed = t < 1 ? (int)(t * text.LetterCount) : int.MaxValue, Ease.Linear)
            .At(0, () => SoundManager.PlaySound(SoundEffects.Talk));
}
