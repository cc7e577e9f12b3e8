using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Quillory.Engine.Ui;

/// <summary>The markup of labels: <c>&lt;color=#RRGGBB&gt;</c> or <c>#RRGGBBAA</c>, up to <c>&lt;/color&gt;</c>.</summary>
public static partial class RichText
{
    /// <summary>
    /// The word joiner: it has no width, no tag or bracket pair is read across it, and no line breaks at it.
    /// </summary>
    internal const char Guard = '\u2060';

    /// <summary>Holds what follows it to the letter before it, as a particle is held: a line breaks there only where nothing else will do.</summary>
    private const char Tack = '\uFEFF';

    private static readonly SearchValues<char> Brackets = SearchValues.Create("<>[](){}");

    [ThreadStatic]
    private static List<Letter>? plainLetters;

    /// <summary>Makes what a player typed safe to put into any marked-up text. It looks the same afterwards.</summary>
    public static string Escape(string? typed)
    {
        var escaped = new StringBuilder();
        foreach (var character in typed ?? "")
        {
            if (Brackets.Contains(character))
                escaped.Append(Guard).Append(character).Append(Guard);
            else
                escaped.Append(character);
        }
        return escaped.ToString();
    }

    /// <summary>As <see cref="Escape"/> does, and keeps the text in one piece on a line that can hold it, as a name.</summary>
    public static string EscapeWhole(string? typed)
    {
        var whole = new StringBuilder();
        var before = default(Rune);
        foreach (var rune in Escape(typed).EnumerateRunes())
        {
            if (whole.Length > 0 && IsJoinable(before, rune))
                whole.Append(Guard);
            whole.AppendRune(rune);
            before = rune;
        }
        return whole.ToString();
    }

    /// <summary>
    /// As <see cref="EscapeWhole"/> does, and holds a Chinese word to the letter before it, as one said at the end of
    /// a sentence.
    /// </summary>
    public static string EscapeTrailing(string? typed) =>
        typed is { Length: > 0 } && LineBreaks.IsWide(typed[0]) ? Tack + EscapeWhole(typed) : EscapeWhole(typed);

    /// <summary>
    /// Holds a short plain text together, spaces and all, as one word that a line either holds whole or, if it is the
    /// wider of the two, breaks as it must. It has no markup, since no tag is read across what holds it.
    /// </summary>
    public static string Whole(string text) => string.Join(Guard, text.EnumerateRunes());

    /// <summary>Where a line could break inside a name: next to a Chinese character, not at a space.</summary>
    private static bool IsJoinable(Rune before, Rune after) =>
        !IsOpen(before) && !IsOpen(after) && (LineBreaks.IsWide(before.Value) || LineBreaks.IsWide(after.Value));

    private static bool IsOpen(Rune rune) => rune.Value == Guard || LineBreaks.IsSpace(rune.Value);

    /// <summary>The text as it reads, for places that show no markup: no tags, and nothing that guards a bracket.</summary>
    public static string Plain(string? text)
    {
        // Kept between calls: the reminders are written afresh as guests come and go.
        var letters = plainLetters ??= [];
        Read(text ?? "", isLiteral: false, letters);
        return Spelled(CollectionsMarshal.AsSpan(letters));
    }

    internal static string Spelled(ReadOnlySpan<Letter> letters)
    {
        var spelled = new StringBuilder(letters.Length);
        foreach (var letter in letters)
            spelled.AppendRune(new Rune(letter.Code));
        return spelled.ToString();
    }

    /// <summary>Splits a text into the characters that show, each with the colour that a tag gave it.</summary>
    internal static void Read(string text, bool isLiteral, List<Letter> letters)
    {
        letters.Clear();
        Stack<Color>? colors = null;
        for (var index = 0; index < text.Length; )
        {
            if (!isLiteral && text[index] == '<' && Tag().Match(text, index) is { Success: true } tag)
            {
                colors ??= [];
                if (tag.Groups["hex"] is { Success: true } hex)
                    colors.Push(ColorOf(hex.ValueSpan));
                else
                    colors.TryPop(out _);
                index += tag.Length;
                continue;
            }
            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var length);
            if (rune.Value is not (Guard or Tack or '\r'))
            {
                Color? color = colors is { Count: > 0 } ? colors.Peek() : null;
                letters.Add(
                    new Letter(Glyph.None, rune.Value, index, color)
                    {
                        IsInWord = Follows(Guard, text, index),
                        LeansBack = Follows(Tack, text, index),
                    }
                );
            }
            index += length;
        }
    }

    private static bool Follows(char mark, string text, int index) => index > 0 && text[index - 1] == mark;

    private static Color ColorOf(ReadOnlySpan<char> hex) =>
        Color.Hex(
            int.Parse(hex[..6], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
            hex.Length > 6 ? int.Parse(hex[6..], NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f : 1
        );

    [GeneratedRegex(@"\G<(?:color=#(?<hex>[0-9A-Fa-f]{6}(?:[0-9A-Fa-f]{2})?)|/color)>")]
    private static partial Regex Tag();
}
