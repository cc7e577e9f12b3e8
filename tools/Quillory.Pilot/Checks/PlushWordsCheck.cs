/*
 * Holds three checks of the words that plush toys and shopkeepers use: names, manners of speech,
 * and the shopkeepers themselves. Each reads its own master and reports against that master's
 * file, so they can run in any order. RequireEnglish looks words up in the glossary of a slot, for
 * speech and shopkeepers; RequireGlyphs asks whether the fonts can show them, for names and
 * speech.
 */
namespace Quillory.Pilot;

public static class PlushWordsCheck
{
    private const int ShopkeeperPlaces = 9;

    private static readonly AnimalType[] Animals = [.. Enum.GetValues<AnimalType>().Skip(1)];

    [Check("names")]
    public static void Names(CheckReport report)
    {
        const string file = NameMaster.File;
        var names = NameMaster.Master;
        report.Require(names.endings.Length > 0 && names.endings_en.Length > 0, file, "each language needs endings");
        foreach (var animal in Animals)
        {
            // An animal missing from the table counts as one with an empty list, so it is reported
            // and does not throw.
            var patterns = names.patterns_en.GetValueOrDefault(animal, []);
            report.Require(names.stems.GetValueOrDefault(animal, []).Length > 0, file, $"{animal} has no stems");
            // All holds for an empty array, so the length has to be asked too.
            report.Require(
                patterns.Length > 0 && patterns.All(pattern => pattern.Contains("{}")),
                file,
                $"{animal} needs patterns, each with {{}}"
            );
        }
        RequireGlyphs(report, file, names.stems.Values.SelectMany(stems => stems).Concat(names.endings));
    }

    [Check("wording")]
    public static void Wording(CheckReport report)
    {
        const string file = WordingMaster.File;
        var wording = WordingMaster.Master;
        report.Require(wording.types.Sum(type => type.rate) == 100, file, "the rates must add up to 100");
        foreach (var type in wording.types)
        {
            report.Require(
                type is { pronoun1.Length: > 0, pronoun2.Length: > 0, speech.Length: > 0 },
                file,
                $"{type.name} has an empty list"
            );
            // The list pattern takes exactly two numbers: [0, 2] and [1, 1] pass, [2, 1] fails for
            // its order and [1] for its length.
            report.Require(
                type.politeness is [>= 0 and var low, <= WordingMaster.MostPolite and var high] && low <= high,
                file,
                $"{type.name} needs a lowest and a highest politeness, from 0 to 2"
            );
            // A manner of speech may vary by animal, so the lines of each one are gathered. All
            // three forms of a line are then looked up in the glossary of Suffix0.
            var tics = Animals
                .SelectMany(animal => wording.SpeechLines(animal, type))
                .SelectMany(line => (string[])[line.f0, line.f1, line.f2]);
            RequireEnglish(report, file, WordSlot.Pronoun1, type.pronoun1);
            RequireEnglish(report, file, WordSlot.Pronoun2, type.pronoun2);
            RequireEnglish(report, file, WordSlot.Suffix0, tics);
        }
        // Only the keys go to the fonts, not the values they lead to.
        RequireGlyphs(report, file, [.. wording.pronouns1.Keys, .. wording.pronouns2.Keys, .. wording.suffixes.Keys]);
    }

    [Check("shopkeepers")]
    public static void Shopkeepers(CheckReport report)
    {
        const string file = ShopkeeperMaster.File;
        report.Count("shopkeepers", ShopkeeperMaster.All.Count, ShopkeeperPlaces);
        foreach (var keeper in ShopkeeperMaster.All)
        {
            // An unknown code gives null, which is not true, so it fails just as a part of another
            // animal does.
            foreach (var code in keeper.parts)
                report.Require(
                    PartsMaster.Table.Find(code)?.IsForAnimalType(keeper.animal) == true,
                    file,
                    $"{code} is not a part of a {keeper.animal}"
                );
            foreach (var code in keeper.clothes.Keys)
                report.Require(ClothesMaster.Table.Find(code) is not null, file, $"there are no clothes {code}");
            report.Require(
                keeper is { words.Length: 5, politeness: >= 0 and <= WordingMaster.MostPolite },
                file,
                $"{keeper.name_en} needs five words and a politeness from 0 to 2"
            );
            // The slot is counted on from Pronoun1, so the words must stand in the order of the
            // WordSlot values: index 0 is Pronoun1 and index 2 the slot two values later.
            // Reordering that enum changes which glossary each word is sought in.
            foreach (var (index, word) in keeper.words.Index())
                RequireEnglish(report, file, WordSlot.Pronoun1 + index, [word]);
        }
    }

    private static void RequireEnglish(CheckReport report, string file, WordSlot slot, IEnumerable<string> words)
    {
        foreach (var word in words)
            report.Require(
                WordingMaster.Master.Glossary(slot).ContainsKey(word),
                file,
                $"\"{word}\" is not in its glossary"
            );
    }

    /// <summary>
    /// The words are joined first, so one failure names the missing characters of the whole list.
    /// </summary>
    private static void RequireGlyphs(CheckReport report, string file, IEnumerable<string> words)
    {
        var missing = Fonts.Uncovered(string.Concat(words));
        report.Require(missing.Length == 0, file, $"no font has \"{missing}\"");
    }
}
