namespace Quillory.Engine.Drawing;

/// <summary>How far a mesh has moved on the screen since the place where it is drawn.</summary>
internal enum Drift
{
    None,

    /// <summary>Less than a camera shows: it may be drawn where it was a little longer.</summary>
    Unseen,
    Shows,
}
