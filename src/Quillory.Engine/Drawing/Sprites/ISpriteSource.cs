namespace Quillory.Engine.Drawing;

/// <summary>Something that makes sprites by name, such as the art sheets or the furniture models.</summary>
public interface ISpriteSource
{
    /// <summary>The sprite of that name, ignoring case, or null. Asked once a name; leave slow work to the painting.</summary>
    Sprite? Make(string name);
}
