namespace Quillory.Engine.Drawing;

/// <summary>The rim of a nine-slice sprite, in art units.</summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom)
{
    public SpriteBorder(float all)
        : this(all, all, all, all) { }
}
