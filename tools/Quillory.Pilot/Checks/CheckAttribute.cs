namespace Quillory.Pilot;

/// <summary>Marks a <c>static void (CheckReport)</c> that <c>pilot check</c> runs.</summary>
public sealed class CheckAttribute(string name) : NamedAttribute(name);
