/*
 * Keeps settings as text in one dictionary, which typed setters fill and typed getters parse back,
 * with a default for an absent key. Initialize has to come first: it replaces the dictionary with
 * the file's content, so values set earlier are dropped, and until it has run nothing is written.
 * Vectors and colours are stored as their parts joined by the separator, so (1.5, -2) becomes
 * "1.5|-2".
 */
using System.Globalization;

namespace Quillory.Game.Toolkit;

/// <summary>Settings and small bookkeeping by key. Setters change memory only; call <see cref="SaveToDisk"/> after.</summary>
public static class SaveSystem
{
    public const string FileName = "saveSystemData";

    private const char Separator = '|';

    private static OrderedDictionary<string, string> data = [];
    private static string? path;

    public static bool wasLoaded => path is not null;

    /// <summary>The file was there and could not be read, so the settings started afresh.</summary>
    public static bool reseted { get; private set; }

    /// <summary>Opens the store; the first caller's file name holds.</summary>
    public static void Initialize(string fileName)
    {
        if (wasLoaded)
            return;
        path = DataFolder.PathOf(fileName);
        var stored = SerializatorBinary.LoadBinary(path);
        // LoadBinary gives null for a missing file as well as a damaged one. KeepAside tells them
        // apart, being false when there is no file to move, and the null check before it leaves a
        // readable file in place.
        reseted = stored is null && SaveFile.KeepAside(path);
        data = stored ?? [];
    }

    public static void SaveToDisk()
    {
        if (data.Count > 0)
            Write();
    }

    public static void AllDelete()
    {
        data.Clear();
        // Writes directly, because SaveToDisk skips an empty store and would leave the old
        // settings in the file.
        Write();
    }

    public static bool HasKey(string? name) => Find(name) is not null;

    public static void SetString(string? name, string val)
    {
        if (!string.IsNullOrEmpty(name))
            data[name] = val;
    }

    public static void SetInt(string? name, int val) => SetString(name, val.ToString(CultureInfo.InvariantCulture));

    public static void SetBool(string? name, bool val) => SetInt(name, val ? 1 : 0);

    public static void SetFloat(string? name, float val) => SetFloats(name, val);

    public static void SetVector2(string? name, Vector2 val) => SetFloats(name, val.X, val.Y);

    public static void SetVector3(string? name, Vector3 val) => SetFloats(name, val.X, val.Y, val.Z);

    public static void SetColor(string? name, Color val) => SetFloats(name, val.R, val.G, val.B, val.A);

    public static string GetString(string? name, string defaultValue = "") => Find(name) ?? defaultValue;

    public static int GetInt(string? name, int defaultValue = 0) =>
        Find(name) is { } text ? Utility.Int(text) : defaultValue;

    /// <summary>
    /// The default stands in only for an absent key; a stored text other than "1" reads as false.
    /// </summary>
    public static bool GetBool(string? name, bool defaultValue = false) =>
        Find(name) is { } text ? text == "1" : defaultValue;

    public static float GetFloat(string? name, float defaultValue = 0) =>
        Find(name) is { } text ? Utility.Float(text) : defaultValue;

    /// <summary>
    /// The pattern needs exactly two parts, so a value stored by SetVector3 under this key gives
    /// the default, not its first two numbers.
    /// </summary>
    public static Vector2 GetVector2(string? name, Vector2 defaultValue = default) =>
        GetFloats(name) is [var x, var y] ? new Vector2(x, y) : defaultValue;

    public static Vector3 GetVector3(string? name, Vector3 defaultValue = default) =>
        GetFloats(name) is [var x, var y, var z] ? new Vector3(x, y, z) : defaultValue;

    public static Color GetColor(string? name, Color? defaultValue = null) =>
        GetFloats(name) is [var r, var g, var b, var a] ? new Color(r, g, b, a) : defaultValue ?? Color.White;

    /// <summary>
    /// Forgets changes that were not saved, and clears the path so that Initialize can open a store
    /// again.
    /// </summary>
    internal static void Close() => (data, path, reseted) = ([], null, false);

    private static string? Find(string? name) => name is not null && data.TryGetValue(name, out var text) ? text : null;

    private static float[]? GetFloats(string? name) =>
        Find(name)?.Split(Separator).Select(part => Utility.Float(part)).ToArray();

    private static void SetFloats(string? name, params float[] parts) =>
        SetString(
            name,
            string.Join(Separator, parts.Select(part => part.ToString("G7", CultureInfo.InvariantCulture)))
        );

    private static void Write()
    {
        if (path is not null)
            SerializatorBinary.SaveBinary(data, path);
    }
}
