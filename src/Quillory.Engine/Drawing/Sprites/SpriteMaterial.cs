namespace Quillory.Engine.Drawing;

/// <summary>How the colour that the rules give a picture is to be read; see <see cref="Tint.Of"/>.</summary>
public enum SpriteMaterial
{
    /// <summary>The colour multiplies.</summary>
    Plain,

    /// <summary>The colour multiplies, but black and pure red mean untinted, and pure blue means only shaded.</summary>
    ColorChange,

    /// <summary>Only the colour's alpha counts.</summary>
    NonColor,

    /// <summary>The picture's shape, filled with the colour.</summary>
    Silhouette,

    /// <summary>The picture loses its own colours before the colour multiplies.</summary>
    Greyed,

    /// <summary>The tinted picture is added to what lies behind it.</summary>
    Additive,
}
