using System.Runtime.InteropServices;
using System.Text;

namespace Quillory.Engine.Ui;

/// <summary>A text broken into lines. Lengths are in multiples of the font size, so one layout serves any size.</summary>
internal sealed class TextLayout
{
    private const float Tolerance = 0.001f;

    /// <summary>The fewest letters that a line keeps when it gives one to the next.</summary>
    private const int MinLineLetters = 2;

    /// <summary>A coloured word this short moves to the next line whole rather than break.</summary>
    private const int MostKeptMarkLetters = 4;

    /// <summary>A hyphen parts a word only where each side keeps this many letters.</summary>
    private const int LeastHyphenPiece = 3;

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
    public string Plain => RichText.Spelled(characters);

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
            line.Append(new Rune(character.Code));
        }
        yield return line.ToString();
    }

    public void Read(string text, bool isLiteral)
    {
        RichText.Read(text, isLiteral, characters);
        ChineseWords.Mark(text, characters);
        Shaping.Shape(characters, letters);
        Shaping.EvenDigits(letters);
    }

    public void Wrap(float width)
    {
        lineWidths.Clear();
        (Width, InkedLines, SplitsAWord) = (0, 1, false);
        var start = 0;
        do
        {
            var end = KeepingCompany(start, EndOfLine(start, width + Tolerance));
            PlaceLine(start, end);
            start = end;
        } while (start < letters.Count);
    }

    private int EndOfLine(int start, float width)
    {
        // A word longer than the line is broken where Chinese allows, as if it were none.
        var (x, lastBreak, lastInWord) = (0f, start, start);
        for (var i = start; i < letters.Count; i++)
        {
            var code = letters[i].Code;
            if (code == '\n')
                return i + 1;
            if (i > start && MayBreakBefore(i))
                (lastBreak, lastInWord) = letters[i].IsInWord ? (lastBreak, i) : (i, i);
            x += letters[i].Advance;
            if (x <= width || i == start || LineBreaks.IsSpace(code))
                continue;
            var end = lastBreak > start ? lastBreak : lastInWord;
            SplitsAWord |= end == start;
            return end > start ? end : i;
        }
        return letters.Count;
    }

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
    /// Ends the line one letter early where the paragraph would otherwise close on a lone Chinese character, which
    /// reads as an afterthought.
    /// </summary>
    private int KeepingCompany(int start, int end)
    {
        if (end == letters.Count || letters[end - 1].Code == '\n' || !IsLoneLetter(end))
            return end;
        for (var i = end - 1; i >= start + MinLineLetters; i--)
        {
            if (MayBreakBefore(i) && !letters[i].IsInWord)
                return i;
        }
        return end;
    }

    private bool IsLoneLetter(int from)
    {
        var lone = 0;
        for (var i = from; i < letters.Count && letters[i].Code != '\n'; i++)
        {
            var code = letters[i].Code;
            if (LineBreaks.IsSpace(code) || LineBreaks.Trails(code))
                continue;
            if (!LineBreaks.IsWide(code) || ++lone > 1)
                return false;
        }
        return lone == 1;
    }

    private void PlaceLine(int start, int end)
    {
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
