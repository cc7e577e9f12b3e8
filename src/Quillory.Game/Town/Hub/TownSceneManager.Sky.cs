namespace Quillory.Game.Town;

public sealed partial class TownSceneManager
{
    /// <summary>For <see cref="SetSkyType"/>: night, after midnight.</summary>
    public const int MidnightSky = 4;

    private const string TodayKey = "today";
    private const string WeatherKey = "weather";

    /// <summary>One of the times of day in <see cref="Sky"/>. Like the weather, it keeps its value in other scenes.</summary>
    public static int skyType
    {
        get => Kept.skyType;
        set => Kept.skyType = value;
    }

    /// <inheritdoc cref="TownWeather.Today"/>
    public static int weather
    {
        get => TownWeather.Today;
        set => TownWeather.Today = value;
    }

    public static bool isMidnight
    {
        get => Kept.isMidnight;
        set => Kept.isMidnight = value;
    }
    public required TownScenery Scenery { get; init; }

    /// <summary>Brings sky, weather and fireworks in line with the game clock. A new player always has a fine day.</summary>
    public void SkyColoring()
    {
        if (!Player.HaveSeenTutorial(Tutorial.FirstRoom))
        {
            (skyType, isMidnight) = (Sky.Day, false);
            SetWeather(TownWeather.Clear);
            return;
        }
        var now = Player.Now();
        (skyType, isMidnight) = Almanac.SkyAt(now);
        if (SaveSystem.GetInt(TodayKey) != Almanac.DayNumber(now))
            StoreWeather(Almanac.RollWeather(now));
        weather = SaveSystem.GetInt(WeatherKey);
        ChangeSkyColor();
        if (fireworkInterval == 0 && Almanac.FireworksAt(now, skyType, isMidnight) is var (interval, volume))
            SetFireworksInterval(interval, volume);
    }

    public void ChangeSkyColor()
    {
        var sky = new Sky(skyType, weather, isMidnight, Almanac.IsHalloween(Player.Now()));
        Scenery.Paint(sky);
        TrainSceneManager.skyColor = sky.Color;
        TrainSceneManager.waterColor = sky.Sea;
        TrainSceneManager.fogColor = sky.Fog;
    }

    public void SetWeather(int value)
    {
        StoreWeather(weather = value);
        ChangeSkyColor();
    }

    public void SetSkyType(int value)
    {
        (skyType, isMidnight) = value == MidnightSky ? (Sky.Night, true) : (value, false);
        ChangeSkyColor();
    }

    private void StoreWeather(int value)
    {
        SaveSystem.SetInt(TodayKey, Almanac.DayNumber(Player.Now()));
        SaveSystem.SetInt(WeatherKey, value);
        SaveSystem.SaveToDisk();
    }

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public bool isMidnight;
        public int skyType;
    }
}
