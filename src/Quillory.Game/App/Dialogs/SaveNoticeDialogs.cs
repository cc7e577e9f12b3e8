namespace Quillory.Game.App;

/// <summary>Tells the player what the saves have found, a dialog at a time. It lives beside the shared windows.</summary>
public sealed class SaveNoticeDialogs : Component
{
    private const float PauseSeconds = 1;

    /// <summary>Nearly every action saves, so a disk that stays full is brought up only this often.</summary>
    private const float SecondsBetweenWriteErrors = 60;

    private double quietUntil;

    public required GameContext Game { get; init; }

    protected override void OnFirstFrame() => Run(ShowAsTheyCome());

    private IEnumerable<Wait> ShowAsTheyCome()
    {
        while (true)
        {
            yield return Wait.Seconds(PauseSeconds);
            if (!Dialog.isOpen && SaveNotices.Take(MayTell) is { } notice)
                Show(notice);
        }
    }

    private bool MayTell(string code) => code != SaveNotices.WriteError || Time.Elapsed >= quietUntil;

    private void Show(SaveNotice notice)
    {
        if (notice.Code == SaveNotices.WriteError)
            quietUntil = Time.Elapsed + SecondsBetweenWriteErrors;
        Dialog.Open(
            notice.Fillings.Aggregate(
                LocalizeText_ForAnyReader.Of(Game.Player, notice.Code, "\n\n"),
                (text, each) => text.Replace(each.Mark, each.Value)
            ),
            LocalizeText_ForAnyReader.Of(Game.Player, "SaveNotice_Title", " · ")
        );
    }
}
