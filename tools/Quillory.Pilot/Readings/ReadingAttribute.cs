namespace Quillory.Pilot;

/// <summary>
/// Marks a <c>static object (Session, string argument)</c> that reads, and never changes, something of the game for
/// <c>expect NAME == VALUE</c>. The argument is what follows a colon in the name, as in <c>stock:f_Chair</c>.
/// </summary>
public sealed class ReadingAttribute(string name) : NamedAttribute(name);
