namespace Quillory.Game.MiniGames;

/// <summary>
/// The inside of the machine at one level: plush toys under the plush layer and bonus blocks under the block layer,
/// built fresh or from the level's file, and written back after every change.
/// </summary>
public sealed class CaptureRoomManager : RoomManager
{
    public const string FileName = "CaptureRoom";

    /// <summary>Cells run from 0 to 5; the chute takes the corner below 2 on both axes.</summary>
    public const int Side = 6;
    public const int FirstFreeCell = 2;

    /// <summary>A block is let go this high and falls onto the floor.</summary>
    private const float BlockDropHeight = 3;
    private const int MostTries = 1000;
    private const float ShortestDaze = 0.1f;
    private const float LongestDaze = 1;
    private const float SpeedPerLevel = 0.3f;
    private const float BaseSpeed = 0.4f;

    /// <summary>Makes a bonus block under the block layer.</summary>
    public required Func<Node, CaptureSceneBlock> BlockPrefab { get; init; }

    /// <summary>Makes a crane plush for a record under the plush layer.</summary>
    public required Func<Node, NuigurumiData, CaptureRoomNuigurumi> NuigurumiPrefab { get; init; }

    /// <summary>The level whose room stands in the machine.</summary>
    public int lv { get; set; } = 1;

    public IEnumerable<CaptureRoomNuigurumi> Nuigurumis => LiveOf<CaptureRoomNuigurumi>(NuigurumiLayer);

    public IEnumerable<CaptureSceneBlock> Blocks => LiveOf<CaptureSceneBlock>(FurnitureLayer);

    public static string SaveFilePath(int lv) => DataFolder.PathOf($"{FileName}{lv}");

    /// <summary>None when the file is missing, damaged, of another kind or of another level, or its lists disagree.</summary>
    /// <remarks>The player's record vouches for the machine, so that one put back from before a catch was taken out reads as damaged.</remarks>
    public static CaptureRoomData? LoadCaptureRoom(PlayerData player, int lv) =>
        ReadCaptureRoom(player, lv, SafeFile.ReadBytes(SaveFilePath(lv)));

    /// <summary>The level's room in the bytes of its file, as <see cref="LoadCaptureRoom"/> finds it.</summary>
    public static CaptureRoomData? ReadCaptureRoom(PlayerData player, int lv, byte[]? bytes) =>
        VouchedFile.Of<CaptureRoomData>(player, SaveFilePath(lv), bytes) is { IsWhole: true } room && room.lv == lv
            ? room
            : null;

    public static void DeleteCaptureRoom(PlayerData player, int lv) => VouchedFile.Delete(player, SaveFilePath(lv));

    /// <summary>Writes the room as it stands.</summary>
    /// <param name="gotNuigurumis">Caught plush toys not yet decided, kept in the machine in case the game ends now.</param>
    /// <param name="phaseUpdate">Stamps it with the period of its renewal, not with the latest one stored.</param>
    public void SaveCaptureRoom(IEnumerable<CaptureRoomNuigurumi>? gotNuigurumis, bool phaseUpdate)
    {
        var room = new CaptureRoomData { lv = lv };
        foreach (var block in Blocks)
        {
            room.blockPositions.Add(new(block.Node.LocalPosition));
            room.blockRotations.Add(new(block.Node.LocalRotation));
        }
        foreach (var plush in Nuigurumis)
            Keep(room, plush.data, plush.grid2D);
        foreach (var plush in gotNuigurumis ?? [])
        {
            if (!room.nuigurumis.Contains(plush.data))
                Keep(room, plush.data, default);
        }
        room.renewPhase = phaseUpdate
            ? CaptureSceneManager.instance?.currentRenewPhase ?? 0
            : SaveSystem.GetInt(ConstParameter.GameCenterPhase);
        VouchedFile.Write(Game.Player, SaveFilePath(lv), room);
    }

    /// <summary>Fills the machine with new plush toys of a rarity, and blocks that fall onto the floor.</summary>
    public void RenewNuigurumi(int nuigurumiCount, int blockCount, int rarity)
    {
        CleanUp();
        var taken = new List<Grid2>();
        for (var i = 0; i < blockCount; i++)
        {
            var cell = Take(taken, RandomEmptyGrid(taken));
            BlockPrefab(FurnitureLayer).Node.LocalPosition = new(cell.x, BlockDropHeight, cell.z);
        }
        for (var i = 0; i < nuigurumiCount; i++)
        {
            var plush = Stand(NuigurumiData.RandomData(Player, rarity, AnimalType.None, Player.luckyColor));
            PutOn(plush, Take(taken, RandomEmptyGrid(taken)), RandomFacing());
        }
    }

    /// <summary>Builds the room of a file. A plush whose cell is taken or lies over the chute moves to a free one.</summary>
    public void SetUpFromData(CaptureRoomData roomData)
    {
        lv = roomData.lv;
        CleanUp();
        var taken = new List<Grid2>();
        foreach (var (position, rotation) in roomData.blockPositions.Zip(roomData.blockRotations))
        {
            var block = BlockPrefab(FurnitureLayer).Node;
            (block.LocalPosition, block.LocalRotation) = (position.ToVector3(), rotation.ToQuaternion());
            taken.Add(new(Maths.Round(position.x), Maths.Round(position.z)));
        }
        foreach (var (data, saved) in roomData.nuigurumis.Zip(roomData.nuigurumiGirds))
        {
            var plush = Stand(data);
            var cell = new Grid2(saved.x, saved.y);
            if (taken.Contains(cell) || IsOverChute(cell))
                PutOn(plush, Take(taken, RandomEmptyGrid(taken)), RandomFacing());
            else
                PutOn(plush, Take(taken, cell), facing: null);
        }
    }

    /// <summary>A random cell clear of the chute and of the cells given; after a thousand tries, whatever comes.</summary>
    public static Grid2 RandomEmptyGrid(IReadOnlyCollection<Grid2> excludeGrids)
    {
        for (var tries = 1; ; tries++)
        {
            var cell = new Grid2(Chance.Range(0, Side), Chance.Range(0, Side));
            if (tries > MostTries)
                return cell;
            if (cell.x >= FirstFreeCell && cell.z >= FirstFreeCell && !excludeGrids.Contains(cell))
                return cell;
        }
    }

    /// <summary>Takes every plush and block out at once, so that none counts in this frame any more.</summary>
    public void CleanUp()
    {
        foreach (
            var thing in Nuigurumis.Select(plush => plush.Node).Concat(Blocks.Select(block => block.Node)).ToList()
        )
        {
            thing.SetParent(Node);
            thing.Destroy();
        }
    }

    /// <summary>The speed of the level's plush toys: 0.7, 1.0 and 1.3.</summary>
    public float DefaultSpeed => lv * SpeedPerLevel + BaseSpeed;

    private static bool IsOverChute(Grid2 cell) => cell.x <= 1 && cell.z < FirstFreeCell;

    private static Grid2 Take(List<Grid2> taken, Grid2 cell)
    {
        taken.Add(cell);
        return cell;
    }

    private static void Keep(CaptureRoomData room, NuigurumiData data, Grid2 cell)
    {
        room.nuigurumis.Add(data);
        room.nuigurumiGirds.Add(new() { x = (int)cell.x, y = (int)cell.z });
    }

    private static int RandomFacing() => Chance.Range(0, 4) * RoomObject.QuarterTurn;

    private CaptureRoomNuigurumi Stand(NuigurumiData data)
    {
        var plush = NuigurumiPrefab(NuigurumiLayer, data);
        plush.actionTimer = Chance.Range(ShortestDaze, LongestDaze);
        plush.defaultSpeed = DefaultSpeed;
        plush.SlowDown(1, force: true);
        return plush;
    }

    private static void PutOn(CaptureRoomNuigurumi plush, Grid2 cell, int? facing)
    {
        plush.grid2D = cell;
        plush.position = plush.position with { Y = 0 };
        if (facing is { } rotation)
            plush.yRotation = rotation;
    }

    private static IEnumerable<T> LiveOf<T>(Node layer)
        where T : Component => layer.Children.Where(node => !node.IsDoomed).Select(node => node.Get<T>()).OfType<T>();
}
