/*
 * Eases a pose between 0 and 1 after an animator's flag, which each advance reads afresh, while an
 * event notes raisings too brief for any advance to see.
 */
namespace Quillory.Engine.Animation;

/// <summary>A pose that follows a flag there and back.</summary>
internal sealed class FlagMotion : IMotion
{
    private readonly Animator animator;
    private readonly string flag;
    private readonly Action<float> pose;
    private readonly float duration;
    private readonly Func<float, float> ease;
    private readonly Action? onShown;
    private readonly Action? onHidden;
    private float progress;
    private bool owesHidden;

    public FlagMotion(
        Animator animator,
        string flag,
        Action<float> pose,
        float duration,
        Func<float, float> ease,
        Action? onShown,
        Action? onHidden
    )
    {
        (this.animator, this.flag, this.pose, this.duration) = (animator, flag, pose, duration);
        (this.ease, this.onShown, this.onHidden) = (ease, onShown, onHidden);
        // The subscription below misses earlier raisings, so a flag already set counts as one.
        owesHidden = animator.GetBool(flag);
        animator.FlagRaised += name => owesHidden |= name == flag;
        pose(ease(0));
    }

    public void Advance(float seconds)
    {
        var target = animator.GetBool(flag) ? 1 : 0;
        if (progress != target)
        {
            // With a duration of 0.25, a step of 0.05 seconds moves progress by 0.2; a duration of
            // 0 jumps instead of dividing by it.
            progress = duration > 0 ? Maths.MoveTowards(progress, target, seconds / duration) : target;
            pose(ease(progress));
            if (progress == 1)
                onShown?.Invoke();
        }
        if (target == 0 && progress == 0 && owesHidden)
        {
            // Cleared before the call, so that a callback which raises the flag again is owed
            // another.
            owesHidden = false;
            onHidden?.Invoke();
        }
    }
}
