namespace Quillory.Game.Town;

/// <summary>A scene that lies over the town and keeps its buildings from being entered until it has left.</summary>
public abstract class TownOverlay : Component
{
    /// <summary>The run that this screen belongs to.</summary>
    public required GameContext Game { get; init; }

    protected PlayerData Player => Game.Player;

    public required Animator animator { get; init; }

    protected static TownSceneManager? townSceneMng => TownSceneManager.Instance;

    protected bool IsLeaving => !animator.GetBool(Motion.Appear);

    /// <summary>The end of the way out.</summary>
    public void UnloadSelf()
    {
        townSceneMng?.EnableTownBuildingsCollider(true);
        Transition.UnloadScene(Node.Scene);
    }

    protected override void OnFirstFrame()
    {
        townSceneMng?.EnableTownBuildingsCollider(false);
        animator.SetBool(Motion.Appear, true);
    }

    protected void Leave()
    {
        animator.SetBool(Motion.Appear, false);
        townSceneMng?.AppearButtons();
    }
}
