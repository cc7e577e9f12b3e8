namespace Quillory.Engine.Ui;

/// <summary>An unseen rectangle that taps hit.</summary>
public sealed class TapArea : Graphic
{
    /// <summary>Where inside its rectangle it takes taps, by screen point; everywhere when not given.</summary>
    public Func<Vector2, bool>? Shape { get; set; }

    protected internal override void Paint(Painter painter) { }

    protected internal override bool TakesTapAt(Vector2 point) => Shape?.Invoke(point) ?? true;
}
