/*
 * Redraws the mission list from an island's data, and keeps that island so that a change of
 * language can draw it again.
 */
namespace Quillory.Game.Town;

/// <summary>Every mission of the island, with a mark on those that are cleared.</summary>
public sealed class MissionBoard : Component
{
    public required Label ReportText_Dev { get; init; }
    public required Node Rows { get; init; }

    private IslandData? shown;

    public void DrawReport(IslandData island)
    {
        shown = island;
        ReportText_Dev.Text = $"{island.development}";
        Rows.DestroyChildren();
        // False sorts before true, so restaurant star missions come first; OrderBy is stable, so
        // the table's order holds within both groups.
        var starsFirst = IslandMissionMaster.Table.All.OrderBy(mission =>
            mission.type != IslandMissionType.RestaurantStar
        );
        Rows.With(
            starsFirst.Select(mission => MissionBoardView.Row(mission, island.clearCodes.Contains(mission.code)))
        );
    }

    protected override void OnEnabled() => LocalizeText.LanguageChanged += Relocalize;

    protected override void OnDisabled() => LocalizeText.LanguageChanged -= Relocalize;

    private void Relocalize()
    {
        if (shown is not null)
            DrawReport(shown);
    }
}
