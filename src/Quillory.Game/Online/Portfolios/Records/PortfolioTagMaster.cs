namespace Quillory.Game.Online;

/// <summary>
/// A tag that a card may carry. Free tags can always be chosen; conditional and forced ones only when the room meets
/// their rule, and forced ones are put on by themselves. Three lists give the codes of each kind, in their order.
/// </summary>
public sealed partial class PortfolioTagMaster
{
    public const string PathPrefix = "MasterData/PortfolioTagMaster/PTG_";

    private const string Folder = "masters/portfolio-tags";

    public static readonly MasterTable<PortfolioTagMaster> Table = new(PathPrefix, Folder, master => master.code);

    public enum PortfolioTagType
    {
        Free,
        Conditional,
        Forced,
    }

    public string code { get; init; } = "";
    public string tagName { get; init; } = "";
    public string tagName_en { get; init; } = "";
    public PortfolioTagType type { get; init; }

    public string localizedName => LocalizeText.Choose((Language.Chinese, tagName), (Language.English, tagName_en));

    /// <summary>The codes of a kind's list in its order; an empty piece stays an empty code.</summary>
    /// <exception cref="ContentException">The list is missing.</exception>
    public static List<string> CodeList(PortfolioTagType type)
    {
        var file = $"{Folder}/TagList_{type}.txt";
        var text = AssetIndex.ReadText(file) ?? throw new ContentException(file, "the list of tags is missing");
        return [.. text.TrimEnd().Split(',')];
    }

    /// <summary>Conditional, then free, then forced: the order in which cards show their tags.</summary>
    public static List<string> AllCodeList() =>
        [
            .. CodeList(PortfolioTagType.Conditional),
            .. CodeList(PortfolioTagType.Free),
            .. CodeList(PortfolioTagType.Forced),
        ];

    public static PortfolioTagMaster? MasterOfCode(string? code) =>
        string.IsNullOrEmpty(code) ? null : Table.Find(code);
}
