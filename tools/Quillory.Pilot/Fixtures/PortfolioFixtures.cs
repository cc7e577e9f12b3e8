using System.Globalization;
using SkiaSharp;
using static Quillory.Pilot.Swatches;

namespace Quillory.Pilot;

/// <summary>Saved portfolios, kept on this computer but not yet in the cloud.</summary>
public static class PortfolioFixtures
{
    public const int OwnDesign = 0;
    public const int DearDesign = 1;

    /// <summary>Portfolios open at this level.</summary>
    private const int Level = 20;

    /// <summary>Enough for the shops, the crane and the magic shop of a long journey.</summary>
    private const int GrownUpMoney = 300_000;

    /// <summary>Enough for a portfolio card whatever the guest that the early game kept as staff cost.</summary>
    private const int GrownUpClovers = 10;

    private const int PhotoSide = 256;
    private const int Sofas = 6;

    private static readonly SKColor Blush = new(0xF6, 0xC9, 0xD2);
    private static readonly SKColor Sky = new(0xC4, 0xDD, 0xF2);

    /// <summary>
    /// The small café at level 20 with two saved designs: the café itself, and a lounge of six sofas and a paper that
    /// the player does not have.
    /// </summary>
    [Fixture("portfolio-cafe")]
    public static void PortfolioCafe(Session session)
    {
        SmallCafe.Write(session);
        ReachLevel();
        Player.clover = 40;
        var cafe = RoomData.Load(1, "");
        Keep(OwnDesign, cafe, "Button Café", ["Cozy", "SP_Quality"], new() { mColor = Pink, sColor = Cream }, Blush);
        Keep(DearDesign, Lounge(cafe.status.maxRoomSize), "Sofa Lounge", ["Elegant"], new() { mColor = Blue }, Sky);
        Player.Save();
    }

    /// <summary>
    /// Whatever the data folder holds, raised to level 20 with coins and clovers to spare: the long climb of a journey
    /// that plays the early game by hand and the late one too.
    /// </summary>
    [Fixture("grown-up")]
    public static void GrownUp(Session session)
    {
        ReachLevel();
        Player.clover += GrownUpClovers;
        Player.AddMoney(GrownUpMoney, save: true);
    }

    private static void ReachLevel()
    {
        foreach (var mission in IslandMissionMaster.Table.All.TakeWhile(_ => Player.playerLv < Level))
            PlayerFixtures.ClearMissions([.. Player.islandData.clearCodes, mission.code]);
    }

    private static RoomData Lounge(int size)
    {
        var lounge = new RoomData(1);
        lounge.status.maxRoomSize = size;
        lounge.status.roomName = "Sofa Lounge";
        for (var i = 0; i < Sofas; i++)
            lounge.AddFurniture(FurnitureData.DataFromCode("f_Sofa"), new(i % 3 * 2, 0, i / 3 * 3), 0);
        var unowned = FurnitureMaster.Table.All.First(master =>
            master.furnitureType == FurnitureType.FloorPaper && !Player.OwnFurniture(new(master.code))
        );
        lounge.AddFurniture(new(unowned.code), new(0, 0, 0), 0);
        return lounge;
    }

    private static void Keep(
        int slot,
        RoomData room,
        string title,
        List<string> tags,
        PortfolioData.PortfolioColor color,
        SKColor tint
    )
    {
        var card = new PortfolioData
        {
            portfolioID = PortfolioIds.Of(Player.playerID, slot),
            portfolioTitle = title,
            roomName = room.status.roomName,
            ownerName = Player.playerName,
            ownerID = Player.playerID,
            size = room.status.roomSize,
            fCount = room.furnitures.Count,
            saveDate = int.Parse(
                Player.Now().ToString("yyMMdd", CultureInfo.InvariantCulture),
                CultureInfo.InvariantCulture
            ),
            appVer = PlayerData.AppVersionInt(),
            uploadDate = Player.UtcNow(),
            color = color,
            tags = tags,
        };
        if (!PortfolioShelf.Keep(PlayerData.Instance, card, room, Photo(tint)))
            throw new PilotException($"The portfolio {card.portfolioID} could not be kept.");
    }

    /// <summary>A plain picture in the room's colours: the photo code is what writes real ones.</summary>
    private static byte[] Photo(SKColor tint)
    {
        using var bitmap = new SKBitmap(PhotoSide, PhotoSide);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(tint);
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha(160), IsAntialias = true };
            canvas.DrawCircle(PhotoSide / 2f, PhotoSide / 2f, PhotoSide / 3f, paint);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, 90);
        return data.ToArray();
    }
}
