namespace Quillory.Game.Town;

/// <summary>A cork board with a slip of paper for each mission.</summary>
public static class MissionBoardView
{
    private const float RowWidth = 620;

    // A long colour mission takes two lines, so that the levels it gives keep their unit beside it.
    private const float DescriptionWidth = 400;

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

    public static Node Row(IslandMissionMaster mission, bool isCleared)
    {
        var row = Kit.Well(mission.code, RowWidth, 64, isCleared ? Theme.Pale(Theme.Mint, 0.5f) : Theme.Cream)
            .With(
                isCleared ? Kit.Icon("Office_Cleared", 56).Named("Cleared").Left(8) : Kit.Pill("Open", 36, 36).Left(18),
                Kit.Label(out var text, 25).Boxed(DescriptionWidth, 60, Align.Left).Left(76),
                Kit.Label(out var levels, 25, Theme.GreenInk).Named("Levels").Right(20)
            );
        (text.Text, levels.Text) = (mission.LocalizedDescription(), LevelsGiven(mission.development));
        return row;
    }

    // The figure alone could be read as clovers or coins.
    private static string LevelsGiven(int levels) =>
        LocalizeText
            .StringOfCode(levels == 1 ? "Office_MissionLevel" : "Office_MissionLevels")
            .Replace("{n}", $"{levels}");
}
