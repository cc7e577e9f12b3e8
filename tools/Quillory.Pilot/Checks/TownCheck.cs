/*
 * Holds the town plan against what it names: building models, island patches, room plots, texts
 * and sprites. Each gap goes to the report under the folder or plan file where it would be mended.
 */
namespace Quillory.Pilot;

public static class TownCheck
{
    [Check("town")]
    public static void Run(CheckReport report)
    {
        const string file = TownPlan.File;
        var plan = TownPlan.Shared;
        report.Count("building types", BuildingTypes.Names.Count, TownSceneBuilding.BuildingTypesCount);
        // Plots are left out here, so their models and texts are not asked for; their icons still
        // are, in the last loop.
        var facilities = plan.Buildings.FindAll(site => !site.IsPlot);
        foreach (var model in BuildingTypes.Names.Concat(facilities.Select(site => site.Model)))
            report.Require(TownMeshes.OfBuilding(model) is not null, "models/buildings", $"there is no model {model}");
        foreach (var model in IslandView.Flats.Append(IslandView.Props))
            report.Require(TownMeshes.PatchesOf(model, isSnowy: false).Length > 0, "models/town", $"{model} is empty");
        // A plot is matched to its room by name alone: room number 3 needs a site called exactly
        // "room3".
        foreach (var roomNo in PlayerData.RoomNumbers)
            report.Require(
                plan.Buildings.Exists(site => site.Name == $"room{roomNo}"),
                file,
                $"plot {roomNo} is missing"
            );
        foreach (var code in facilities.SelectMany(site => (string[])[site.NameCode, site.DescriptionCode]))
            report.Require(StringMaster.MasterOfCode(code) is not null, file, $"there is no text {code}");
        foreach (var site in plan.Buildings)
            report.Require(Sprites.TryFind(site.Icon) is not null, file, $"there is no sprite {site.Icon}");
    }
}
