/*
 * Gives names to the entries of WordSet, the saved list in which each WordSlot number is a
 * position. Reads go through GetWord and writes through SetWord, so both cope with a list that is
 * too short.
 */
namespace Quillory.Game.Plush;

public sealed partial class NuigurumiData
{
    public string nuigurumiName
    {
        get => GetWord(WordSlot.Name);
        set => SetWord(WordSlot.Name, value);
    }

    public string pronoun1
    {
        get => GetWord(WordSlot.Pronoun1);
        set => SetWord(WordSlot.Pronoun1, value);
    }

    public string pronoun2
    {
        get => GetWord(WordSlot.Pronoun2);
        set => SetWord(WordSlot.Pronoun2, value);
    }

    public string suffix0
    {
        get => GetWord(WordSlot.Suffix0);
        set => SetWord(WordSlot.Suffix0, value);
    }

    public string suffix1
    {
        get => GetWord(WordSlot.Suffix1);
        set => SetWord(WordSlot.Suffix1, value);
    }

    public string suffix2
    {
        get => GetWord(WordSlot.Suffix2);
        set => SetWord(WordSlot.Suffix2, value);
    }

    /// <summary>
    /// A missing or null entry reads as an empty string.
    /// </summary>
    private string GetWord(WordSlot slot) => WordSet.ElementAtOrDefault((int)slot) ?? "";

    private void SetWord(WordSlot slot, string word)
    {
        // Pads first, since assigning past the end would throw: with one entry, slot 3 adds three
        // empty ones.
        while (WordSet.Count <= (int)slot)
            WordSet.Add("");
        WordSet[(int)slot] = word;
    }
}
