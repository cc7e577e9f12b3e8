using SkiaSharp;

namespace Quillory.Pilot;

/// <summary>What a script can read of the room that is on screen.</summary>
public static class RoomReadings
{
    [Reading("mode")]
    public static object Mode(Session session, string argument) => RoomSceneManager.instance?.state.ToString() ?? "";

    [Reading("pieces")]
    public static object Pieces(Session session, string code) => RoomPlaces.PiecesOf(code).Count();

    /// <summary><c>at:CODE</c> is x,z,y of the piece of that item that was placed last.</summary>
    [Reading("at")]
    public static object At(Session session, string code) =>
        RoomPlaces.PiecesOf(code).LastOrDefault() is { grid: var cell } ? $"{cell.x},{cell.z},{cell.y}" : "nowhere";

    [Reading("turn")]
    public static object Turn(Session session, string code) => RoomPlaces.PiecesOf(code).Last().yRotation;

    [Reading("colour")]
    public static object Colour(Session session, string code) => RoomPlaces.PiecesOf(code).Last().furnitureData.colorNo;

    /// <summary>Every piece with its place, rotation and colours, in a form that does not depend on their order.</summary>
    [Reading("layout")]
    public static object Layout(Session session, string argument) =>
        string.Join(";", RoomSceneManager.instance?._roomMng.Pieces().Select(Describe).Order().ToArray() ?? []);

    /// <summary>The sizes of the photos that the player has kept.</summary>
    [Reading("photos")]
    public static object Photos(Session session, string argument)
    {
        var folder = UserFolders.PicturesOrData();
        var kept = Directory.GetFiles(folder, PhotoConfirmWindow.KeptPrefix + "*.png");
        var sizes = kept.Select(SKBitmap.DecodeBounds).Select(photo => $"{photo.Width}x{photo.Height}");
        return string.Join(",", sizes.DefaultIfEmpty("none"));
    }

    private static string Describe(RoomObject piece)
    {
        var (item, cell) = (piece.furnitureData, piece.grid4);
        return $"{item.code}@{cell.x},{cell.z},{cell.y}/{cell.w}#{item.colorNo},{item.subColorNo}";
    }
}
