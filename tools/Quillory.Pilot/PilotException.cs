namespace Quillory.Pilot;

/// <summary>A failure whose message says all; no stack trace is printed.</summary>
public sealed class PilotException(string message) : Exception(message);
