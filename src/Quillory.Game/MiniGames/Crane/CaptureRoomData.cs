namespace Quillory.Game.MiniGames;

/// <summary>What lies in the machine at one level: its plush toys on their cells and its blocks where they came to rest.</summary>
public sealed class CaptureRoomData
{
    public List<NuigurumiData> nuigurumis = [];
    public List<CaptureCell> nuigurumiGirds = [];
    public List<CaptureVector> blockPositions = [];
    public List<CaptureQuaternion> blockRotations = [];

    /// <summary>The renewal period in which it was built or last stamped.</summary>
    public int renewPhase;

    public int lv;

    /// <summary>Each plush has its cell and each block its turn; a file that breaks this is no room.</summary>
    public bool IsWhole =>
        nuigurumis.Count == nuigurumiGirds.Count
        && blockPositions.Count == blockRotations.Count
        && nuigurumis.All(plush => plush is not null);
}
