namespace Quillory.Game.Town;

/// <summary>Where everything stands on the island, from data/masters/town.json.</summary>
public sealed class TownPlan
{
    public List<BuildingSite> Buildings = [];
    public List<FigureSpot> Figures = [];
    public List<Spot> JobPoints = [];
    public Spot Bear = new();
    public Spot Butler = new();
    public Spot Traveller = new();
    public RailwayPlan Railway = new();

    public static TownPlan Shared => field ??= DataFile.Read<TownPlan>("masters/town.json");
}
