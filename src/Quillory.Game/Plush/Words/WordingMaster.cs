namespace Quillory.Game.Plush;

/// <summary>
/// The ways plush toys talk. A plush keeps its pronouns and tics in Chinese, and the glossaries give their English, so
/// that it sounds like itself after a change of language.
/// </summary>
public sealed class WordingMaster
{
    public const string File = "masters/wording.json";
    public const int MostPolite = 2;

    private static readonly Lazy<WordingMaster> Loaded = new(() => DataFile.Read<WordingMaster>(File));

    public WordingType[] types { get; init; } = [];

    /// <summary>Tics that an animal may have whatever its wording type.</summary>
    public Dictionary<AnimalType, SpeechLine[]> animals { get; init; } = [];

    /// <summary>English for the words that a plush calls itself.</summary>
    public Dictionary<string, string> pronouns1 { get; init; } = [];

    /// <summary>English for the words that it calls others.</summary>
    public Dictionary<string, string> pronouns2 { get; init; } = [];

    /// <summary>English for the tics.</summary>
    public Dictionary<string, string> suffixes { get; init; } = [];

    public static WordingMaster Master => Loaded.Value;

    /// <summary>The lines that an animal of a wording type draws from: the type's own, and the animal's.</summary>
    public SpeechLine[] SpeechLines(AnimalType animal, WordingType type) =>
        [.. type.speech, .. animals.GetValueOrDefault(animal, [])];

    /// <summary>Tics that are no longer given, and what the plush toys that were given them say instead.</summary>
    private static readonly Dictionary<string, string> RetiredTics = new() { ["是也"] = "便是", ["咪"] = "喵" };

    /// <summary>A stored word in the current language. One that no glossary has stays as it is.</summary>
    public string Localized(WordSlot slot, string word)
    {
        if (slot >= WordSlot.Suffix0)
            word = RetiredTics.GetValueOrDefault(word, word);
        return slot == WordSlot.Name || LocalizeText.IsChinese
            ? word
            : LocalizeText.NoBreak(Glossary(slot).GetValueOrDefault(word, word));
    }

    public Dictionary<string, string> Glossary(WordSlot slot) =>
        slot switch
        {
            WordSlot.Pronoun1 => pronouns1,
            WordSlot.Pronoun2 => pronouns2,
            _ => suffixes,
        };
}
