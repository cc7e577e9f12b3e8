namespace Quillory.Game.Toolkit;

/// <summary>A rating as a row of stars, the last of which may be partly filled.</summary>
public sealed class Stars : Component
{
    public required IReadOnlyList<Image> Fills { get; init; }

    public float Value
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < Fills.Count; i++)
                Fills[i].Fill = Maths.Clamp01(value - i);
        }
    }
}
