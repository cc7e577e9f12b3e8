namespace Quillory.Game.Town;

/// <summary>A plot or a facility. Its name is the one that the hub knows it by.</summary>
public sealed class BuildingSite : Spot
{
    /// <summary>Empty for a plot, whose model is the player's choice.</summary>
    public string Model = "";

    public string Icon = Icons.Home;

    /// <summary>It has a mark for when there is something new.</summary>
    public bool Renews;

    public bool IsPlot => Model == "";
    public string NameCode => $"Town_{Name}Name";
    public string DescriptionCode => $"Town_{Name}Description";
}
