namespace Quillory.Game.Toolkit;

/// <summary>
/// The builders that every view is made of. Each returns a node to place and to fill, and hands out the component
/// that rules talk to. A parameter called <c>code</c> is a text code, shown in the current language.
/// </summary>
public static partial class Kit
{
    /// <summary>Sprites are measured in world units, and one of those is this many on a canvas.</summary>
    private const float WorldUnit = 100;

    /// <summary>A layer of the whole screen; see <see cref="CanvasOrder"/>.</summary>
    public static Node Canvas(string name, int order = CanvasOrder.Scene) => Box(name).Fill().OnCanvas(order);

    /// <summary>An unseen rectangle that holds other things.</summary>
    public static Node Box(string name, float width = 0, float height = 0) => new Node(name).Size(width, height);

    /// <summary>Children side by side. A width or height that is not given follows theirs.</summary>
    public static Node Row(string name, float gap = 12, float width = 0, float height = 0, Vector2? align = null) =>
        Box(name, width, height)
            .With(
                new LineLayout
                {
                    Gap = gap,
                    Hugs = width == 0,
                    HugsAcross = height == 0,
                    Alignment = align ?? Align.Centre,
                }
            );

    /// <summary>Children from the top down. A width or height that is not given follows theirs.</summary>
    public static Node Column(string name, float gap = 12, float width = 0, float height = 0, Vector2? align = null) =>
        Box(name, width, height)
            .With(
                new LineLayout
                {
                    IsVertical = true,
                    Gap = gap,
                    Hugs = height == 0,
                    HugsAcross = width == 0,
                    Alignment = align ?? Align.Top,
                }
            );

    /// <summary>Children in cells from the top left, as many to a row as the columns say. It is as high as its rows.</summary>
    public static Node Grid(string name, int columns, float cellWidth, float cellHeight, float gap = 10) =>
        Box(name, columns * (cellWidth + gap) - gap)
            .With(
                new GridLayout
                {
                    CellSize = new(cellWidth, cellHeight),
                    Gap = new(gap),
                    Alignment = Align.Top,
                    Hugs = true,
                }
            );

    /// <summary>A sprite fitted into a square. Taps go through it.</summary>
    public static Node Icon(string sprite, float size = 48) => Icon(out _, sprite, size);

    /// <inheritdoc cref="Icon(string, float)"/>
    public static Node Icon(out Image image, string? sprite = null, float size = 48) =>
        Box(sprite ?? "Icon", size, size)
            .With(
                image = new Image
                {
                    Sprite = SpriteNamed(sprite),
                    KeepsAspect = true,
                    TakesTaps = false,
                }
            );

    /// <summary>A sprite at the size at which it was drawn. Taps go through it.</summary>
    public static Node Picture(string sprite) => Picture(out _, sprite);

    /// <inheritdoc cref="Picture(string)"/>
    public static Node Picture(out Image image, string sprite)
    {
        var node = Icon(out image, sprite);
        image.UseNativeSize();
        return node;
    }

    /// <summary>A <see cref="Picture(string)"/> with the sprite's own origin, not its middle, on its parent's middle.</summary>
    public static Node Prop(string sprite)
    {
        var middle = SpriteNamed(sprite)!.Bounds.Center;
        return Picture(sprite).Centre(middle.X, middle.Y);
    }

    /// <summary>A point on which things made of sprite renderers, such as a plush, show at the size they were drawn.</summary>
    public static Node Stand(out Node stand, float scale = 1) =>
        Box("Stand").With(stand = new Node("Spot").Scaled(WorldUnit * scale));

    private static Sprite? SpriteNamed(string? name) =>
        name is null ? null : Sprites.Find(name) ?? throw new ArgumentException($"There is no sprite \"{name}\".");
}
