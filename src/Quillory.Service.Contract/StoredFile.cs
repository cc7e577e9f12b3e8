namespace Quillory.Service;

/// <summary>A file of an account. Its link lapses when the file is replaced.</summary>
public sealed record StoredFile(string Name, string Link);
