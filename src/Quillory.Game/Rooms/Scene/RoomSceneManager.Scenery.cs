/*
 * Dresses the surroundings of the room: sky, backdrop, shadow, camera and music. DrawBackGround
 * and PlayBGM both read Status, so the room must be loaded before they are called, as OnFirstFrame
 * does. An empty background or music name falls back to a default.
 */
namespace Quillory.Game.Rooms;

public partial class RoomSceneManager
{
    private const float MusicFadeSeconds = 1;

    public Image SkySprite => Pieces.SkySprite;

    public Image BackgroundSprite => Pieces.BackgroundSprite;

    public Node RoomShadow => Pieces.RoomShadow;

    public const string ClearDaySky = "sky256";

    /// <summary>The sky over a room, by the town's time of day and weather.</summary>
    public static string SkyName(int skyType, int weather)
    {
        const int Evening = 1;
        const int Night = 2;
        const int Dawn = 3;
        // The first matching arm wins, so the hour beats snow: a snowy evening is red. A rainy
        // evening or dawn falls through to the cloud, while a rainy night stays night.
        return (skyType, weather) switch
        {
            (Evening, not TownWeather.Rain) => "sky256red",
            (Night, _) or (Dawn, not TownWeather.Rain) => "sky256night",
            (_, TownWeather.Snow) => "sky256snow",
            (_, TownWeather.Rain) => "sky256cloud",
            _ => ClearDaySky,
        };
    }

    /// <summary>Draws what surrounds the room, and fits the shadow and the view to its size.</summary>
    public void DrawBackGround()
    {
        var background = Status.BackgroundName is "" ? RoomStatus.BackgroundPrefix + 0 : Status.BackgroundName;
        SkySprite.Sprite = Sprites.Find(SkyName(TownSceneManager.skyType, TownSceneManager.weather));
        BackgroundSprite.Sprite = Sprites.Find(background);

        // At size 4 the scale is 0.8 * 4 + 0.3 = 3.5 and the middle (4 - 1) / 2 = 1.5; dividing by
        // 2f keeps that half.
        var (scale, middle) = (0.8f * Status.roomSize + 0.3f, (Status.roomSize - 1) / 2f);
        RoomShadow.LocalScale = new(scale, scale, 1);
        RoomShadow.LocalPosition = new(middle, 0, middle);
        roomCamera.Frame(Status.roomSize);
    }

    public void PlayBGM() =>
        BGMManager.Instance?.PlayBGMAfterFadeOut(
            Status.BGMName is "" ? Tracks.MyRoom : Status.BGMName,
            MusicFadeSeconds
        );
}
