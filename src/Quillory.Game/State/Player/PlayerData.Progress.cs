namespace Quillory.Game.State;

public sealed partial class PlayerData
{
    public void AddSeenTutorial(Tutorial tutorial)
    {
        if (!HaveSeenTutorial(tutorial))
            seenTutorial.Add((int)tutorial);
    }

    public bool HaveSeenTutorial(Tutorial tutorial) => seenTutorial.Contains((int)tutorial);

    /// <summary>The file names of the tracks that the player owns.</summary>
    public List<string> PlayableBGMs() =>
        [.. musics.Select(number => MusicList.MusicMasterOfNo(number)?.fileName).OfType<string>().Distinct()];
}
