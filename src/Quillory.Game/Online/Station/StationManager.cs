namespace Quillory.Game.Online;

/// <summary>The station, where tickets to other players' restaurants will be sold. No trains run yet.</summary>
public static class StationManager
{
    public static void OpenStation() => Alert.Open(LocalizeText.StringOfCode("Station_NotOpenYet"));
}
