namespace Quillory.Game.Sdk;

/// <summary>What the Java side throws for a missing class or method, or a failed call.</summary>
public sealed class JavaException(string message) : Exception(message);
