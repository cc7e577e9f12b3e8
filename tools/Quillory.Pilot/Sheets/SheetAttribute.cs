namespace Quillory.Pilot;

/// <summary>
/// Marks a <c>static void (Session, string file)</c> that draws a contact sheet into the PNG file. The session is
/// prepared and shows no scene.
/// </summary>
public sealed class SheetAttribute(string kind) : NamedAttribute(kind);
