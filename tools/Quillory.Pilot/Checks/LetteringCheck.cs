/*
 * Tests each text in both languages, first for characters that the fonts lack and then for colour
 * brackets that do not pair up.
 */
namespace Quillory.Pilot;

public static class LetteringCheck
{
    /// <summary>The installed fonts have every character of every text, and no colour is left open.</summary>
    [Check("lettering")]
    public static void Run(CheckReport report)
    {
        // Ends the check, so that a problem with the fonts is reported once and not again through
        // the texts.
        if (Fonts.Problem is { } problem)
        {
            report.Fail("fonts", problem);
            return;
        }
        foreach (var master in StringMaster.All)
        {
            var missing = Fonts.Uncovered(master.chinese + master.english);
            report.Require(missing.Length == 0, master.File, $"no font has \"{missing}\" of {master.code}");
            report.Require(
                ClosesItsColours(master.chinese) && ClosesItsColours(master.english),
                master.File,
                $"the colour brackets of {master.code} do not pair up"
            );
        }
    }

    private static bool ClosesItsColours(string text)
    {
        // Counted after Markup has made tags: two openings with one closing fail.
        var tagged = Markup.Colored(text).AsSpan();
        return tagged.Count("<color=") == tagged.Count("</color>");
    }
}
