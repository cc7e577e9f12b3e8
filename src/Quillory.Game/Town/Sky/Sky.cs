/*
 * Derives the colours of the town's sky, sea, fog, clouds and light from the hour's type, the
 * weather and two flags. Nothing is stored beyond those four values; each colour is worked out
 * when it is read. In the switches the first matching arm wins, so their order decides whether
 * night, rain or snow prevails.
 */
namespace Quillory.Game.Town;

/// <summary>A time of day in some weather, and the colours that go with it.</summary>
/// <param name="IsMidnight">The dark hours after midnight.</param>
public readonly record struct Sky(int Type, int Weather, bool IsMidnight, bool IsHalloween = false)
{
    public const int Day = 0;
    public const int Sunset = 1;
    public const int Night = 2;
    public const int Dawn = 3;

    private const float ClearFogStart = 55;

    /// <summary>How much of the coloured light and of the white one reach a face that is turned to them.</summary>
    private const float ColorLightShare = 0.25f;
    private const float WhiteLightShare = 0.15f;

    private static readonly Color DayColor = new(0.58f, 0.9f, 1);
    private static readonly Color SunsetColor = new(1, 0.62f, 0.4f);
    private static readonly Color NightColor = new(0.12f, 0.14f, 0.42f);
    private static readonly Color DawnColor = new(0.66f, 0.62f, 0.95f);
    private static readonly Color RainColor = new(0.42f, 0.54f, 0.66f);
    private static readonly Color SnowColor = new(0.72f, 0.8f, 0.92f);
    private static readonly Color Yellow = new(1, 0.92f, 0.02f);

    public bool IsClear => Weather == TownWeather.Clear;
    public bool IsRainy => Weather == TownWeather.Rain;
    public bool IsSnowy => Weather == TownWeather.Snow;
    public bool AreLampsLit => Type is Night or Dawn;

    /// <summary>
    /// Night hides the weather, rain overrides sunset, dawn and day, and snow shows only by day.
    /// </summary>
    public Color Color =>
        Type switch
        {
            Night => NightColor,
            _ when IsRainy => RainColor,
            Sunset => SunsetColor,
            Dawn => DawnColor,
            _ => IsSnowy ? SnowColor : DayColor,
        };

    public Color Background => IsHaunted ? new(1, 0.44f, 0) : Mix(Color, 0.6f, Color.White, 0.4f);

    /// <summary>
    /// By day or in rain the shares add up to 0.8 and so darken the sea: a clear day gives 0.8 of
    /// DayColor, about (0.46, 0.72, 0.8).
    /// </summary>
    public Color Sea =>
        IsHaunted ? new(0.8f, 0, 1)
        : Type == Sunset && !IsRainy ? new(0.5f, 0.5f, 0.6f)
        : Mix(Color, 0.5f, DayColor, Type == Day || IsRainy ? 0.3f : 0.5f);

    /// <summary>
    /// A haunted sky is also a midnight one, and a midnight one is normally night, so the narrower
    /// cases must come first.
    /// </summary>
    public Color Fog =>
        Type switch
        {
            _ when IsHaunted => Color.Black,
            _ when IsMidnight => new(0.52f, 0.6f, 0.66f),
            Night => new(0.7f, 0.62f, 0.75f),
            _ when IsRainy => new(0.28f, 0.47f, 0.52f),
            Sunset => new(1, 0.25f, 0),
            Dawn => new(0.88f, 0.63f, 0.66f),
            _ => IsSnowy ? new(0.8f, 0.8f, 0.8f) : new(0.86f, 1, 1),
        };

    /// <summary>
    /// Only a clear day or a clear midnight pushes the fog back to 55; a clear sunset or dawn, and
    /// any rain or snow, starts it at 0.
    /// </summary>
    public float FogStart => !IsClear || (Type != Day && !IsMidnight) ? 0 : ClearFogStart;

    public Color Sunlight
    {
        get
        {
            // A clear day adds 0.3 * 0.25 = 0.075 of yellow to 0.15 of white; midnight cuts the
            // white to 0.03.
            var (tint, intensity) = Type == Day && IsClear ? (Yellow, 0.3f) : (Color, 0.5f);
            return Mix(tint, intensity * ColorLightShare, Color.White, (IsMidnight ? 0.2f : 1) * WhiteLightShare);
        }
    }

    public Color Ambient =>
        Type switch
        {
            Night => IsMidnight ? new(0.46f, 0.5f, 0.66f) : new(0.46f, 0.47f, 0.62f),
            _ when IsRainy => new(0.66f, 0.67f, 0.72f),
            Sunset => new(0.75f, 0.7f, 0.68f),
            Dawn => new(0.7f, 0.66f, 0.7f),
            _ when IsSnowy => new(0.73f, 0.73f, 0.76f),
            _ => new(0.79f, 0.79f, 0.84f),
        };

    /// <summary>
    /// Starts from Background, so the clouds take on the orange of a haunted sky.
    /// </summary>
    public Color Cloud =>
        Color.Lerp(
            Background,
            Color.White,
            Type == Night ? 0.1f
                : IsRainy ? 0.2f
                : 0.85f
        );

    /// <summary>
    /// Both flags are needed; Almanac.SkyAt reports midnight for the whole of Halloween.
    /// </summary>
    private bool IsHaunted => IsHalloween && IsMidnight;

    /// <summary>
    /// A weighted sum without clamping: shares below 1 in total darken the result, and larger ones
    /// can pass 1.
    /// </summary>
    private static Color Mix(Color a, float ofA, Color b, float ofB) =>
        new(a.R * ofA + b.R * ofB, a.G * ofA + b.G * ofB, a.B * ofA + b.B * ofB);
}
