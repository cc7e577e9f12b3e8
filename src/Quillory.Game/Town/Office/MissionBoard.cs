namespace Quillory.Game.Town;

/// <summary>Every mission of the island, with a mark on those that are cleared.</summary>
public sealed class MissionBoard : Component
{
    public required Label ReportText_Dev { get; init; }
    public required Node Rows { get; init; }

    public void DrawReport(IslandData island)
    {
        ReportText_Dev.Text = $"{island.development}";
        Rows.DestroyChildren();
        var starsFirst = IslandMissionMaster.Table.All.OrderBy(mission =>
            mission.type != IslandMissionType.RestaurantStar
        );
        Rows.With(
            starsFirst.Select(mission => MissionBoardView.Row(mission, island.clearCodes.Contains(mission.code)))
        );
    }
}
