/*
 * Guards the values that requests bring in: each check hands back its argument unchanged if it
 * fits and throws a refusal if not, so a call can stand right inside a query. Null is refused like
 * any malformed value, which lets callers pass nullable fields straight on. Nothing is trimmed or
 * changed in case on the way.
 */
using System.Text.RegularExpressions;

namespace Quillory.Service;

/// <summary>What names, keys and texts may be, so that none of them is ever more than data.</summary>
internal static partial class Check
{
    /// <summary>
    /// Measured by string.Length, in UTF-16 units, so an emoji outside the basic plane takes two.
    /// </summary>
    public const int LongestText = 10_000;

    public static string CustomId(string? id) =>
        Matches(id, CustomIdPattern(), "A custom ID is 1 to 40 letters and digits.");

    public static string EntityId(string? id) => Matches(id, KeyPattern(), "An entity ID is 32 hexadecimal digits.");

    public static string Key(string? key) =>
        Matches(key, KeyPattern(), "A link, ticket or character ID is 32 hexadecimal digits.");

    public static string FileName(string? name) =>
        Matches(
            name,
            FileNamePattern(),
            "A file name is 1 to 100 letters, digits, '_', '-' and '.', and starts with neither '.' nor '-'."
        );

    public static string Name(string? name) =>
        Matches(
            name,
            NamePattern(),
            "A name of an item, character, statistic or data key is 1 to 40 letters, digits, '_' and '-'."
        );

    public static string Secret(string? secret) =>
        Matches(secret, SecretPattern(), "A device secret is 32 to 128 letters and digits.");

    /// <summary>Any text that shows no control character.</summary>
    public static string Text(string? text, int shortest, int longest)
    {
        // Both bounds are inclusive; with shortest 0 an empty text passes, but null still does
        // not.
        Refusal.Unless(
            text is not null && text.Length >= shortest && text.Length <= longest && !text.Any(char.IsControl),
            ServiceError.InvalidRequest,
            $"A text here is {shortest} to {longest} characters, none of them a control character."
        );
        return text!;
    }

    /// <summary>A map of keys to texts, of which there may be at most so many.</summary>
    public static Dictionary<string, string> Data(Dictionary<string, string>? data, int most)
    {
        Refusal.Unless(data is not null, ServiceError.InvalidRequest, "The data are missing.");
        // Limits one write only; what is kept in all is for the caller to count.
        Refusal.Unless(data!.Count <= most, ServiceError.TooMany, $"At most {most} keys can be written.");
        foreach (var (key, value) in data)
        {
            Name(key);
            // An empty value passes, and so do line breaks and other control characters, which
            // Text refuses.
            Refusal.Unless(
                value is not null && value.Length <= LongestText,
                ServiceError.InvalidRequest,
                $"A value is a text of at most {LongestText} characters."
            );
        }
        return data;
    }

    private static string Matches(string? value, Regex pattern, string rule)
    {
        Refusal.Unless(value is not null && pattern.IsMatch(value), ServiceError.InvalidRequest, rule);
        return value!;
    }

    /// <summary>
    /// Ends in \z because $ would also accept a line break after the last character.
    /// </summary>
    [GeneratedRegex(@"\A[A-Za-z0-9]{1,40}\z")]
    private static partial Regex CustomIdPattern();

    /// <summary>
    /// Lower case only, so the same digits in capitals are refused.
    /// </summary>
    [GeneratedRegex(@"\A[0-9a-f]{32}\z")]
    private static partial Regex KeyPattern();

    /// <summary>
    /// One character and up to 99 more make the 100; "a..b" passes, ".." does not.
    /// </summary>
    [GeneratedRegex(@"\A[A-Za-z0-9_][A-Za-z0-9_.-]{0,99}\z")]
    private static partial Regex FileNamePattern();

    [GeneratedRegex(@"\A[A-Za-z0-9_-]{1,40}\z")]
    private static partial Regex NamePattern();

    [GeneratedRegex(@"\A[A-Za-z0-9]{32,128}\z")]
    private static partial Regex SecretPattern();
}
