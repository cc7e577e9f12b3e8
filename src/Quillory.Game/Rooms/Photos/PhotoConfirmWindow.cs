using System.Globalization;
using SkiaSharp;

namespace Quillory.Game.Rooms;

/// <summary>Shows a photo just taken. It is thrown away with the window, unless the player keeps it.</summary>
public sealed class PhotoConfirmWindow : Component
{
    public const string KeptPrefix = "Quillory-";

    public required Animator animator { get; init; }
    public required Image photoImage { get; init; }
    public required Label photoText { get; init; }
    public required Button PortfolioButton { get; init; }

    /// <summary>Who took the photo: their room's ID goes on it, and their level decides whether it may be a card.</summary>
    public required PlayerData Player { get; init; }

    public static void Open(PlayerData player, SKImage photo)
    {
        var window = PhotoConfirmWindowView.Build(player);
        window.photoImage.Sprite = Sprite.FromImage("Photo", photo);
        window.photoText.Text = $"{PlaceTags(player)}{Tag("Photo_Tag0")} {Tag("Photo_Tag1")}";
        window.PortfolioButton.Node.Active = RoomSceneManager.IsOwnRoomOpen;
        window.animator.SetBool(Motion.Appear, true);
    }

    public void TapCancelButton()
    {
        SoundManager.PlayNgSound(vibrate: 1);
        Exit();
    }

    /// <summary>A desktop has no share sheet, so this saves a copy among the player's pictures and says where.</summary>
    public void TapShereButton()
    {
        SoundManager.PlayOkSound(vibrate: 1);
        var path = NewKeptPath(".png");
        if (SafeFile.Copy(PhotoManager.photoPath, path))
            Dialog.Open(Text("Photo_Saved").Replace("{path}", Markup.Literal(path)), Text("Photo_SavedTitle"));
        else
            Dialog.Error("Photo_Failed");
    }

    /// <summary>The photo becomes the room's card photo: on the open card, or on the card that this opens.</summary>
    public void TapPortfolioButton()
    {
        if (RoomSceneManager.instance is not { } scene)
            return;
        if (Player.playerLv < IslandLvMaster.PortfolioLv)
        {
            PortfolioSceneManager.UnlockedAlert();
            return;
        }
        RoomPhotos.Copy(
            PhotoManager.thumbnailPath,
            PhotoManager.portfolioThumbnailPath(RoomSceneManager.CurrentRoomNo)
        );
        if (PortfolioSceneManager.Instance is { } portfolio)
        {
            SoundManager.PlayOkSound(vibrate: 1);
            portfolio.DrawPhoto();
            portfolio.TapPhotoCancelButton(false);
        }
        else
            scene.TapPortfolioButton();
        Exit();
    }

    protected override void OnDestroyed() => SafeFile.Delete(PhotoManager.photoPath);

    private static string Text(string code) => LocalizeText.StringOfCode(code);

    private static string Tag(string code) => "#" + Text(code);

    private static string PlaceTags(PlayerData player) =>
        RoomSceneManager.instance switch
        {
            null =>
                $"{Tag($"Photo_Time{TownSceneManager.skyType}")} {Tag($"Photo_Weather{TownSceneManager.weather}")}\n",
            { isMyRoom: true } scene => RoomTags(player, scene._roomMng.roomStatus, scene._shopMng.state),
            _ => "",
        };

    private static string RoomTags(PlayerData player, RoomStatus room, ShopState state)
    {
        var name = room.roomName is "" ? "" : $"#{room.roomName}\n";
        var id = Tag("Photo_RoomId").Replace("{roomID}", player.RoomID(room.roomNo, separator: true));
        var stars = state == ShopState.Open && room.star >= 1 ? Tag("Photo_Star") : "";
        return $"{name}{id} {stars.Replace("{star}", $"{(int)room.star}")}\n";
    }

    /// <summary>A new file among the player's pictures, named after the game and the day.</summary>
    public static string NewKeptPath(string extension)
    {
        var name = KeptPrefix + Clock.LocalNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var folder = UserFolders.PicturesOrData();
        return Enumerable
            .Range(1, int.MaxValue)
            .Select(number => Path.Combine(folder, $"{name}-{number}{extension}"))
            .First(path => !File.Exists(path));
    }

    private void Exit() => animator.SetBool(Motion.Appear, false);
}
