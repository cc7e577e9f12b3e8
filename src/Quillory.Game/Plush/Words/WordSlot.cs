namespace Quillory.Game.Plush;

/// <summary>The places in a plush's list of words.</summary>
public enum WordSlot
{
    Name,
    Pronoun1,
    Pronoun2,
    Suffix0,
    Suffix1,
    Suffix2,
}
