/*
 * Names the stages of a job, as worked out by QuestData.State.
 */
namespace Quillory.Game.Town;

public enum QuestState
{
    Recruiting,
    Working,
    Finished,
}
