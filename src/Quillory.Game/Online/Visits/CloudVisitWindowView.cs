/*
 * Builds the two windows and wires their controls to a single CloudVisitWindow component, which
 * sits on the first window's root and drives both. Build creates the controls first, because the
 * component requires them at construction, and attaches the handlers afterwards, because they call
 * into the component. The log's rows are passed on in display order, and that order ties a tap to
 * its entry.
 */
namespace Quillory.Game.Online;

/// <summary>
/// The cloud house's window, where a room ID is typed, and the visit log that it leads to. Each is a canvas of its
/// own over the scene that hosts them.
/// </summary>
public static class CloudVisitWindowView
{
    private const float Width = 690;
    /// <summary>
    /// Fits between the paddings, as 690 - 2 * 30 leaves 630; the two buttons with their gap take
    /// 270 + 20 + 270 = 560 of it.
    /// </summary>
    private const float Inner = 600;
    private const float RowHeight = 68;
    /// <summary>
    /// DrawVisitLogs fills rows by index and hides the spare ones, so a log entry past the tenth
    /// would have no row to show it.
    /// </summary>
    private const int LogRows = 10;
    private const float Padding = 30;

    /// <param name="train">The host scene's train data.</param>
    /// <param name="visitIslandNo">Visits an island of the host scene, with its checks.</param>
    /// <param name="opener">The host's button that opens the window.</param>
    public static CloudVisitWindow Build(
        GameContext game,
        Func<TrainData> train,
        Action<int> visitIslandNo,
        Node opener
    )
    {
        var window = Kit.Window("CloudWindow", "Train_CloudTitle", Width, height: 0);
        window
            .Body.Stacks(gap: 18, Padding)
            .With(
                Kit.UnderTitle(Padding),
                Kit.Text("Train_CloudHint", Theme.SmallText + 2).Wraps(Inner),
                Kit.InputField(out var field, "VisitIdInputField", "Train_CloudIdHint", width: Inner - 60),
                Kit.Label(out var count, Theme.SmallText + 2, Theme.FadedInk).Named("CloudVisitCount"),
                Kit.Row("Choices", gap: 20)
                    .With(
                        Kit.Button(out var log, "VisitLogButton", "Train_CloudVisitLog", Icons.List, Theme.Lilac, 270),
                        Kit.Button(out var visit, "CloudVisitButton", "Train_CloudVisit", Icons.Train, width: 270)
                    )
            );
        field.Submits = visit;
        var logWindow = LogWindow(out var rows);
        var cloud = window.Root.Add(
            new CloudVisitWindow
            {
                Game = game,
                CloudWindow = window.Animator,
                VisitIdInputField = field,
                CloudVisitButton = visit,
                CloudVisitCountText = count,
                VisitLogWindow = logWindow.Animator,
                VisitLogObjects = rows,
                Train = train,
                VisitIslandNo = visitIslandNo,
            }
        );
        // The check strips line breaks and decides whether the visit button can be pressed, which
        // OpenCloudWindow leaves switched off.
        field.Changed += _ => cloud.CloudIdInputFiledTextCheck();
        visit.Clicked += cloud.TapCloudVisitButton;
        log.Clicked += cloud.TapVisitLogButton;
        window.OnClose(cloud.TapCloudCloseButton, opener);
        // Closing has to go through this handler, since it saves the player when a favourite was
        // switched; CloseVisitLogWindow alone does not.
        logWindow.OnClose(cloud.TapVisitLogCloseButton);
        foreach (var (i, row) in rows.Index())
        {
            // Each pass has its own i, so every handler keeps its row's index, by which the
            // component looks up the row in VisitLogObjects.
            row.Visit.Clicked += () => cloud.TapLogVisitButton(i);
            row.Favorite.Clicked += () => cloud.TapLogFavoriteButton(i);
        }
        window.Dormant();
        logWindow.Dormant();
        return cloud;
    }

    private static WindowFrame LogWindow(out VisitLogRow[] rows)
    {
        var window = Kit.Window("VisitLogWindow", "Train_VisitLogTitle", Width, height: 0);
        rows = [.. Enumerable.Range(0, LogRows).Select(Row)];
        window
            .Body.Stacks(gap: 8, Padding)
            .With(Kit.UnderTitle(Padding), Kit.Text("Train_VisitLogHint", Theme.SmallText, Theme.FadedInk).Wraps(Inner))
            .With(rows.Select(row => row.Node));
        return window;
    }

    /// <summary>
    /// The node's name here only lasts until DrawVisitLogs replaces it with the entry's room ID,
    /// which the tap handlers read back.
    /// </summary>
    private static VisitLogRow Row(int index)
    {
        // This button belongs to the whole pill, while the star has a tap area of its own. The
        // name may run from 74 to 494, short of the star's box, which starts at 600 - 8 - 68 =
        // 524.
        var visit = new Button();
        var row = Kit.Pill($"VisitLog{index}", Inner, RowHeight, Theme.Cream)
            .With(visit)
            .With(
                Kit.Icon(Icons.Train, 40).Left(18),
                Kit.Label(out var name).Literal().AtMost(Inner - 180).Left(74),
                Kit.Box("Favorite", RowHeight, RowHeight)
                    .With(Kit.Icon(out var mark, Icons.Star, 52), Kit.TapArea(out var favorite, "FavoriteButton"))
                    .Right(8)
            );
        return new VisitLogRow(row, name, mark, visit, favorite);
    }
}
