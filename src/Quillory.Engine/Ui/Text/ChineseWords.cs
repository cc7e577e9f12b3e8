using System.Runtime.InteropServices;

namespace Quillory.Engine.Ui;

/// <summary>
/// Where Chinese words begin, so that a line breaks between them rather than inside one. The system's ICU knows the
/// words by its dictionary, and the game teaches the names of its own things, which the dictionary may lack; without
/// either, a line may break between any two characters, as Chinese allows.
/// </summary>
public static unsafe class ChineseWords
{
    private const int WordBreaks = 1;
    private const int Done = -1;
    private const int OldestVersion = 50;
    private const int NewestVersion = 99;

    /// <summary>Little words that end what comes before them, such as 的 and 吧: a reader never starts a line on one.</summary>
    private const string Particles = "的地得了着过吧呢吗啊呀哦嘛啦哇呗喔哟咯里儿";

    /// <summary>Little words that go with what follows them, such as 这, 把 and 不.</summary>
    private const string Leaners = "这那哪每各几第把被不没";

    /// <summary>Stands for a letter outside the words that are taught, which are all of the first plane.</summary>
    private const char NoneTaught = '\uFFFF';

    private static readonly Icu? Library = Icu.Find();
    private static readonly nint Iterator = Library?.Open() ?? 0;
    private static readonly Lock Teaching = new();

    // Swapped whole as words are taught, so that a layout on another thread reads one set or the other.
    private static HashSet<string> taught = [];
    private static int longestTaught;

    [ThreadStatic]
    private static char[]? spelling;

    /// <summary>Which letters the text itself joins to the one before, as in a name.</summary>
    [ThreadStatic]
    private static bool[]? guarded;

    /// <summary>Words that a line keeps whole besides those that the system knows.</summary>
    public static void Learn(IEnumerable<string> words)
    {
        lock (Teaching)
        {
            HashSet<string> all = [.. taught, .. words.Where(word => word.Length > 1 && word.All(IsTaughtLetter))];
            longestTaught = Math.Max(longestTaught, all.Count == 0 ? 0 : all.Max(word => word.Length));
            taught = all;
        }
    }

    /// <summary>Whether the dictionary or the taught words hold this text to be one word.</summary>
    public static bool IsWord(string text)
    {
        List<Letter> letters = [.. text.Select((letter, at) => new Letter(Glyph.None, letter, at, null))];
        Mark(text, letters);
        return letters.Count > 1 && letters.Skip(1).All(letter => letter.IsInWord);
    }

    /// <summary>Marks each letter whose break before it would cut a word in two.</summary>
    internal static void Mark(string text, List<Letter> letters)
    {
        if (!letters.Exists(letter => LineBreaks.IsWide(letter.Code)))
            return;
        var marked = CollectionsMarshal.AsSpan(letters);
        if (guarded is null || guarded.Length < marked.Length)
            guarded = new bool[Math.Max(marked.Length, 2 * (guarded?.Length ?? 0))];
        var joined = guarded.AsSpan(0, marked.Length);
        for (var i = 0; i < marked.Length; i++)
            joined[i] = marked[i].IsInWord;
        if (Iterator != 0)
        {
            lock (Library!)
            {
                MarkWithin(text, marked);
            }
        }
        MarkTaught(marked, joined);
        MarkClinging(marked);
    }

    /// <summary>
    /// A letter that no word takes in holds on to a neighbour, as a reader sees it: a particle, or one that ends a
    /// phrase, to the letter before it; a word such as 哪 or 把 to the letter after it; and two side by side, as 全
    /// and 包 of 我全包了, to each other, since they are most likely a word that the dictionary does not know.
    /// </summary>
    private static void MarkClinging(Span<Letter> marked)
    {
        for (var i = 1; i < marked.Length; i++)
        {
            if (marked[i].IsInWord || !LineBreaks.IsHan(marked[i].Code) || !LineBreaks.IsHan(marked[i - 1].Code))
                continue;
            var (isLone, afterLone) = (IsLone(marked, i), IsLone(marked, i - 1));
            var (code, before) = (marked[i].Code, marked[i - 1].Code);
            marked[i].LeansBack |= isLone && (IsAmong(Particles, code) || EndsAPhrase(marked, i));
            marked[i].Clings =
                (afterLone && IsAmong(Leaners, before))
                || (isLone && afterLone && !IsAmong(Particles, before) && !IsAmong(Leaners, code));
        }
    }

    private static bool EndsAPhrase(Span<Letter> marked, int at) =>
        at + 1 == marked.Length || !LineBreaks.IsHan(marked[at + 1].Code);

    private static bool IsLone(Span<Letter> marked, int at) =>
        LineBreaks.IsHan(marked[at].Code)
        && !marked[at].IsInWord
        && (at + 1 == marked.Length || !marked[at + 1].IsInWord);

    private static bool IsAmong(string letters, int code) => code <= char.MaxValue && letters.Contains((char)code);

    private static bool IsTaughtLetter(char letter) => LineBreaks.IsWide(letter) && letter != NoneTaught;

    /// <summary>
    /// Marks the taught words, the longest first from the left. Each begins a word of its own, whatever the
    /// dictionary reads across its start, as 草加 in 四叶草加一格.
    /// </summary>
    private static void MarkTaught(Span<Letter> marked, ReadOnlySpan<bool> joined)
    {
        var words = taught.GetAlternateLookup<ReadOnlySpan<char>>();
        if (words.Set.Count == 0)
            return;
        if (spelling is null || spelling.Length < marked.Length)
            spelling = new char[Math.Max(marked.Length, 2 * (spelling?.Length ?? 0))];
        for (var i = 0; i < marked.Length; i++)
            spelling[i] = marked[i].Code <= char.MaxValue ? (char)marked[i].Code : NoneTaught;
        var letters = spelling.AsSpan(0, marked.Length);
        for (var start = 0; start < letters.Length - 1; )
        {
            var length = Math.Min(longestTaught, letters.Length - start);
            while (length > 1 && !words.Contains(letters.Slice(start, length)))
                length--;
            if (length < 2)
            {
                start++;
                continue;
            }
            marked[start].IsInWord = joined[start];
            for (var i = start + 1; i < start + length; i++)
                marked[i].IsInWord = true;
            start += length;
        }
    }

    private static void MarkWithin(string text, Span<Letter> marked)
    {
        fixed (char* characters = text)
        {
            var status = 0;
            Library!.SetText(Iterator, characters, text.Length, &status);
            if (status > 0)
                return;
            var boundary = Library.Next(Iterator);
            for (var i = 1; i < marked.Length; i++)
            {
                while (boundary != Done && boundary < marked[i].Index)
                    boundary = Library.Next(Iterator);
                marked[i].IsInWord |= boundary != marked[i].Index;
            }
            Library.SetText(Iterator, null, 0, &status);
        }
    }

    /// <summary>The few calls of ICU's break iterator, whose names carry the library's version on Linux.</summary>
    private sealed class Icu
    {
        private readonly delegate* unmanaged<int, byte*, char*, int, int*, nint> open;
        private readonly delegate* unmanaged<nint, char*, int, int*, void> setText;
        private readonly delegate* unmanaged<nint, int> next;

        private Icu(nint library, string suffix)
        {
            open = (delegate* unmanaged<int, byte*, char*, int, int*, nint>)
                NativeLibrary.GetExport(library, "ubrk_open" + suffix);
            setText = (delegate* unmanaged<nint, char*, int, int*, void>)
                NativeLibrary.GetExport(library, "ubrk_setText" + suffix);
            next = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "ubrk_next" + suffix);
        }

        public static Icu? Find()
        {
            foreach (var (name, suffix) in Candidates())
            {
                if (
                    NativeLibrary.TryLoad(name, out var library)
                    && NativeLibrary.TryGetExport(library, "ubrk_open" + suffix, out _)
                )
                    return new Icu(library, suffix);
            }
            return null;
        }

        public nint Open()
        {
            var status = 0;
            var locale = "zh"u8;
            fixed (byte* name = locale)
            {
                var iterator = open(WordBreaks, name, null, 0, &status);
                return status > 0 ? 0 : iterator;
            }
        }

        public void SetText(nint iterator, char* text, int length, int* status) =>
            setText(iterator, text, length, status);

        public int Next(nint iterator) => next(iterator);

        private static IEnumerable<(string Name, string Suffix)> Candidates()
        {
            yield return ("icu", "");
            yield return ("libicucore.dylib", "");
            for (var version = NewestVersion; version >= OldestVersion; version--)
                yield return ($"libicuuc.so.{version}", $"_{version}");
        }
    }
}
