namespace Quillory.Game.Plush;

public sealed partial class NuigurumiData
{
    public string nuigurumiName
    {
        get => Word(WordSlot.Name);
        set => SetWord(WordSlot.Name, value);
    }

    public string pronoun1
    {
        get => Word(WordSlot.Pronoun1);
        set => SetWord(WordSlot.Pronoun1, value);
    }

    public string pronoun2
    {
        get => Word(WordSlot.Pronoun2);
        set => SetWord(WordSlot.Pronoun2, value);
    }

    public string suffix0
    {
        get => Word(WordSlot.Suffix0);
        set => SetWord(WordSlot.Suffix0, value);
    }

    public string suffix1
    {
        get => Word(WordSlot.Suffix1);
        set => SetWord(WordSlot.Suffix1, value);
    }

    public string suffix2
    {
        get => Word(WordSlot.Suffix2);
        set => SetWord(WordSlot.Suffix2, value);
    }

    private string Word(WordSlot slot) => WordSet.ElementAtOrDefault((int)slot) ?? "";

    private void SetWord(WordSlot slot, string word)
    {
        while (WordSet.Count <= (int)slot)
            WordSet.Add("");
        WordSet[(int)slot] = word;
    }
}
