namespace Quillory.Game.Sdk;

/// <summary>A picture button of the panel, hidden until its picture has come.</summary>
public static class GViewButtonView
{
    /// <summary>The panel is drawn at this share of the pictures' full width.</summary>
    private const float Scale = 0.75f;

    public static GViewButton Build(Node parent, SimpleWebview.WebAdInfo.AdItem item)
    {
        var node = Kit.Box("[WebBtn]" + item.Link, GViewButton.BaseWidth * Scale, 0)
            .With(Kit.Picture(out var picture, "Kit_BalloonTail").Scaled(Scale))
            .Under(parent)
            .Hidden();
        var button = node.Add(new GViewButton { webTexture = picture, DisplayScale = Scale });
        node.With(new Button()).Require<Button>().Clicked += button.Tap;
        button.HttpFetch(item);
        return button;
    }
}
