namespace Quillory.Engine.Drawing;

public enum TintMode
{
    Multiply,

    /// <summary>Multiplies, and then adds light instead of covering.</summary>
    Add,

    /// <summary>Keeps only the picture's shape.</summary>
    Fill,

    /// <summary>Turns the picture grey and then multiplies.</summary>
    Grey,
}
