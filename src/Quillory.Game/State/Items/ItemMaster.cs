using System.Text.Json.Serialization;

namespace Quillory.Game.State;

/// <summary>What the masters of furniture and of clothes have in common.</summary>
public abstract partial class ItemMaster : CalendarMaster
{
    [JsonInclude]
    public int sortNo { get; protected set; }
    public int rarity { get; init; } = 1;
    public int price { get; init; }

    /// <summary>How the item is obtained.</summary>
    public string conditionStr { get; init; } = "";
    public string conditionStr_en { get; init; } = "";

    /// <summary>Sold only in this weather; with both set, in either.</summary>
    public bool rain { get; init; }
    public bool snow { get; init; }
    public string[] tags { get; init; } = [];
    public string atlasName { get; init; } = "";

    /// <summary>0 for no colour, 1 for a main colour, 2 for a main and a sub colour.</summary>
    [JsonInclude]
    public int colorCount { get; protected set; }

    public string localizedCondition =>
        LocalizeText.Unbroken((Language.Chinese, conditionStr), (Language.English, conditionStr_en));

    /// <summary>The colour pair of a new item: what is asked for where valid, else random, and 0 for a slot it lacks.</summary>
    internal int[] ChooseColors(int color, int subColor) =>
        [colorCount > 0 ? OrRandom(color) : 0, colorCount > 1 ? OrRandom(subColor) : 0];

    /// <summary>Whether the calendar and the weather allow its sale. Dates count only by a trusted clock.</summary>
    protected bool IsInSeason(DateTime now)
    {
        var today = TownWeather.Today;
        var suitsWeather =
            !(rain || snow) || (rain && today == TownWeather.Rain) || (snow && today == TownWeather.Snow);
        return suitsWeather && (TimeChecker.Adjusted || !IsDateBound) && IsOnCalendar(now);
    }

    private static int OrRandom(int colorNo) => ROColor.IsColor(colorNo) ? colorNo : ROColor.RandomColorNo();
}
