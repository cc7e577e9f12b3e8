namespace Quillory.Pilot;

/// <summary>Players at the game centre, with the machine's first level filled as the journeys need it.</summary>
public static class CraneFixtures
{
    /// <summary>A plush in the far corner, hemmed in by two blocks so that it stays there.</summary>
    public static readonly (int X, int Z) Corner = (5, 5);

    private const int Money = 20_000;

    private static readonly string[] LevelFiveMissions = ["ic1", "ic2", "ac1", "cc1", "m0"];
    private const int Clovers = 10;
    private const float BlockRest = 0.25f;
    private const int CornerPlushSeed = 1;

    /// <summary>A player at island level 5, whose crane has its first heart to spend, and 20,000 coins.</summary>
    [Fixture("crane-upgrade")]
    public static void CraneUpgrade(Session session)
    {
        PlayerFixtures.TwoFriends(session);
        var player = PlayerData.Instance;
        PlayerFixtures.ClearMissions(LevelFiveMissions);
        player.lastMoney = Money;
        player.Save();
    }

    /// <summary>A beginner with 20,000 coins and 10 clovers, and one plush in the machine's far corner.</summary>
    [Fixture("crane")]
    public static void Crane(Session session)
    {
        PlayerFixtures.TwoFriends(session);
        PlayerData.Instance.lastMoney = Money;
        PlayerData.Instance.clover = Clovers;
        PlayerData.Instance.Save();
        FillCorner(session);
    }

    /// <summary>Whatever the data folder holds, with the machine's first level refilled as the crane fixture has it.</summary>
    [Fixture("crane-corner")]
    public static void FillCorner(Session session)
    {
        // The new plush is named in the language the player plays in.
        LocalizeText.ShowAllIn(PlayerData.Instance.language);
        var phase = PlayerData.Instance.TimePhase(
            ConstParameter.GameCenterRenewInterval,
            ConstParameter.GameCenterRenewOffset
        );
        SaveSystem.SetInt(ConstParameter.GameCenterPhase, phase);
        SaveSystem.SetInt(CaptureSceneManager.LastCaptureLvKey, 1);
        SaveSystem.SaveToDisk();
        var room = new CaptureRoomData { lv = 1, renewPhase = phase };
        // The journeys read the missions that this plush would clear, so it is the same one whatever the seed. The
        // fixture writes its files in a process of its own, whose chance nothing else draws on afterwards.
        Chance.Seed(CornerPlushSeed);
        room.nuigurumis.Add(NuigurumiData.RandomData(1));
        room.nuigurumiGirds.Add(new() { x = Corner.X, y = Corner.Z });
        foreach (var (x, z) in new[] { (Corner.X - 1, Corner.Z), (Corner.X, Corner.Z - 1) })
        {
            room.blockPositions.Add(new(new(x, BlockRest, z)));
            room.blockRotations.Add(new(Quaternion.Identity));
        }
        // As the game writes it: a machine that the record does not vouch for is refilled at random as it opens.
        VouchedFile.Write(PlayerData.Instance, CaptureRoomManager.SaveFilePath(1), room);
    }
}
