namespace Quillory.Game.State;

/// <summary>
/// Tells the player of damaged files and failed writes. These come to light before there is a screen or a language,
/// so they wait here for the component, which lives beside the shared windows.
/// </summary>
public sealed class SaveNotices : Component
{
    private const float PauseSeconds = 1;
    private const string WriteError = "SaveWriteError";

    /// <summary>Nearly every action saves, so a disk that stays full is brought up only this often.</summary>
    private const float SecondsBetweenWriteErrors = 60;

    private static readonly List<(string Code, (string Mark, string Value)[] Fillings)> Waiting = [];

    private static double quietUntil;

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
        quietUntil = 0;
        SafeFile.WriteFailed -= NoteFailedWrite;
        SafeFile.WriteFailed += NoteFailedWrite;
    }

    protected override void OnFirstFrame() => Run(ShowAsTheyCome());

    private static void NoteFailedWrite(string path, Exception cause) => Add(WriteError);

    private static IEnumerable<Wait> ShowAsTheyCome()
    {
        while (true)
        {
            yield return Wait.Seconds(PauseSeconds);
            var next = Waiting.FindIndex(notice => notice.Code != WriteError || Time.Elapsed >= quietUntil);
            if (next >= 0 && !Dialog.isOpen)
                Show(next);
        }
    }

    private static void Show(int index)
    {
        var (code, fillings) = Waiting[index];
        Waiting.RemoveAt(index);
        if (code == WriteError)
            quietUntil = Time.Elapsed + SecondsBetweenWriteErrors;
        Dialog.Open(
            fillings.Aggregate(TextOf(code, "\n\n"), (text, each) => text.Replace(each.Mark, each.Value)),
            TextOf("SaveNotice_Title", " · ")
        );
    }

    /// <summary>Someone who has yet to choose a language, or whose choice was lost with the save, reads both.</summary>
    private static string TextOf(string code, string between) =>
        PlayerData.Instance.playerID.Length == 0 && StringMaster.MasterOfCode(code) is { } master
            ? master.japanese + between + LocalizeText.NoBreak(master.english)
            : LocalizeText.StringOfCode(code);
}
