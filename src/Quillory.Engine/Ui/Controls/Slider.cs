namespace Quillory.Engine.Ui;

/// <summary>A number chosen along the width of the rectangle.</summary>
public sealed class Slider : Control
{
    private float value;

    public Slider()
    {
        Pressed += MoveTo;
        Dragged += MoveTo;
    }

    /// <summary>Raised on every real change, by the player or by code.</summary>
    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>How far inside the rectangle's ends the knob stops.</summary>
    public float EndMargin { get; set; }

    public float Value
    {
        get => Maths.Clamp(value, Min, Max);
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    /// <summary>The value as a share of the range.</summary>
    public float Rate => Maths.InverseLerp(Min, Max, Value);

    public void SetSilently(float number) => value = Maths.Clamp(WholeNumbers ? Maths.Round(number) : number, Min, Max);

    private void MoveTo(PointerEvent pointer)
    {
        var (left, right) = (Rect.Local.X + EndMargin, Rect.Local.Max.X - EndMargin);
        Value = Maths.Lerp(Min, Max, Maths.InverseLerp(left, right, Rect.ToLocal(pointer.Position).X));
    }
}
