namespace Quillory.Game.Plush;

/// <summary>A manner of speaking, such as shy or grand.</summary>
/// <param name="name">For whoever edits the list; never shown.</param>
/// <param name="rate">How many plush toys in a hundred have it.</param>
/// <param name="pronoun1">What they may call themselves.</param>
/// <param name="pronoun2">What they may call others.</param>
/// <param name="politeness">The lowest and the highest level.</param>
/// <param name="speech">The tics that they may have.</param>
public sealed record WordingType(
    string name,
    int rate,
    string[] pronoun1,
    string[] pronoun2,
    int[] politeness,
    SpeechLine[] speech
);
