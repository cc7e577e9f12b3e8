namespace Quillory.Engine.Ui;

/// <summary>Something that a canvas draws in a rectangle, and that taps may hit there.</summary>
public abstract class Graphic : UiComponent
{
    /// <summary>How far shadows, lips and rims may reach beyond a rectangle.</summary>
    private const float Overhang = 24;

    public Color Color { get; set; } = Color.White;

    public bool TakesTaps { get; set; } = true;

    /// <summary>How far beyond the rectangle taps still hit.</summary>
    public float TapMargin { get; set; }

    internal Surroundings Surroundings { get; set; }

    /// <summary>Draws in the node's own space. This runs every frame and must not allocate.</summary>
    protected internal abstract void Paint(Painter painter);

    /// <summary>False for the rows of a long list that lie well outside its mask.</summary>
    internal bool MayShowIn(Rect? clip) => clip?.Inset(-Overhang).Intersect(Rect.OnScreen).IsEmpty != true;

    internal bool IsHitAt(Vector2 point)
    {
        if (!TakesTaps || !IsRunning)
            return false;
        var area = HitArea;
        return Rect.ToScreen(area).Contains(point)
            && area.Contains(Rect.ToLocal(point))
            && Surroundings.TakesTaps
            && Surroundings.Window.Contains(point)
            && TakesTapAt(point);
    }

    /// <summary>The rectangle that taps hit, in the node's own space.</summary>
    internal Rect HitArea => Rect.Local.Inset(-TapMargin);

    /// <summary>Whether a tap inside the rectangle is on the graphic's own shape.</summary>
    protected internal virtual bool TakesTapAt(Vector2 point) => true;
}
