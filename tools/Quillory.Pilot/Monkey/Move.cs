namespace Quillory.Pilot;

/// <summary>Script steps that belong together, and what they are for.</summary>
public sealed record Move(string Remark, params IEnumerable<string> Steps);
