namespace Quillory.Game.App;

/// <summary>A pulsing outline with a bobbing hand. It lies outside the target's groups, so their locks do not reach it.</summary>
public static class TutorialButtonView
{
    private const float PulseSeconds = 1.1f;
    private const float HandSize = 92;

    public static TutorialButton Build(Button target)
    {
        var glow = new Patch
        {
            Cloth = Theme.Gold.WithAlpha(0.2f),
            Rim = Theme.Berry,
            Thread = Color.Clear,
            Radius = 34,
            TakesTaps = false,
        };
        var ring = Kit.Box("Ring").With(glow);
        var node = Kit.Box("TutorialButton")
            .OnCanvas(CanvasOrder.Story - 1)
            .With(new TapArea())
            .With(ring.Loops(PulseSeconds, Pulse), Hand(target).Bobs(height: 8, seconds: PulseSeconds));
        var pointer = node.With(new UiGroup()).Add(new TutorialButton { _target = target });
        Cover(node.OnClick(pointer.Tap), target);
        return pointer;

        void Pulse(float phase)
        {
            GrowWithinScreen(ring, target.Rect.OnScreen, Maths.Lerp(9, 22, Ease.Out(phase)));
            glow.Color = Color.White.WithAlpha(1 - Ease.In(phase));
        }
    }

    // Beside the screen's edge the ring grows only as far as the edge, so that the player sees all of it.
    private static void GrowWithinScreen(Node ring, Rect target, float grow)
    {
        var (low, high) = (target.Min - Device.Screen.Min, Device.Screen.Max - target.Max);
        ring.Fill(-Within(low.X), -Within(high.Y), -Within(high.X), -Within(low.Y));

        float Within(float room) => Maths.Clamp(room, 0, grow);
    }

    /// <summary>Keeps the pointer on its target, and unseen while the target is off the screen.</summary>
    public static void Cover(Node pointer, Button target)
    {
        var area = target.Rect.OnScreen;
        pointer.Size(area.Width, area.Height).BottomLeft(area.X, area.Y);
        pointer.Require<UiGroup>().Alpha = target.IsRunning ? 1 : 0;
    }

    /// <summary>
    /// It points from the middle of the screen. Over a round button with its caption below, it rests on the face, so
    /// that it hides neither that caption nor those of the row beyond; over a wide one it keeps off the words.
    /// </summary>
    private static Node Hand(Button target)
    {
        var area = target.Rect.OnScreen;
        var reach = area.Height > area.Width ? (area.Height - HandSize) / 2 : HandSize;
        var hand = Kit.Icon(Icons.Hand, HandSize);
        if (area.Center.Y > Device.Screen.Center.Y)
            return hand.Centre(10, -reach);
        hand.LocalAngles = new(0, 0, 180);
        return hand.Centre(-10, reach);
    }
}
