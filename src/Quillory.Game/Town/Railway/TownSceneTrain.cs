/*
 * Keeps the train's state in animator flags: one for standing at the platform, and one on each
 * barrier for being shut. The timetable mostly flips these flags instead of setting them, so the
 * result of a call depends on the state before it.
 */
namespace Quillory.Game.Town;

/// <summary>The train that calls at the island. Its run works the barriers of two crossings.</summary>
public sealed class TownSceneTrain : Component
{
    public const string CloseFlag = "Close";
    public const string Stoppable = "Stoppable";

    public required Animator Animator { get; init; }
    public required IReadOnlyList<Animator> LeftBarriers { get; init; }
    public required IReadOnlyList<Animator> RightBarriers { get; init; }

    /// <summary>
    /// The first barrier speaks for its whole crossing, which holds while changes go through Set.
    /// The list must not be empty.
    /// </summary>
    public bool leftClosing => LeftBarriers[0].GetBool(CloseFlag);
    public bool rightClosing => RightBarriers[0].GetBool(CloseFlag);

    /// <summary>It stands at the platform.</summary>
    public bool stoppable => Animator.GetBool(Stoppable);

    public void OpenLeftBarriers() => Set(LeftBarriers, closing: false);

    public void CloseLeftBarriers() => Set(LeftBarriers, closing: true);

    public void OpenRightBarriers() => Set(RightBarriers, closing: false);

    public void CloseRightBarriers() => Set(RightBarriers, closing: true);

    public void ChangeLeftBarriers() => Set(LeftBarriers, !leftClosing);

    public void ChangeRightBarriers() => Set(RightBarriers, !rightClosing);

    /// <summary>
    /// Calls come in pairs: the one on arrival turns the flag on, and the one on leaving turns it
    /// off.
    /// </summary>
    public void StoppableCheckPoint() => Animator.SetBool(Stoppable, !stoppable);

    private static void Set(IReadOnlyList<Animator> barriers, bool closing)
    {
        foreach (var barrier in barriers)
            barrier.SetBool(CloseFlag, closing);
    }
}
