namespace Quillory.Engine.Ui;

/// <summary>
/// Where a line may end: between words, and around Chinese characters unless that strands punctuation or parts a number
/// from the word it counts.
/// </summary>
internal static class LineBreaks
{
    private const string NeverFirst = "，。、！？：；）】》」』〉”’…～ー・·％,.!?:;)]%~♪";
    private const string NeverLast = "（【《「『〈“‘([";
    private const int FirstWideCode = 0x2E80;

    /// <summary>English texts arrive with no-break spaces only, so those count too.</summary>
    public static bool IsSpace(int code) => code is ' ' or '\u00A0' or '\u3000' or '\t' or '\n';

    public static bool AllowedBetween(int before, int after)
    {
        if (IsSpace(after) || IsAmong(NeverFirst, after))
            return false;
        if (IsSpace(before))
            return true;
        if (IsAmong(NeverLast, before))
            return false;
        if (before is >= '0' and <= '9' && IsWide(after))
            return false;
        return IsWide(before) || IsWide(after) || (before == '-' && after >= 'A');
    }

    public static bool IsWide(int code) => code >= FirstWideCode;

    /// <summary>A Chinese character, as against the punctuation and symbols that are as wide.</summary>
    public static bool IsHan(int code) =>
        code is (>= 0x3400 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0x20000 and <= 0x3FFFF);

    /// <summary>Chinese punctuation, which stands in a letter's room but inks only part of it.</summary>
    public static bool IsWideMark(int code) => IsWide(code) && (IsAmong(NeverFirst, code) || IsAmong(NeverLast, code));

    /// <summary>Punctuation that keeps to the letter before it.</summary>
    public static bool Trails(int code) => IsAmong(NeverFirst, code);

    private static bool IsAmong(string marks, int code) => code <= char.MaxValue && marks.Contains((char)code);
}
