namespace Quillory.Engine.Ui;

/// <summary>An unseen rectangle that taps hit, but for the points that it leaves to what lies beneath.</summary>
public sealed class TapArea : Graphic
{
    /// <summary>Whether a screen point is left to what lies beneath; with none, every point is taken.</summary>
    public Func<Vector2, bool>? Leaves { get; set; }

    protected internal override void Paint(Painter painter) { }

    internal override bool Spares(Vector2 point) => Leaves?.Invoke(point) == true;
}
