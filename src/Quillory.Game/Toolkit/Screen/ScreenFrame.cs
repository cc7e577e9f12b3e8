namespace Quillory.Game.Toolkit;

/// <summary>
/// A panel that covers the screen below its top margin. The game always sees the reference screen, whatever the window
/// or the resolution setting, so the layout's figures are fixed.
/// </summary>
public sealed class ScreenFrame : Component
{
    /// <summary>Screen units for each layout unit.</summary>
    public const float scale = 1;

    public const float width = Device.ScreenWidth;
    public const float height = Device.ScreenHeight - HeaderMargin - FooterHeight;
    public const float HeaderMargin = 20;
    public const float FooterHeight = 0;
    public const float xMargin = 0;

    private static readonly Vector2 TopMiddle = new(0.5f, 1);

    public void Resize()
    {
        var rect = Node.GetOrAdd<UiRect>();
        rect.Anchor(TopMiddle, TopMiddle, TopMiddle);
        rect.Size = new Vector2(width, height);
        rect.Offset = rect.Offset with { Y = -HeaderMargin };
    }

    protected override void OnCreated() => Resize();
}
