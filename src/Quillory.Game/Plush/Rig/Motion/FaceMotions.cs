/*
 * Chooses the expression for a face state, a body state and a moment, which Face.Show then
 * applies. Of matches the pair from the special cases down to the general ones, and the methods
 * below it draw their timing from Beat. Nothing is remembered between calls, so the same arguments
 * give the same face.
 */
using static Quillory.Game.Plush.Beat;
using static Quillory.Game.Plush.Nuigurumi;

namespace Quillory.Game.Plush;

/// <summary>The expression of every face state, for each moment.</summary>
internal static class FaceMotions
{
    private const float BlinkEvery = 3.1f;
    /// <summary>
    /// A blink takes 0.06 of 3.1, or about 0.19 units of time.
    /// </summary>
    private const float BlinkShare = 0.06f;
    private const float NearlyShut = 0.6f;

    /// <summary>
    /// The order of the cases matters: a sleeping body overrules the face state, and the joyful and
    /// dancing pairs must come before the general Idle and Panic. Talking in its sleep moves the
    /// jaw at half the speed and half the width.
    /// </summary>
    public static Expression Of(FaceState face, BodyState body, float time) =>
        (face, body) switch
        {
            (_, BodyState.Sleep or BodyState.SleepB) => Sleep(time) with
            {
                Jaw = face == FaceState.Talk ? Chatter(time / 2) / 2 : 0,
            },
            (FaceState.Idle, BodyState.Joyful) => Beam(time),
            (FaceState.Panic, BodyState.Dance) => new() { Eyes = FaceArt.SqueezedEyes, Jaw = 1 },
            (FaceState.Idle, _) => Blink(time),
            (FaceState.Talk, _) => Blink(time) with { Jaw = Chatter(time), BrowLift = 0.012f * Swell(time) },
            (FaceState.Eat, _) => Munch(time),
            (FaceState.Sleepy, _) => Doze(time),
            (FaceState.Sleep, _) => Sleep(time),
            (FaceState.Panic, _) => Panic(time),
            (FaceState.Thinking, _) => Think(time),
            (FaceState.Sad, _) => Weep(time),
            (FaceState.Surprized, _) => Gasp(time),
            _ => default,
        };

    /// <summary>
    /// The slow factor runs from 0.3 to 1, so the mouth opens unevenly, as in speech, yet never
    /// beyond 1.
    /// </summary>
    private static float Chatter(float t) => Bounce(t * 5.5f) * (0.65f + 0.35f * Sway(t * 1.3f));

    private static Expression Blink(float t)
    {
        var lids = Pulse(t / BlinkEvery, BlinkShare);
        // The plush's own eyes flatten first, and the closed pair takes over past 0.6, before they
        // are squeezed to a line.
        return new() { Squint = lids, Eyes = lids > NearlyShut ? FaceArt.ClosedEyes : null };
    }

    private static Expression Beam(float t) =>
        Sway(t * 0.3f) > 0
            ? new()
            {
                Eyes = FaceArt.HappyEyes,
                Jaw = 0.8f,
                BrowLift = 0.012f,
            }
            : Blink(t);

    private static Expression Munch(float t)
    {
        // Keep in step with BodyMotions.Eat. The first 0.5 of each 1.25 units is chewing, with
        // puffed cheeks and happy eyes; then the jaw follows the bite.
        var bite = Pulse(t * 0.8f, 0.6f);
        return new()
        {
            Eyes = bite > 0 ? null : FaceArt.HappyEyes,
            Jaw = bite > 0 ? bite : 0.3f * Bounce(t * 6),
            Puff = (1 - bite) * 0.35f * Bounce(t * 6),
        };
    }

    private static Expression Doze(float t)
    {
        var yawn = Pulse(t * 0.4f, 0.6f);
        return new()
        {
            Eyes = yawn > NearlyShut ? FaceArt.ClosedEyes : FaceArt.DrowsyEyes,
            Jaw = yawn,
            BrowLift = -0.015f,
        };
    }

    private static Expression Sleep(float t) =>
        new()
        {
            Eyes = FaceArt.ClosedEyes,
            Sign = FaceArt.Bubble,
            SignLift = 0.012f * Sway(t * 0.35f),
            BrowLift = -0.015f,
        };

    /// <summary>
    /// Jaw matters here only for a beak, which Face opens instead of showing the wail.
    /// </summary>
    private static Expression Panic(float t) =>
        new()
        {
            Eyes = FaceArt.SqueezedEyes,
            Mouth = FaceArt.Wail,
            Jaw = 1,
            Sign = FaceArt.Sweat,
            SignLift = 0.04f * Bounce(t * 4),
        };

    private static Expression Think(float t) =>
        Blink(t) with
        {
            Gaze = new Vector2(0.025f * Sway(t * 0.3f), 0.025f),
            BrowLift = 0.025f,
            Mouth = FaceArt.Pout,
            Sign = FaceArt.Dots,
            SignLift = 0.015f * Sway(t),
        };

    /// <summary>
    /// The tear slides down by up to 0.1, then starts again at the top every 1.25 units.
    /// </summary>
    private static Expression Weep(float t) =>
        new()
        {
            Eyes = FaceArt.TearfulEyes,
            Mouth = FaceArt.Frown,
            Sign = FaceArt.Tear,
            SignLift = -0.1f * Ease.In(Maths.Repeat(t * 0.8f, 1)),
        };

    private static Expression Gasp(float t) =>
        new()
        {
            Eyes = FaceArt.RoundEyes,
            Mouth = FaceArt.Gasp,
            Jaw = 1,
            BrowLift = 0.035f,
            Sign = FaceArt.Shock,
            SignLift = 0.015f * Bounce(t * 5),
        };
}
