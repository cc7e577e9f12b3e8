namespace Quillory.Game.Sdk;

/// <summary>
/// Plays the island's rewarded video on real time, while the game's own clock stands still, and tells its watcher when
/// it was shown, when it has run to its end, and whether it was closed or broke off.
/// </summary>
public sealed class AdvertShow : Component
{
    public const float Seconds = 24.4f;

    /// <summary>A video that breaks off does so a little way in, after it was shown.</summary>
    private const float BreakSeconds = 6;

    private const float FadeSeconds = 0.4f;
    private const float Drift = 0.06f;
    private const float Bounce = 14;

    private float elapsed;
    private int shownSeconds = -1;
    private bool isComplete;
    private Action shown = () => { };
    private Action completed = () => { };
    private Action closed = () => { };
    private Action broken = () => { };

    /// <summary>The show's scenes, each with the second that it comes on and the one that it goes.</summary>
    public required IReadOnlyList<(Node Scene, float From, float To)> Scenes { get; init; }

    /// <summary>What bobs in time with the music.</summary>
    public required IReadOnlyList<Node> Bouncers { get; init; }

    public required Label Countdown { get; init; }
    public required Node CloseButton { get; init; }
    public required SoundSource Music { get; init; }
    public bool BreaksOff { get; init; }

    public void Begin(Action onShown, Action onCompleted, Action onClosed, Action onBroken) =>
        (shown, completed, closed, broken) = (onShown, onCompleted, onClosed, onBroken);

    /// <summary>Only a video that has run to its end can be closed, and closing it is what pays.</summary>
    public void TapClose()
    {
        if (!isComplete)
            return;
        End(closed);
    }

    protected override void OnFirstFrame()
    {
        Music.Play();
        shown();
    }

    protected override void OnUpdate()
    {
        elapsed += Time.UnscaledDelta;
        Pose();
        if (BreaksOff && elapsed >= BreakSeconds)
            End(broken);
        else if (!isComplete && elapsed >= Seconds)
            Complete();
    }

    private void Complete()
    {
        isComplete = true;
        CloseButton.Active = true;
        Countdown.Text = LocalizeText.StringOfCode("Advert_Rewarded");
        completed();
    }

    private void End(Action report)
    {
        Music.Stop();
        Node.Destroy();
        Enabled = false;
        report();
    }

    private void Pose()
    {
        foreach (var (scene, from, to) in Scenes)
        {
            var shown = Maths.Clamp01(MathF.Min(elapsed - from, to - elapsed) / FadeSeconds);
            scene.Require<UiGroup>().Alpha = shown;
            scene.Active = shown > 0;
            scene.Scaled(1 + Drift * Maths.Clamp01((elapsed - from) / MathF.Min(to - from, Seconds)));
        }
        foreach (var (index, bouncer) in Bouncers.Index())
            bouncer.Rect().Shift = new(0, Bounce * MathF.Abs(MathF.Sin(elapsed * MathF.PI * 2 + index)));
        // The count is written only when it changes, so a frame of the show makes no new text.
        var left = Maths.Ceiling(Seconds - elapsed);
        if (isComplete || left == shownSeconds)
            return;
        shownSeconds = left;
        Countdown.Text = LocalizeText.StringOfCode("Advert_Countdown").Replace("{n}", $"{left}");
    }
}
