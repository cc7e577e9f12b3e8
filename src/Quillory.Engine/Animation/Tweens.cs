namespace Quillory.Engine.Animation;

/// <summary>One-off motions that need no state machine.</summary>
public static class Tweens
{
    /// <summary>Calls <paramref name="pose"/> now and every frame with the eased progress, ending exactly at 1.</summary>
    public static Routine Tween(
        this SceneObject owner,
        float seconds,
        Action<float> pose,
        Func<float, float>? ease = null,
        Action? done = null
    ) => owner.Run(Steps(seconds, pose, ease ?? Ease.Out, done));

    private static IEnumerable<Wait> Steps(float seconds, Action<float> pose, Func<float, float> ease, Action? done)
    {
        for (var time = 0f; time < seconds; time += Time.Delta)
        {
            pose(ease(time / seconds));
            yield return Wait.NextFrame;
        }
        pose(ease(1));
        done?.Invoke();
    }
}
