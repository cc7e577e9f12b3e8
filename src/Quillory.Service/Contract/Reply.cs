/*
 * Carries a request's outcome, where a null error alone marks success; the implicit conversions
 * let a method return a bare value or error.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quillory.Service;

/// <summary>A value, or why there is none.</summary>
public sealed record Reply<T>(T? Value, ServiceError? Error)
{
    [MemberNotNullWhen(true, nameof(Value))]
    public bool IsOk => Error is null;

    public static implicit operator Reply<T>(T value) => new(value, null);

    public static implicit operator Reply<T>(ServiceError error) => new(default, error);
}
