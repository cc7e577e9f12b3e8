namespace Quillory.Game.Toolkit;

/// <summary>Eases a pose after a number from 0 to 1. Whenever it comes into view it starts where the number is.</summary>
public sealed class Follower(Func<float> target, Action<float> pose, float seconds) : Component
{
    private float? current;

    protected override void OnEnabled() => current = null;

    protected override void OnFirstFrame() => pose(target());

    protected override void OnLateUpdate()
    {
        var goal = target();
        if (current == goal)
            return;
        current = Maths.MoveTowards(current ?? goal, goal, Time.Delta / seconds);
        pose(current.Value);
    }
}
