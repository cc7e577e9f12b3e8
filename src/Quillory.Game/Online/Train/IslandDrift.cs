namespace Quillory.Game.Online;

/// <summary>Plays the islands' loop at the speed that the scene's rules ask for, while the rest of the scene keeps time.</summary>
public sealed class IslandDrift : Component
{
    public required Animator Speed { get; init; }

    public Animator Animator { get; private set; } = null!;

    protected override void OnCreated() => Animator = Node.Add<Animator>();

    protected override void OnUpdate() => Animator.Speed = Speed.GetFloat(TrainSceneManager.Speed);
}
