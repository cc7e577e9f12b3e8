namespace Quillory.Game.Online;

/// <summary>
/// Plays the islands' loop at the speed that the scene's rules ask for, while the rest of the scene keeps time. Under
/// the pointer they all but stop, so that an island stays where the player is about to click it.
/// </summary>
public sealed class IslandDrift : Component
{
    /// <summary>The share of their speed that the islands keep while the pointer rests on one.</summary>
    public const float PointedShare = 0.1f;

    public required Animator Speed { get; init; }

    /// <summary>Whether the pointer rests on an island or its name.</summary>
    public required Func<bool> IsPointedAt { get; init; }

    public Animator Animator { get; private set; } = null!;

    protected override void OnCreated() => Animator = Node.Add<Animator>();

    protected override void OnUpdate() =>
        Animator.Speed = Speed.GetFloat(TrainSceneManager.Speed) * (IsPointedAt() ? PointedShare : 1);
}
