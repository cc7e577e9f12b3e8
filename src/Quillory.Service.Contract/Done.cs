namespace Quillory.Service;

/// <summary>The answer to a request that has nothing to tell.</summary>
public readonly record struct Done;
