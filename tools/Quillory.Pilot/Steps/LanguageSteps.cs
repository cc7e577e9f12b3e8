namespace Quillory.Pilot;

public static class LanguageSteps
{
    /// <summary>
    /// Fails when a text on screen shows kana, a character that is not simplified, or a Latin word that is not a name
    /// the player owns, or goes on to its next line where a reader would not expect it to.
    /// </summary>
    [Step("chinese")]
    public static void AllChinese(Session session, ScriptLine line)
    {
        var names = OwnNames();
        var everyLanguage = StrayWords.ShownInEveryLanguage.Select(LocalizeText.StringOfCode).ToHashSet();
        var strays = UiSurvey
            .Labels()
            .Where(seen => !everyLanguage.Contains(seen.Label.Text) && !IsForAnyReader(seen.Label))
            .Select(seen => (Text: seen.Label.PlainText, Strays: StrayWords.In(seen.Label.PlainText, names).ToList()))
            .Where(seen => seen.Strays.Count > 0)
            .Select(seen => $"\"{seen.Text.ReplaceLineEndings("\\n")}\" has \"{string.Join("\", \"", seen.Strays)}\"")
            .Concat(UiSurvey.Labels().SelectMany(seen => LineCheck.FaultsOf(seen.Label)))
            .ToList();
        if (strays.Count > 0)
            throw new PilotException($"Not all Chinese: {string.Join("; ", strays)}");
    }

    /// <summary>The title speaks both languages until one is chosen, and may still show as the next screen comes.</summary>
    private static bool IsForAnyReader(Label label) =>
        LocalizeText.IsLanguageUnchosen && label.Node.Get<LocalizeText_ForAnyReader>() is not null;

    private static List<string> OwnNames()
    {
        var player = PlayerData.Instance;
        return
        [
            player.playerName,
            player.playerIDstr,
            player.playerID,
            .. player.nuigurumis.Select(plush => plush.nuigurumiName),
            .. player.roomStatuses.Select(room => room.rn),
        ];
    }
}
