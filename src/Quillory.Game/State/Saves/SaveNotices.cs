namespace Quillory.Game.State;

/// <summary>
/// Tells the player of damaged files and failed writes. These come to light before there is a screen or a language,
/// so they wait here for the component, which lives beside the shared windows.
/// </summary>
public sealed class SaveNotices : Component
{
    private const float PauseSeconds = 1;

    private static readonly List<(string Code, (string Mark, string Value)[] Fillings)> Waiting = [];

    /// <summary>The text codes of what the player has yet to be told.</summary>
    public static IEnumerable<string> Pending => Waiting.Select(notice => notice.Code);

    public static void Add(string code, params (string Mark, string Value)[] fillings)
    {
        if (!Pending.Contains(code))
            Waiting.Add((code, fillings));
    }

    internal static void Reset()
    {
        Waiting.Clear();
        SafeFile.WriteFailed -= NoteFailedWrite;
        SafeFile.WriteFailed += NoteFailedWrite;
    }

    protected override void OnFirstFrame() => Run(ShowAsTheyCome());

    private static void NoteFailedWrite(string path, Exception cause) => Add("SaveWriteError");

    private static IEnumerable<Wait> ShowAsTheyCome()
    {
        while (true)
        {
            yield return Wait.Seconds(PauseSeconds);
            if (Waiting is not [var (code, fillings), ..] || Dialog.isOpen)
                continue;
            Waiting.RemoveAt(0);
            Dialog.Open(
                fillings.Aggregate(LocalizeText.StringOfCode(code), (text, each) => text.Replace(each.Mark, each.Value))
            );
        }
    }
}
