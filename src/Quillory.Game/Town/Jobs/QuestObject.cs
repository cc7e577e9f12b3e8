namespace Quillory.Game.Town;

/// <summary>The marker that floats over the place of a job.</summary>
public sealed class QuestObject : Component
{
    private const float TickSeconds = 3;

    public required Animator Animator { get; init; }
    public required SpriteRenderer Picture { get; init; }

    public QuestData? Quest { get; private set; }

    public void SetQuest(QuestData quest)
    {
        Quest = quest;
        SetState(quest.State());
        if (quest.State() == QuestState.Working)
            After(TickSeconds, () => SetQuest(quest));
    }

    public void SetState(QuestState state) =>
        Picture.Sprite = Sprites.Find(
            state switch
            {
                QuestState.Working => "Town_JobWorking",
                QuestState.Recruiting => "Town_JobRecruiting",
                _ => "Town_JobFinished",
            }
        );

    public void Hide() => Animator.SetBool(Motion.Appear, false);

    public void Appear() => Animator.SetBool(Motion.Appear, true);

    protected override void OnCreated() => Appear();
}
