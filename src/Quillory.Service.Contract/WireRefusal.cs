namespace Quillory.Service;

/// <summary>The body of a refused request on the wire, beside its status.</summary>
public sealed record WireRefusal(ServiceError Error, string? Why);
