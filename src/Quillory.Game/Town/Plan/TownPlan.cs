namespace Quillory.Game.Town;

/// <summary>Where everything stands on the island.</summary>
public sealed class TownPlan
{
    public const string File = "masters/town.json";

    private static readonly Lazy<TownPlan> Loaded = new(() => DataFile.Read<TownPlan>(File));

    public List<BuildingSite> Buildings = [];
    public List<FigureSpot> Figures = [];
    public List<Spot> JobPoints = [];
    public Spot Bear = new();
    public Spot Butler = new();
    public Spot Traveller = new();
    public ShopkeeperMaster TravellerLook = new();
    public RailwayPlan Railway = new();

    public static TownPlan Shared => Loaded.Value;

    /// <summary>The plan comes with the expansion file, so it is missing when that file is.</summary>
    public static bool IsShipped => AssetIndex.Has(File);
}
