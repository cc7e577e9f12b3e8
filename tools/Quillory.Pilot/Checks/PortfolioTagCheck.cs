using static Quillory.Game.Online.PortfolioTagMaster;

namespace Quillory.Pilot;

public static class PortfolioTagCheck
{
    private const string Folder = "masters/portfolio-tags";

    /// <summary>Forced tags go on by themselves, and a card holds eight: a few must leave the player a choice.</summary>
    private const int MostForced = 3;

    /// <summary>What the rules that read a room can give it.</summary>
    private static readonly string[] RuleCodes =
    [
        .. Enum.GetValues<FoodType>().Skip(1).Select(type => $"SP_{type}"),
        .. "AllKindsDishes SingleDish OnlyWater SP_Perfect SP_Quality SP_Sweet SP_Spicy SP_Fatty SP_Healthy".Split(' '),
        .. "SP_Novelty OnPremises StairUp StairDown OneOperation Uniform AerialInstallation".Split(' '),
    ];

    /// <summary>
    /// Every listed tag has both names and its list's kind, no tag is in two lists, and every tag that a room can earn
    /// is conditional or forced.
    /// </summary>
    [Check("portfolio-tags")]
    public static void Run(CheckReport report)
    {
        var all = AllCodeList();
        foreach (var code in all.Where(code => code.Length == 0))
            report.Fail(Folder, "a list has an empty entry");
        foreach (var twice in all.CountBy(code => code).Where(seen => seen.Value > 1))
            report.Fail(Folder, $"{twice.Key} is listed {twice.Value} times");
        foreach (var type in Enum.GetValues<PortfolioTagType>())
        {
            foreach (var code in CodeList(type).Where(code => code.Length > 0))
                CheckTag(code, type, report);
        }
        report.Require(CodeList(PortfolioTagType.Forced).Count <= MostForced, Folder, "too many forced tags");
        var earned = CodeList(PortfolioTagType.Conditional).Concat(CodeList(PortfolioTagType.Forced)).ToHashSet();
        foreach (var code in RuleCodes.Where(code => !earned.Contains(code)))
            report.Fail(Folder, $"a room can earn {code}, but no conditional or forced list has it");
        report.Count("portfolio-tags", all.Count);
    }

    private static void CheckTag(string code, PortfolioTagType listed, CheckReport report)
    {
        if (MasterOfCode(code) is not { } tag)
        {
            report.Fail(Folder, $"{code} is listed but has no tag");
            return;
        }
        report.Require(tag.tagName.Length > 0 && tag.tagName_en.Length > 0, Folder, $"{code} needs both names");
        report.Require(tag.type == listed, Folder, $"{code} is {tag.type} but in the {listed} list");
    }
}
