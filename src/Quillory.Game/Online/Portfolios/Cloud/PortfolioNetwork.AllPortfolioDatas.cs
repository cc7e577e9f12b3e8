using System.Text;
using System.Text.Json;

namespace Quillory.Game.Online;

public static partial class PortfolioNetwork
{
    /// <summary>
    /// The cloud copy: the cards in the order of the player's list, and at the same index each card's room file as it
    /// is kept here. Each card is written with its tag map, which readers that do not know it pass over.
    /// </summary>
    public sealed class AllPortfolioDatas
    {
        private const string CardsKey = "portfolioDataFiles";
        private const string RoomsKey = "roomDataFiles";

        /// <summary>A card that could not be read is null, so that it fails alone.</summary>
        public List<PortfolioData?> portfolioDataFiles = [];
        public List<string?> roomDataFiles = [];

        public string ToJson()
        {
            using var text = new MemoryStream();
            using (var json = new Utf8JsonWriter(text))
            {
                json.WriteStartObject();
                json.WriteStartArray(CardsKey);
                portfolioDataFiles.ForEach(card => json.WriteRawValue(card?.ToJson() ?? "null"));
                json.WriteEndArray();
                json.WriteStartArray(RoomsKey);
                roomDataFiles.ForEach(json.WriteStringValue);
                json.WriteEndArray();
                json.WriteEndObject();
            }
            return Encoding.UTF8.GetString(text.ToArray());
        }

        /// <summary>Null if the text is no such copy.</summary>
        public static AllPortfolioDatas? FromJson(string? text)
        {
            if (text is null)
                return null;
            try
            {
                using var document = JsonDocument.Parse(text);
                var root = document.RootElement;
                return root.ValueKind != JsonValueKind.Object
                    ? null
                    : new()
                    {
                        portfolioDataFiles =
                        [
                            .. Entries(root, CardsKey).Select(card => PortfolioData.FromJson(card.GetRawText())),
                        ],
                        roomDataFiles =
                        [
                            .. Entries(root, RoomsKey)
                                .Select(room => room.ValueKind == JsonValueKind.String ? room.GetString() : null),
                        ],
                    };
            }
            catch (JsonException)
            {
                return null;
            }
        }

        private static List<JsonElement> Entries(JsonElement root, string key) =>
            root.TryGetProperty(key, out var list) && list.ValueKind == JsonValueKind.Array
                ? [.. list.EnumerateArray()]
                : [];
    }
}
