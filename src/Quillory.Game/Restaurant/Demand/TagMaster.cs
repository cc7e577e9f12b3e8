namespace Quillory.Game.Restaurant;

/// <summary>The tags that seasons, dishes, furniture and clothes share. A tag exists by having a name in the texts.</summary>
public static class TagMaster
{
    private const string TextPrefix = "Tag_";

    public static bool Exists(string tag) => StringMaster.MasterOfCode(TextPrefix + tag)?.code == TextPrefix + tag;

    public static string LocalizedName(string tag) => LocalizeText.StringOfCode(TextPrefix + tag);
}
