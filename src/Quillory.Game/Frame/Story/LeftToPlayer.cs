namespace Quillory.Game.Frame;

/// <summary>
/// What a step of a talk leaves to the player while it is said: the parts of the screen that their presses reach
/// through the talk, as when its words ask for a drag there; and, when the words ask for a deed, how to tell that it is
/// done, which moves the talk on.
/// </summary>
public sealed record LeftToPlayer(IReadOnlyList<Node> Parts, Func<bool>? IsDone = null)
{
    public bool Covers(Vector2 screenPoint) =>
        Parts.Any(part => part.IsActiveInScene && part.Rect().OnScreen.Contains(screenPoint));
}
