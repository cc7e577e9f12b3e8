namespace Quillory.Pilot;

/// <summary>
/// Marks a <c>static void (Session)</c> that writes a prepared save. It runs in a process of its own, with the
/// session prepared on the folders to fill.
/// </summary>
public sealed class FixtureAttribute(string name) : NamedAttribute(name);
