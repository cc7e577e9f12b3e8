namespace Quillory.Game.Plush;

/// <summary>The two layers that show one body part.</summary>
internal sealed class Limb
{
    private const float OverDepth = -0.0005f;

    /// <param name="overStaysStill">Keeps the over layer out of the part's own movement.</param>
    public Limb(string name, Node parent, Vector3 place, bool hasOver = true, bool overStaysStill = false)
    {
        Base = Skeleton.Prop(name, parent, place);
        Base.Enabled = false;
        if (!hasOver)
            return;
        var lift = new Vector3(0, 0, OverDepth);
        Over = Skeleton.Prop("Over", overStaysStill ? parent : Node, overStaysStill ? place + lift : lift);
        Over.Enabled = false;
    }

    public SpriteRenderer Base { get; }

    public SpriteRenderer? Over { get; }

    public Node Node => Base.Node;

    /// <summary>Of the part that was last drawn here, if there was one.</summary>
    public PartsMaster? Master { get; private set; }

    public static void Show(SpriteRenderer renderer, string sprite, Color tint)
    {
        renderer.Enabled = sprite.Length > 0;
        if (!renderer.Enabled)
            return;
        renderer.Sprite = PartSprites.Find(sprite);
        renderer.Material = SpriteMaterial.ColorChange;
        // Black marks a layer that keeps its own colours, even in the dye tub.
        renderer.Color = tint == Color.White ? Color.Black : tint;
    }

    public void Draw(PartsData? part, bool backView, bool farSide)
    {
        Master = PartsData.isNullOrEmpty(part) ? null : part.master;
        var (baseSprite, overSprite) = Master?.SpritesOfView(backView, farSide) ?? ("", "");
        Show(Base, baseSprite, Master is null ? Color.White : part!.baseColor);
        if (Over is not null)
            Show(Over, overSprite, Master is null ? Color.White : part!.overColor);
    }
}
