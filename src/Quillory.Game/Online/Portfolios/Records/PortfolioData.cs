using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillory.Game.Online;

/// <summary>
/// The card of a saved room design: its title, the room's figures, two colours, tags and a photo. The fields of this
/// file, by name and in order, are the card's JSON; its tags follow them as a map of their own.
/// </summary>
public sealed partial class PortfolioData : IJsonOnSerializing, IJsonOnDeserialized
{
    private const string TagKey = "tagDics";
    private const int HoursInTagValue = 100;

    public string portfolioID = "";
    public string portfolioTitle = "";
    public string roomName = "";
    public string ownerName = "";
    public string ownerID = "";
    public int size;
    public int seat;
    public int menu;
    public int fCount;
    public int fPrice;

    /// <summary>YYMMDD on the game clock.</summary>
    public int saveDate;

    /// <summary>a.b.c as a * 10000 + b * 100 + c, when it was saved to the cloud.</summary>
    public int appVer;

    /// <summary>UTC; the earliest date of all for a card never uploaded.</summary>
    [JsonIgnore]
    public DateTime uploadDate;

    public long uploadDateBin;
    public PortfolioColor color = new();

    [JsonIgnore]
    public List<string> tags = [];

    /// <summary>Base64 of the photo, only inside the cloud copy.</summary>
    public string thumbnailData = "";

    public string thumbnailURL = "";

    /// <summary>The title, or the room's name for a card that has none.</summary>
    public string ShownTitle => portfolioTitle.Length > 0 ? portfolioTitle : roomName;

    /// <summary>The card, and its tags as a map from code to the date and hour that they were put on.</summary>
    public string ToJson()
    {
        var fields = RecordJson.ToJson(this).TrimEnd();
        var stamp = (saveDate * HoursInTagValue + uploadDate.Hour).ToString(CultureInfo.InvariantCulture);
        var map = new StringBuilder(fields, 0, fields.Length - 1, fields.Length + (tags.Count * 24) + 16);
        map.Append(",\"").Append(TagKey).Append("\":{");
        map.AppendJoin(',', tags.Select(tag => $"{JsonSerializer.Serialize(tag)}:{stamp}"));
        return map.Append("}}").ToString();
    }

    /// <summary>
    /// The card in a text, or null if it is none. Tags come back in the order of the tag lists, and those that no
    /// list holds any more are dropped.
    /// </summary>
    public static PortfolioData? FromJson(string? json)
    {
        if (RecordJson.FromJson<PortfolioData>(json) is not { } card)
            return null;
        card.tags = ReadTags(json!);
        return card;
    }

    /// <summary>A deep copy, tags and upload date included.</summary>
    public PortfolioData Copy() => FromJson(ToJson())!;

    void IJsonOnSerializing.OnSerializing() => uploadDateBin = uploadDate == default ? 0 : BinaryDate.From(uploadDate);

    void IJsonOnDeserialized.OnDeserialized() =>
        uploadDate = uploadDateBin == 0 ? default : BinaryDate.ToDate(uploadDateBin);

    private static List<string> ReadTags(string json)
    {
        HashSet<string> marked;
        try
        {
            using var document = JsonDocument.Parse(json);
            if (!document.RootElement.TryGetProperty(TagKey, out var map) || map.ValueKind != JsonValueKind.Object)
                return [];
            marked = [.. map.EnumerateObject().Select(entry => entry.Name)];
        }
        catch (JsonException)
        {
            return [];
        }
        return [.. PortfolioTagMaster.AllCodeList().Where(code => code.Length > 0 && marked.Contains(code))];
    }
}
