using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quillory.Engine.Art.Solids;

/// <summary>
/// The models, colours and outlines of a set of model files, which share one space of names. A model is put together
/// when it is first asked for. docs/content/furniture.md describes the format.
/// </summary>
public sealed class ModelLibrary
{
    private static readonly Lazy<ModelLibrary> FromData = new(ReadData);

    private readonly Lock gate = new();
    private readonly Dictionary<string, List<Statement>> scripts = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, SolidModel?> models = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Color> colors = [];
    private readonly Dictionary<string, List<Vector2>> outlines = [];

    /// <summary>Everything in data/models.</summary>
    public static ModelLibrary Shared => FromData.Value;

    public IEnumerable<string> Names => scripts.Keys;

    /// <summary>Changes with any file that was read, since any model may lean on any other.</summary>
    public string Fingerprint { get; private set; } = "";

    /// <exception cref="ContentException">A definition is malformed or its name is taken.</exception>
    public void Read(string file, string text)
    {
        Fingerprint = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Fingerprint + text)));
        List<Statement>? script = null;
        foreach (var statement in Statement.AllIn(file, text))
        {
            if (statement.Take("model"))
                Define(scripts, statement, () => script = []);
            else if (statement.Take("color"))
                Define(
                    colors,
                    statement,
                    () => ParseColor(statement.Word()) ?? throw statement.Fault("expected #RRGGBB")
                );
            else if (statement.Take("outline"))
                Define(
                    outlines,
                    statement,
                    () => Outlines.FromSvg(statement.Rest()) ?? throw statement.Fault("bad path data")
                );
            else
                (script ?? throw statement.Fault("it belongs to no model")).Add(statement);
        }
    }

    /// <summary>The model of that name, or null. A malformed one is reported once and counts as missing.</summary>
    public SolidModel? Find(string name)
    {
        lock (gate)
        {
            if (scripts.TryGetValue(name, out var script) && models.TryAdd(name, null))
                Faults.Guard(() => models[name] = new SolidModel(name, new ModelReader(this).Read(script)));
            return models.GetValueOrDefault(name);
        }
    }

    internal List<Statement>? ScriptOf(string name) => scripts.GetValueOrDefault(name);

    internal List<Vector2>? OutlineOf(string name) => outlines.GetValueOrDefault(name);

    internal Color? ColorOf(string word) => colors.TryGetValue(word, out var color) ? color : ParseColor(word);

    private static Color? ParseColor(string word) =>
        word is ['#', .. { Length: 6 } digits] && int.TryParse(digits, NumberStyles.HexNumber, null, out var rgb)
            ? Color.Hex(rgb)
            : null;

    private static void Define<T>(Dictionary<string, T> table, Statement statement, Func<T> read)
    {
        if (!table.TryAdd(statement.Word(), read()))
            throw statement.Fault("the name is taken");
    }

    private static ModelLibrary ReadData()
    {
        var library = new ModelLibrary();
        foreach (var file in AssetIndex.FilesIn("models", ".model"))
            Faults.Guard(() => library.Read(file, AssetIndex.ReadText(file)!));
        return library;
    }
}
