using System.Globalization;
using System.Text;

namespace Quillory.Game.Toolkit;

public static partial class Utility
{
    /// <summary>Hangul fillers and the blank Braille cell draw nothing, though they count as letters.</summary>
    private const string BlankLetters = "\u115F\u1160\u3164\uFFA0\u2800";

    public static TypingFault FaultOfName(string typed, int biteMax) =>
        IsBlank(typed) ? TypingFault.Blank
        : BiteLength(typed) > biteMax ? TypingFault.TooLong
        : TypingFault.None;

    /// <summary>Whether a text shows nothing: no letters, or only spaces and invisible marks.</summary>
    public static bool IsBlank(string text) => text.EnumerateRunes().All(IsInvisible);

    private static bool IsInvisible(Rune rune) =>
        Rune.IsWhiteSpace(rune)
        || BlankLetters.Contains((char)rune.Value)
        || Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.Format
                or UnicodeCategory.Control
                or UnicodeCategory.NonSpacingMark
                or UnicodeCategory.EnclosingMark;
}
