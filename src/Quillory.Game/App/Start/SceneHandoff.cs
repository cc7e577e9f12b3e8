namespace Quillory.Game.App;

/// <summary>What a scene hands to the next one that it opens.</summary>
public sealed class SceneHandoff
{
    /// <summary>The player's room that the room scene opens.</summary>
    public int RoomNo { get; set; } = 1;

    /// <summary>The plush that the status scene shows, and those that a swipe leads on to.</summary>
    public NuigurumiData? Plush { get; set; }

    public IReadOnlyList<NuigurumiData> Plushes { get; set; } = [];

    /// <summary>The status scene lets the player change the plush's roles.</summary>
    public bool RolesEditable { get; set; }

    /// <summary>The face that the status scene's box turns to, as it did when last left.</summary>
    public int StatusFace { get; set; }

    /// <summary>The train's rooms, for a visit to one of them.</summary>
    public TrainData? Train { get; set; }

    /// <summary>The island whose room is visited, 0 to 10.</summary>
    public int IslandNo { get; set; }

    /// <summary>The portfolio whose room is to be walked through.</summary>
    public PortfolioData? Portfolio { get; set; }

    public RoomData? PortfolioRoom { get; set; }

    /// <summary>Where the walk through a portfolio's room began, to go back to.</summary>
    public string PortfolioReturn { get; set; } = "";
}
