/*
 * Names the prints as compile-time constants, so callers share one spelling and a mistyped member
 * fails to compile.
 */
namespace Quillory.Game.Toolkit;

/// <summary>The prints for <see cref="Kit.Pattern"/>.</summary>
public static class Patterns
{
    public const string Dots = "Pattern_Dots";
    public const string Gingham = "Pattern_Gingham";
    public const string Stripes = "Pattern_Stripes";
    public const string Quilt = "Pattern_Quilt";
    public const string Stars = "Pattern_Stars";
}
