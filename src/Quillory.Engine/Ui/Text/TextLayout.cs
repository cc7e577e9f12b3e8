using System.Runtime.InteropServices;
using System.Text;

namespace Quillory.Engine.Ui;

/// <summary>A text broken into lines. Lengths are in multiples of the font size, so one layout serves any size.</summary>
internal sealed class TextLayout
{
    private const float Tolerance = 0.001f;

    /// <summary>The fewest letters that a line keeps when it gives one to the next.</summary>
    private const int MinLineLetters = 2;

    /// <summary>The most Chinese letters that read as an afterthought alone on a last line, as one Latin word does.</summary>
    private const int MostAloneWide = 2;

    /// <summary>A coloured word this short moves to the next line whole rather than break.</summary>
    private const int MostKeptMarkLetters = 4;

    /// <summary>A hyphen parts a word only where each side keeps this many letters.</summary>
    private const int LeastHyphenPiece = 3;

    /// <summary>How far past its width, in multiples of the font size, a line may take in by squeezing its marks.</summary>
    private const float MostPushedIn = 1;

    /// <summary>The most of its room that a mark gives up.</summary>
    private const float MostSqueeze = 0.5f;

    /// <summary>
    /// The marks that may sit at half width inside a line, as lists in Chinese print do: a squeezed comma or colon
    /// between two letters reads as a Latin one.
    /// </summary>
    private const string InLinePauses = "、";

    /// <summary>The air that a squeezed mark keeps beside its ink, in multiples of the font size.</summary>
    private const float MarkAir = 0.1f;

    private readonly List<(int At, float Advance, float Lead)> squeezed = [];
    private readonly List<Letter> characters = [];
    private readonly List<Letter> letters = [];
    private readonly List<float> lineWidths = [];

    public Span<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    public int LineCount => lineWidths.Count;

    /// <summary>The lines down to the last that shows anything; at least one.</summary>
    public int InkedLines { get; private set; }

    public float Width { get; private set; }

    /// <summary>Whether a word was too long for a line of its own.</summary>
    public bool SplitsAWord { get; private set; }

    public float WidthOfLine(int line) => lineWidths[line];

    /// <summary>What a reader sees, without tags.</summary>
    public string Plain => RichText.Spelled(CollectionsMarshal.AsSpan(characters));

    /// <summary>What a reader sees on each line, without tags.</summary>
    public IEnumerable<string> PlainLines()
    {
        var line = new StringBuilder();
        var (shown, next) = (0, 0);
        foreach (var character in characters)
        {
            while (next < letters.Count && letters[next].Index <= character.Index)
                next++;
            if (next > 0 && letters[next - 1].Line > shown)
            {
                yield return line.ToString();
                (line, shown) = (line.Clear(), letters[next - 1].Line);
            }
            line.AppendRune(new Rune(character.Code));
        }
        yield return line.ToString();
    }

    public void Read(string text, bool isLiteral)
    {
        squeezed.Clear();
        RichText.Read(text, isLiteral, characters);
        ChineseWords.Mark(text, characters);
        Shaping.Shape(characters, letters);
        Shaping.EvenDigits(letters);
    }

    public void Wrap(float width)
    {
        Unsqueeze();
        lineWidths.Clear();
        (Width, InkedLines, SplitsAWord) = (0, 1, false);
        var start = 0;
        do
        {
            var end = KeepingCompany(start, EndOfLine(start, width + Tolerance), width + Tolerance);
            PlaceLine(start, end, width + Tolerance);
            start = end;
        } while (start < letters.Count);
    }

    private int EndOfLine(int start, float width)
    {
        // A word longer than the line is broken where Chinese allows, as if it were none.
        var (x, clean, clinging, inWord, anywhere) = (0f, start, start, start, start);
        for (var i = start; i < letters.Count; i++)
        {
            var code = letters[i].Code;
            if (code == '\n')
                return i + 1;
            if (i > start && MayBreakBefore(i))
            {
                var letter = letters[i];
                anywhere = i;
                inWord = letter.LeansBack ? inWord : i;
                clinging = letter.LeansBack || letter.IsInWord ? clinging : i;
                clean = IsCleanBreak(i) ? i : clean;
            }
            x += letters[i].Advance;
            if (x <= width || i == start || LineBreaks.IsSpace(code))
                continue;
            if (clean != i && PushedIn(start, i, width) is { } pushed)
                return pushed;
            var end = Best(start, clean, clinging, inWord, anywhere);
            SplitsAWord |= end == start;
            return end > start ? end : i;
        }
        return letters.Count;
    }

    /// <summary>
    /// A break between words, unless it leaves the line less than half of what one beside a letter that clings
    /// would; then that one; then one inside a word; and before a particle only where nothing else will do.
    /// </summary>
    private static int Best(int start, int clean, int clinging, int inWord, int anywhere)
    {
        if (clean > start && 2 * (clean - start) >= clinging - start)
            return clean;
        if (clinging > start)
            return clinging;
        return inWord > start ? inWord : anywhere;
    }

    /// <summary>
    /// Where the line ends if its punctuation gives up some of its room to take in the letters up to the next good
    /// break, as Chinese print does rather than send a letter on with the mark that may not start a line.
    /// </summary>
    private int? PushedIn(int start, int over, float width)
    {
        var end = over + 1;
        while (end < letters.Count && !IsCleanBreak(end))
            end++;
        if (end < letters.Count && letters[end].Code == '\n')
            end++;
        var (inked, room) = (InkedNaturally(start, end), 0f);
        for (var i = start; i < end; i++)
            room += Squeezable(i, start, end);
        return inked - width <= MostPushedIn && inked - room <= width ? end : null;
    }

    private bool IsCleanBreak(int at) =>
        letters[at].Code == '\n'
        || (MayBreakBefore(at) && !letters[at].IsInWord && !letters[at].Clings && !letters[at].LeansBack);

    private float InkedNaturally(int start, int end)
    {
        var (x, inked) = (0f, 0f);
        for (var i = start; i < end; i++)
        {
            x += letters[i].Advance;
            if (!LineBreaks.IsSpace(letters[i].Code))
                inked = x;
        }
        return inked;
    }

    /// <summary>
    /// How much of its room a Chinese mark can give up and keep its ink and some air round it. Within a line only the
    /// list's commas and a mark before another may give any: a full stop, a question mark or a comma squeezed between
    /// two letters reads as a Latin one.
    /// </summary>
    private float Squeezable(int at, int start, int end)
    {
        var letter = letters[at];
        if (!LineBreaks.IsWideMark(letter.Code) || letter.Glyph.Ink is not var (left, right))
            return 0;
        if (at != start && !IsAmong(InLinePauses, letter.Code) && !EndsOrMeetsMark(at, end))
            return 0;
        return Math.Clamp(letter.Advance - (right - left) - MarkAir, 0, letter.Advance * MostSqueeze);
    }

    private bool EndsOrMeetsMark(int at, int end)
    {
        var next = at + 1;
        while (next < end && LineBreaks.IsSpace(letters[next].Code))
            next++;
        return next == end || LineBreaks.IsWideMark(letters[next].Code);
    }

    private static bool IsAmong(string marks, int code) => code <= char.MaxValue && marks.Contains((char)code);

    private bool MayBreakBefore(int at) =>
        LineBreaks.AllowedBetween(letters[at - 1].Code, letters[at].Code)
        && !PartsShortMark(at)
        && !PartsCount(at)
        && !PartsShortHyphenated(at);

    /// <summary>Whether a break after a hyphen would leave a scrap of a word on either side, as "ta-" and "da!" of "ta-da!".</summary>
    private bool PartsShortHyphenated(int at) =>
        letters[at - 1].Code == '-'
        && (LettersRunning(at - 2, step: -1) < LeastHyphenPiece || LettersRunning(at, step: 1) < LeastHyphenPiece);

    private int LettersRunning(int from, int step)
    {
        var count = 0;
        for (var i = from; i >= 0 && i < letters.Count && Rune.IsLetter(new Rune(letters[i].Code)); i += step)
            count++;
        return count;
    }

    /// <summary>Whether a break before this letter would leave a number at the end of a line and what it counts on the next, as in "8 个".</summary>
    private bool PartsCount(int at) =>
        at > 1
        && LineBreaks.IsSpace(letters[at - 1].Code)
        && letters[at - 2].Code is >= '0' and <= '9'
        && LineBreaks.IsWide(letters[at].Code);

    /// <summary>Whether a break before this letter would split a short coloured word, such as a button's name.</summary>
    private bool PartsShortMark(int at)
    {
        var colour = letters[at].Color;
        if (colour is null || letters[at - 1].Color != colour || !LineBreaks.IsWide(letters[at].Code))
            return false;
        var (from, to) = (at - 1, at);
        while (from > 0 && letters[from - 1].Color == colour)
            from--;
        while (to + 1 < letters.Count && letters[to + 1].Color == colour)
            to++;
        return to - from < MostKeptMarkLetters;
    }

    /// <summary>
    /// Ends the line a word early where the paragraph would otherwise close on one word alone, which reads as an
    /// afterthought: a Chinese letter or two, or a Latin word of any length. The word before it goes down too, where
    /// the last line then still fits.
    /// </summary>
    private int KeepingCompany(int start, int end, float width)
    {
        if (end == letters.Count || letters[end - 1].Code == '\n' || !IsWordAlone(end))
            return end;
        for (var i = end - 1; i >= start + MinLineLetters; i--)
        {
            if (IsCleanBreak(i))
                return InkedNaturally(i, EndOfParagraph(i)) <= width ? i : end;
        }
        return end;
    }

    private int EndOfParagraph(int from)
    {
        while (from < letters.Count && letters[from].Code != '\n')
            from++;
        return from;
    }

    /// <summary>Whether the rest of the paragraph is one word, its marks aside: for Chinese, a letter or two.</summary>
    private bool IsWordAlone(int from)
    {
        var (wide, latin, words, isInWord) = (0, 0, 0, false);
        for (var i = from; i < letters.Count && letters[i].Code != '\n'; i++)
        {
            var code = letters[i].Code;
            var isSpace = LineBreaks.IsSpace(code);
            words += !isSpace && !isInWord ? 1 : 0;
            isInWord = !isSpace;
            if (LineBreaks.IsWide(code))
                wide += Rune.IsLetterOrDigit(new Rune(code)) ? 1 : 0;
            else
                latin += Rune.IsLetterOrDigit(new Rune(code)) ? 1 : 0;
        }
        return wide > 0 ? latin == 0 && wide <= MostAloneWide : words == 1 && latin > 0;
    }

    private void PlaceLine(int start, int end, float width)
    {
        Squeeze(start, end, InkedNaturally(start, end) - width);
        var x = 0f;
        foreach (ref var letter in Letters[start..end])
        {
            (letter.X, letter.Line) = (x, LineCount);
            x += letter.Advance;
        }
        TurnRightToLeftStretches(start, end);
        var inked = 0f;
        foreach (var letter in Letters[start..end])
        {
            if (LineBreaks.IsSpace(letter.Code))
                continue;
            (inked, InkedLines) = (MathF.Max(inked, letter.X + letter.Advance), LineCount + 1);
        }
        lineWidths.Add(inked);
        Width = MathF.Max(Width, inked);
    }

    /// <summary>Takes room from the line's marks, the last first, until it is short by this much.</summary>
    private void Squeeze(int start, int end, float excess)
    {
        for (var i = end - 1; i >= start && excess > 0; i--)
        {
            var give = MathF.Min(Squeezable(i, start, end), excess);
            if (give <= 0)
                continue;
            ref var letter = ref Letters[i];
            squeezed.Add((i, letter.Advance, letter.Lead));
            var (left, right) = letter.Glyph.Ink!.Value;
            // The room that is left stays round the ink.
            var kept = letter.Advance - give;
            letter.Lead -= Math.Clamp((left + right - kept) / 2, 0, give);
            letter.Advance = kept;
            excess -= give;
        }
    }

    private void Unsqueeze()
    {
        foreach (var (at, advance, lead) in squeezed)
            (Letters[at].Advance, Letters[at].Lead) = (advance, lead);
        squeezed.Clear();
    }

    /// <summary>Lays each stretch of right-to-left letters in the line out from its right end.</summary>
    private void TurnRightToLeftStretches(int start, int end)
    {
        for (var from = start; from < end; from++)
        {
            if (!letters[from].IsRightToLeft)
                continue;
            var to = from;
            while (to < end && letters[to].IsRightToLeft)
                to++;
            var last = to;
            while (last > from && LineBreaks.IsSpace(letters[last - 1].Code))
                last--;
            var right = letters[from].X;
            for (var i = last - 1; i >= from; i--)
            {
                Letters[i].X = right;
                right += letters[i].Advance;
            }
            from = to;
        }
    }
}
