namespace Quillory.Engine.Drawing;

/// <summary>What a <see cref="DrawStep"/> does. The first five index a table of the list; the rest give a mask depth.</summary>
public enum DrawOp
{
    Quad,
    Mesh,
    View,
    Clip,
    Filter,

    /// <summary>The quads that follow deepen the mask where it has this depth.</summary>
    WriteMask,

    /// <summary>The quads that follow undo that.</summary>
    EraseMask,

    /// <summary>What follows shows only where the mask has this depth.</summary>
    UseMask,
}
