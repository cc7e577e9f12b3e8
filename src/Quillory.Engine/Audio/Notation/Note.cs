namespace Quillory.Engine.Audio;

/// <summary>A tone at a moment, in seconds, and at a place from -1 (left) to 1 (right).</summary>
internal readonly record struct Note(Tone Tone, double Start, float Volume, float Pan);
