namespace Quillory.Game.App;

/// <summary>What a plush says in one go: coloured text, and the picture named in an image tag, if there is one.</summary>
public sealed record TalkPage(string Text, string? Picture)
{
    private const string ImageOpens = "<image>";
    private const string ImageCloses = "</image>";

    public static TalkPage Parse(string words)
    {
        var text = Markup.Colored(words);
        return
            text.Split(ImageOpens, 2) is [var before, var rest] && rest.Split(ImageCloses, 2) is [var name, var after]
            ? new((before + after).TrimEnd('\n'), name)
            : new(text, null);
    }

    public void ShowOn(Label label, Image image)
    {
        label.Text = Text;
        image.Sprite = Sprites.Find(Picture);
        image.Node.Active = image.Sprite is not null;
        if (image.Node.Active)
            image.UseNativeSize();
    }
}
