namespace Quillory.Game.State;

/// <summary>
/// Damaged files and failed writes come to light before there is a screen or a language, so what the player must be
/// told of them waits here until a screen takes it.
/// </summary>
public static class SaveNotices
{
    public const string WriteError = "SaveWriteError";

    private static List<SaveNotice> Waiting => GameContext.Current.SaveNotices;

    /// <summary>The text codes of what the player has yet to be told.</summary>
    public static IEnumerable<string> Pending => Waiting.Select(notice => notice.Code);

    public static void Add(string code, params (string Mark, string Value)[] fillings)
    {
        if (!Pending.Contains(code))
            Waiting.Add(new(code, fillings));
    }

    /// <summary>Takes the first notice whose code may be told now, if any.</summary>
    public static SaveNotice? Take(Predicate<string> mayTell)
    {
        var index = Waiting.FindIndex(notice => mayTell(notice.Code));
        if (index < 0)
            return null;
        var notice = Waiting[index];
        Waiting.RemoveAt(index);
        return notice;
    }

    /// <summary>Hears of every write that fails from now on, once however often it is called.</summary>
    internal static void Listen()
    {
        SafeFile.WriteFailed -= NoteFailedWrite;
        SafeFile.WriteFailed += NoteFailedWrite;
    }

    private static void NoteFailedWrite(string path, Exception cause) => Add(WriteError);
}
