namespace Quillory.Engine.Art;

/// <summary>A sprite's pixels, ready for an atlas: padded, and at several sizes for drawing small.</summary>
public sealed class BakedSprite
{
    public const int LevelCount = 4;

    /// <summary>One pixel of the smallest level, so that neighbours in an atlas never bleed into each other.</summary>
    public const int Margin = 1 << (LevelCount - 1);

    public BakedSprite(Bitmap32 picture)
    {
        Size = new Vector2(picture.Width, picture.Height);
        Ink = picture.InkedPart(spare: Margin);
        if (Ink.IsEmpty)
            return;
        Levels = new Bitmap32[LevelCount];
        for (var level = 0; level < LevelCount; level++)
            Levels[level] = level == 0 ? picture.Padded(Margin) : Levels[level - 1].Halved();
    }

    /// <summary>In pixels, without the margin.</summary>
    public Vector2 Size { get; }

    /// <summary>The part worth drawing, from 0 to 1.</summary>
    public Rect Ink { get; }

    /// <summary>Each half the size of the one before; none for a blank sprite.</summary>
    public Bitmap32[] Levels { get; } = [];
}
