namespace Quillory.Game.App;

/// <summary>
/// What a step of a talk leaves to the player while it is said: the parts of the screen that their presses reach
/// through the talk, as when its words ask for a drag there; and, when the words ask for a deed, how to tell that it is
/// done, which moves the talk on.
/// </summary>
public sealed record LeftToPlayer(IReadOnlyList<Node> Parts, Func<bool>? IsDone = null)
{
    /// <summary>
    /// Whether the world behind the controls is left too, for drags, the wheel and a right drag over it: the controls
    /// stay under the talk, and a plain tap on the world is still a tap on the talk.
    /// </summary>
    public bool Ground { get; init; }

    public bool Covers(Vector2 screenPoint) =>
        Parts.Any(part => part.IsActiveInScene && part.Rect().OnScreen.Contains(screenPoint));
}
