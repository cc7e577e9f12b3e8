/*
 * Builds the overlay that LoadingScreen opens: a canvas that blocks touches, a dimmed cover and a
 * card of hopping icons. One animator clip fades the cover in after a short delay. Setting the
 * close flag fades the whole canvas out, and the end of that fade destroys the overlay.
 */
namespace Quillory.Game.Toolkit;

/// <summary>Three friends hopping in turn on a dimmed screen.</summary>
public static class LoadingScreenView
{
    /// <summary>A wait shorter than this stops taps but shows nothing, so the screen does not flash.</summary>
    private const float UnseenSeconds = 0.15f;
    private const float HopHeight = 26;

    private static readonly string[] Hoppers = [Icons.Plush, Icons.Spool, Icons.Guest];

    public static LoadingScreen Build()
    {
        // Two groups keep the fades apart: the clip writes only the cover's alpha and the close
        // flag only the root's, so closing halfway through the fade-in does not make them fight
        // over one value.
        var (arriving, leaving) = (new UiGroup { Alpha = 0 }, new UiGroup());
        var card = Kit.Patch("Card", 360, 220)
            .With(
                Kit.Row("Hoppers", gap: 18).With(Hoppers.Select(Hopper)).Top(52),
                Kit.Text("Common_Loading").Bottom(36)
            );
        var root = Kit.Canvas("Loading", CanvasOrder.Loading)
            .With(leaving)
            .BlocksTouches()
            .With(Kit.Box("Cover").Fill().With(arriving).With(Kit.Dim(), card));

        var overlay = root.Add(new LoadingScreen { Animator = root.Add<Animator>() });
        var fadeIn = new Clip(UnseenSeconds + Ease.Seconds);
        overlay
            .Animator.Play(fadeIn.Tween(UnseenSeconds, fadeIn.Seconds, shown => arriving.Alpha = shown))
            .Follow(LoadingScreen.CloseFlag, gone => leaving.Alpha = 1 - gone, onShown: overlay.SelfDestroy);
        return overlay;
    }

    private static Node Hopper(string icon, int turn)
    {
        var hopper = Kit.Icon(icon, 76);
        var rect = hopper.Rect();
        // Each icon hops in its own third of the loop. At phase 0.5 the second icon gets 0.5 * 3 -
        // 1 = 0.5, mid-hop, while the first is clamped to 1 and the last to 0.
        return hopper.Loops(
            1.2f,
            phase => rect.Shift = new(0, HopHeight * Ease.Arc(Maths.Clamp01(phase * Hoppers.Length - turn)))
        );
    }
}
