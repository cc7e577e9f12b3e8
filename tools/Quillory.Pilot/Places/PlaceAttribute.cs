namespace Quillory.Pilot;

/// <summary>
/// Marks a <c>static Vector2? (string argument)</c> that finds the screen point of a target written KIND:ARGUMENT,
/// as in <c>cell:2,3</c>, or null while there is none.
/// </summary>
public sealed class PlaceAttribute(string kind) : NamedAttribute(kind);
