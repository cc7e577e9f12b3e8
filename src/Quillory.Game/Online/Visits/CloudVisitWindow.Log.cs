namespace Quillory.Game.Online;

// The rooms visited last, newest at the bottom, each fetched again with one tap; favourites are never pushed out.
public sealed partial class CloudVisitWindow
{
    private static readonly Color UnmarkedFavorite = new(0.5f, 0.5f, 0.5f, 0.5f);

    public required Animator VisitLogWindow { get; init; }

    /// <summary>One row an entry of the log; a row's node is named after the room ID that it shows.</summary>
    public required IReadOnlyList<VisitLogRow> VisitLogObjects { get; init; }

    /// <summary>A favourite was switched since the log opened, and the player's record is to be saved.</summary>
    public bool favoriteChanged { get; private set; }

    public void TapVisitLogButton()
    {
        SoundManager.PlayOkSound(vibrate: 1);
        OpenVisitLogWindow();
    }

    public void OpenVisitLogWindow()
    {
        DrawVisitLogs();
        VisitLogWindow.Node.Active = true;
        VisitLogWindow.SetBool(Motion.Appear, true);
    }

    public void DrawVisitLogs()
    {
        foreach (var (i, row) in VisitLogObjects.Index())
        {
            row.Node.Active = i < Player.visitLogs.Count;
            if (!row.Node.Active)
                continue;
            var log = Player.visitLogs[i];
            (row.Node.Name, row.Name.Text) = (log.roomID, log.roomName);
            row.FavoriteMark.Color = log.favorite ? Color.White : UnmarkedFavorite;
        }
    }

    public void TapLogVisitButton(int index) => StartDownloadRoomStatus(VisitLogObjects[index].Node.Name);

    public void TapLogFavoriteButton(int index)
    {
        Player.SwitchVisitLogFavorite(VisitLogObjects[index].Node.Name);
        DrawVisitLogs();
        favoriteChanged = true;
    }

    public void TapVisitLogCloseButton()
    {
        SoundManager.PlayNgSound(vibrate: 1);
        CloseVisitLogWindow();
        if (!favoriteChanged)
            return;
        Player.Save();
        favoriteChanged = false;
    }

    public void CloseVisitLogWindow() => VisitLogWindow.SetBool(Motion.Appear, false);
}
