namespace Quillory.Pilot;

/// <summary>
/// Marks a <c>static void (Session)</c> that prints figures through <see cref="Figures"/>. It gets a process of its
/// own and a session that is neither prepared nor started.
/// </summary>
public sealed class BenchAttribute(string name) : NamedAttribute(name);
