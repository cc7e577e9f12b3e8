namespace Quillory.Service;

/// <summary>A store that cannot be used as it is: not a database, or not one of ours.</summary>
public sealed class StoreException(string message, Exception? inner = null) : Exception(message, inner);
