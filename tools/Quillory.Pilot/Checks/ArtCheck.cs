namespace Quillory.Pilot;

public static class ArtCheck
{
    private const float TrialDensity = 0.5f;

    /// <summary>Plush parts front and back, clothes in four facings, dishes, papers and icons come to this at the least.</summary>
    private const int FewestSprites = 500;

    /// <summary>Every symbol has a name of its own and can be painted.</summary>
    [Check("art")]
    public static void Run(CheckReport report)
    {
        var symbols = SvgSheets.ReadAll().SelectMany(sheet => sheet.Names.Select(name => (sheet, name))).ToList();
        foreach (var twins in symbols.GroupBy(symbol => symbol.name, StringComparer.OrdinalIgnoreCase))
        {
            foreach (var (sheet, name) in twins.Skip(1))
                report.Fail(sheet.File, $"the sprite {name} is in {twins.First().sheet.File} already");
        }
        Parallel.ForEach(symbols, symbol => TryPainting(symbol.sheet, symbol.name, report));
        report.Count("sprites", symbols.Count, FewestSprites);
    }

    private static void TryPainting(SvgSheet sheet, string name, CheckReport report)
    {
        try
        {
            SpriteBaker.Paint(sheet.Make(name)!, TrialDensity);
        }
        catch (Exception failure)
        {
            report.Fail(sheet.File, $"the sprite {name} cannot be painted: {failure.Message}");
        }
    }
}
