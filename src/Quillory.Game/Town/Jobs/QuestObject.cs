/*
 * Shows a job's stage as a sprite over its place in town. SetQuest reads the stage, and while the
 * plush is at work it calls itself again every three seconds, so the sign turns to finished
 * without outside help. In the other two stages the sign waits for the next SetQuest.
 */
namespace Quillory.Game.Town;

/// <summary>The marker that floats over the place of a job.</summary>
public sealed class QuestObject : Component
{
    private const float TickSeconds = 3;
    private const string recruitingSprite = "Town_JobRecruiting";
    private const string workingSprite = "Town_JobWorking";
    private const string finishedSprite = "Town_JobFinished";

    public required GameContext Game { get; init; }
    public required Animator Animator { get; init; }
    public required SpriteRenderer Picture { get; init; }

    public QuestData? Quest { get; private set; }

    public void SetQuest(QuestData quest)
    {
        Quest = quest;
        var state = quest.State(Game.Player);
        SetState(state);
        if (state == QuestState.Working)
            After(TickSeconds, () => SetQuest(quest));
    }

    /// <summary>
    /// Changes the picture alone; Quest and its stage stay as they are.
    /// </summary>
    public void SetState(QuestState state) =>
        Picture.Sprite = Sprites.Find(
            state switch
            {
                QuestState.Working => workingSprite,
                QuestState.Recruiting => recruitingSprite,
                _ => finishedSprite,
            }
        );

    /// <summary>
    /// Flips a flag, and the picture's scale follows it with the ease set up in
    /// QuestObjectView.Build.
    /// </summary>
    public void Hide() => Animator.SetBool(Motion.Appear, false);

    public void Appear() => Animator.SetBool(Motion.Appear, true);

    protected override void OnCreated() => Appear();
}
