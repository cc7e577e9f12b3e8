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

    /// <summary>Marks each letter whose break before it would cut a word in two.</summary>
    internal static void Mark(string text, List<Letter> letters)
    {
        if (!letters.Exists(letter => LineBreaks.IsWide(letter.Code)))
            return;
        var marked = CollectionsMarshal.AsSpan(letters);
        if (Iterator != 0)
        {
            lock (Library!)
            {
                MarkWithin(text, marked);
            }
        }
        MarkTaught(marked);
    }

    private static bool IsTaughtLetter(char letter) => LineBreaks.IsWide(letter) && letter != NoneTaught;

    private static void MarkTaught(Span<Letter> marked)
    {
        var words = taught.GetAlternateLookup<ReadOnlySpan<char>>();
        if (words.Set.Count == 0)
            return;
        if (spelling is null || spelling.Length < marked.Length)
            spelling = new char[Math.Max(marked.Length, 2 * (spelling?.Length ?? 0))];
        for (var i = 0; i < marked.Length; i++)
            spelling[i] = marked[i].Code <= char.MaxValue ? (char)marked[i].Code : NoneTaught;
        var letters = spelling.AsSpan(0, marked.Length);
        for (var start = 0; start < letters.Length - 1; start++)
        {
            for (var length = Math.Min(longestTaught, letters.Length - start); length > 1; length--)
            {
                if (!words.Contains(letters.Slice(start, length)))
                    continue;
                for (var i = start + 1; i < start + length; i++)
                    marked[i].IsInWord = true;
                break;
            }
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
