namespace Quillory.Pilot;

/// <summary>
/// Flips each bit of each kind of file of a played save in turn, and reads the file with the game's own reader. A flip
/// must read as the same data, or as damage, which the game then meets with its backup and its notice; one that reads
/// as other data fails the sweep.
/// </summary>
public static class FlipCommand
{
    private const string DefaultFixture = "small-cafe";
    private const int ShownFlips = 5;
    private const int Hour = 3600;

    /// <summary>A photo; its bytes need not be a picture to be held to its seal or its card.</summary>
    private static readonly byte[] Photo = [.. Enumerable.Range(0, 64).Select(i => (byte)i)];

    public static int Run(Options options)
    {
        using var session = new Session(options);
        session.UseFixture(options.Fixture ?? DefaultFixture);
        session.Start();
        session.Wait(1);
        WriteEveryKind();
        session.Quit();

        var failures = 0;
        foreach (var path in Directory.GetFiles(session.DataFolder, "*", SearchOption.AllDirectories).Order())
        {
            var name = Path.GetRelativePath(session.DataFolder, path).Replace(Path.DirectorySeparatorChar, '/');
            if (FileKind.Of(name) is { } kind)
                failures += Sweep(name, File.ReadAllBytes(path), kind);
        }
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// A played save need not hold islanders, a train, a machine, a reminder, a photo or a portfolio yet, nor have
    /// written every store.
    /// </summary>
    private static void WriteEveryKind()
    {
        var plush = PlayerData.Instance.nuigurumis;
        foreach (var list in new[] { "islandNuigurumis", "stockNuigurumis" })
        {
            if (!File.Exists(NuigurumiSaveData.GetSaveFilePath(list)))
                new NuigurumiSaveData { datas = plush }.Save(list);
        }
        TrainData.Load(Player).Save(Player);
        if (CaptureRoomManager.LoadCaptureRoom(Player, 1) is null)
            VouchedFile.Write(Player, CaptureRoomManager.SaveFilePath(1), new CaptureRoomData { lv = 1 });
        LocalNotification.Register(Hour, "A reminder", "Flips");
        new PortfolioData { roomName = "Flips" }.SaveLocal(PortfolioData.CurrentRoomFileName(1));
        RoomPhotos.Write(PhotoManager.portfolioThumbnailPath(1), Photo);
        RoomPhotos.Write(PhotoManager.thumbnailPath, Photo);
        var slot = PortfolioIds.Next(PlayerData.Instance);
        PortfolioShelf.Keep(PlayerData.Instance, new PortfolioData { portfolioID = slot }, RoomData.Load(1, ""), Photo);
        SaveSystem.SetInt("FrameRate", SaveSystem.GetInt("FrameRate", 60));
        SaveSystem.SaveToDisk();
        XPlayerPrefs.SetInt("APPSTART_TIMES", XPlayerPrefs.GetInt("APPSTART_TIMES") + 1);
        XPlayerPrefs.Save();
        Preferences.Save();
    }

    /// <summary>Prints the file's tally, and gives the number of flips that read as other data.</summary>
    private static int Sweep(string name, byte[] sound, FileKind kind)
    {
        var expected = Fingerprint(kind.Read(name, sound)) ?? throw new PilotException($"{name} does not read at all.");
        var (same, refused) = (0, 0);
        List<int> misread = [];
        var flipped = new byte[sound.Length];
        for (var bit = 0; bit < sound.Length * 8; bit++)
        {
            sound.CopyTo(flipped, 0);
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            switch (Fingerprint(kind.Read(name, flipped)))
            {
                case null:
                    refused++;
                    break;
                case var found when found == expected:
                    same++;
                    break;
                default:
                    misread.Add(bit);
                    break;
            }
        }
        Console.WriteLine(
            $"{name, -40} {sound.Length * 8, 9} flips: {refused, 9} refused, {same, 6} the same, {misread.Count} other data"
                + (misread.Count > 0 ? $" (bits {string.Join(", ", misread.Take(ShownFlips))})" : "")
        );
        return misread.Count;
    }

    private static string? Fingerprint(object? record) => record is null ? null : RecordJson.ToJson(record);
}
