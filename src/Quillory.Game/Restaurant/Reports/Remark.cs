namespace Quillory.Game.Restaurant;

/// <summary>What a guest has to say on one topic; nothing if it has no code.</summary>
internal readonly record struct Remark(string? Code, int Priority = 0, string Tag = "")
{
    /// <summary>Adding the last digit shuffles remarks of similar weight, so that reports do not all read alike.</summary>
    public int SortKey => Priority / 10 + Priority % 10;

    public string Text =>
        LocalizeText.StringOfCode("SurveyComment_" + Code).Replace("{tag}", TagMaster.LocalizedName(Tag));
}
