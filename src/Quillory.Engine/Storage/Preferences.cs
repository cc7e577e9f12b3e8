using System.Globalization;

namespace Quillory.Engine.Storage;

/// <summary>
/// Small values that are no great loss, such as sort orders. Written on request and when the game quits, with a digest
/// (see <see cref="BookendedJson"/>), so that damage leaves the defaults, and says so, rather than other values.
/// </summary>
public static class Preferences
{
    private const string FileName = "preferences.json";

    private static Dictionary<string, string?> values = [];
    private static string? path;
    private static bool isChanged;

    /// <summary>The file was there and damaged, so the values started afresh.</summary>
    public static bool WasReset { get; private set; }

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        values[key] = value;
        isChanged = true;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteKey(string key) => isChanged |= values.Remove(key);

    public static void DeleteAll()
    {
        values.Clear();
        isChanged = true;
    }

    public static void Save()
    {
        if (isChanged && path is not null)
            isChanged = !SafeFile.Write(path, BookendedJson.Seal(RecordJson.ToJson(values)));
    }

    /// <summary>The values in a text of the file's form; null if it is damaged.</summary>
    public static Dictionary<string, string?>? Read(string? text) =>
        RecordJson.FromJson<Dictionary<string, string?>>(BookendedJson.Open(text));

    internal static void Load()
    {
        path = DataFolder.PathOf(FileName);
        var text = SafeFile.ReadText(path);
        var stored = Read(text);
        WasReset = text is not null && stored is null;
        if (WasReset)
            SafeFile.Move(path, path + "Broken");
        values = stored ?? [];
        isChanged = false;
    }
}
