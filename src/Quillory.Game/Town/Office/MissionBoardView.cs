namespace Quillory.Game.Town;

/// <summary>A cork board with a slip of paper for each mission.</summary>
public static class MissionBoardView
{
    private const float RowWidth = 620;

    // Wide enough that the longest colour mission stays on one line beside its points.
    private const float DescriptionWidth = 480;

    public static MissionBoard Build(Action close)
    {
        var node = Kit.Patch("MissionBoard", 700, 1130, Theme.Wood, radius: 34)
            .BlocksTouches()
            .With(
                Kit.TitleRibbon(out _, "Office_Report"),
                Kit.CloseCross(out _).OnClick(close),
                Kit.Row("Level")
                    .Top(46)
                    .With(Kit.Icon(Icons.Flag), Kit.Text("Office_Development"), Kit.Label(out var level, 40)),
                Kit.ScrollList(out var list, "Missions", gap: 8).Fill(24, 112, 24, 28)
            );
        return node.Add(new MissionBoard { ReportText_Dev = level, Rows = list.Content.Node });
    }

    /// <summary>A mission's points carry the flag that heads the board, as they are island levels.</summary>
    public static Node Row(IslandMissionMaster mission, bool isCleared)
    {
        var row = Kit.Well(mission.code, RowWidth, 64, isCleared ? Theme.Pale(Theme.Mint, 0.5f) : Theme.Cream)
            .With(
                isCleared ? Kit.Icon("Office_Cleared", 56).Named("Cleared").Left(8) : Kit.Pill("Open", 36, 36).Left(18),
                Kit.Label(out var text, 25).Boxed(DescriptionWidth, 60, Align.Left).Left(66),
                Kit.Row("Points", gap: 0)
                    .With(Kit.Label(out var points, 25, Theme.GreenInk), Kit.Icon(Icons.Flag, 24))
                    .Right(12)
            );
        (text.Text, points.Text) = (mission.LocalizedDescription(), $"+{mission.development}");
        return row;
    }
}
