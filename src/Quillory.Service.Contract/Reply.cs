using System.Diagnostics.CodeAnalysis;

namespace Quillory.Service;

/// <summary>A value, or why there is none.</summary>
/// <param name="Why">The service's own words on a refusal, for whoever reads the wire; the game shows its own texts.</param>
public sealed record Reply<T>(T? Value, ServiceError? Error, string? Why = null)
{
    [MemberNotNullWhen(true, nameof(Value))]
    public bool IsOk => Error is null;

    public static implicit operator Reply<T>(T value) => new(value, null);

    public static implicit operator Reply<T>(ServiceError error) => new(default, error);
}
