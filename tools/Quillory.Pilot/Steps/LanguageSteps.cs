using System.Text.RegularExpressions;

namespace Quillory.Pilot;

public static partial class LanguageSteps
{
    /// <summary>
    /// Fails when a text on screen shows kana, a character that is not simplified, or a Latin word that is not a name
    /// the player or a neighbour on the train chose, crowds a number against a Chinese word, goes on to its next line where a reader would not
    /// expect it to, or writes a form that Chinese does not: a Japanese compound, a Latin x between numbers, a date
    /// other than 12 月 30 日, or a time with no unit.
    /// </summary>
    [Step("chinese")]
    public static void AllChinese(Session session, ScriptLine line)
    {
        var names = OwnNames().Concat(NeighboursNames()).ToList();
        var everyLanguage = StrayWords.ShownInEveryLanguage.Select(LocalizeText.StringOfCode).ToHashSet();
        var shown = UiSurvey
            .Labels()
            .Select(seen => seen.Label)
            .Where(label => !everyLanguage.Contains(label.Text) && !IsForAnyReader(label))
            .ToList();
        var strays = shown
            .Select(label => (Text: label.PlainText, Strays: StrayWords.In(label.PlainText, names).ToList()))
            .Where(seen => seen.Strays.Count > 0)
            .Select(seen => $"\"{seen.Text.ReplaceLineEndings("\\n")}\" has \"{string.Join("\", \"", seen.Strays)}\"")
            .Concat(shown.SelectMany(LineCheck.FaultsOf))
            .Concat(
                shown.SelectMany(label =>
                    ChineseForms
                        .In(names.Aggregate(label.PlainText, Without))
                        .Select(fault => $"\"{label.PlainText.ReplaceLineEndings("\\n")}\" {fault}")
                )
            )
            .Concat(shown.Select(ChineseForms.UnitlessTime).OfType<string>())
            .Concat(
                shown
                    .Select(label => label.PlainText)
                    .Where(text => Crowded().IsMatch(names.Aggregate(text, Without)))
                    .Select(text => $"\"{text.ReplaceLineEndings("\\n")}\" needs a space between a number and a word")
            )
            .ToList();
        if (strays.Count > 0)
            throw new PilotException($"Not all Chinese: {string.Join("; ", strays)}");
    }

    /// <summary>The title speaks both languages until one is chosen, and may still show as the next screen comes.</summary>
    private static bool IsForAnyReader(Label label) =>
        label.Node.Get<LocalizeText_ForAnyReader>() is { } any
        && LocalizeText_ForAnyReader.IsLanguageUnchosen(any.Game.Player);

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
            .. CaptureSceneManager.instance?.gotNuigurumis.Select(plush => plush.data.nuigurumiName) ?? [],
        ];
    }

    /// <summary>
    /// What the players on the train named themselves, their rooms and their plush toys, shown as they typed them, and
    /// their rooms' IDs: no text of the game's own, so a label that mixes languages in the game's words is still found.
    /// </summary>
    private static IEnumerable<string> NeighboursNames()
    {
        if ((TrainSceneManager.Instance?.trainData ?? OthersRoomSceneManager.trainData) is not { } train)
            return [];
        var rooms = Enumerable.Range(0, TrainData.IslandCount).Select(train.RoomDataOfIslandNo).OfType<RoomData>();
        return train
            .statuses.OfType<RoomStatusForDB>()
            .SelectMany(owner => (string[])[owner.pn, owner.rn])
            .Concat(Enumerable.Range(0, TrainData.IslandCount).Select(train.RoomIdStringOf))
            .Concat(rooms.SelectMany(room => room.nuigurumiDatas.Keys.Select(plush => plush.nuigurumiName)));
    }

    private static string Without(string text, string name) =>
        name.Length == 0 ? text : text.Replace(name, " ", StringComparison.Ordinal);

    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}\d|\d\p{IsCJKUnifiedIdeographs}")]
    private static partial Regex Crowded();
}
