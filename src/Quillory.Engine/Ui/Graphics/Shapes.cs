using SkiaSharp;

namespace Quillory.Engine.Ui;

/// <summary>White sprites from which rounded shapes of any size are pieced together.</summary>
internal static class Shapes
{
    /// <summary>The clear margin round each shape, in which its edge softens.</summary>
    public const float Air = 1;

    private const float Middle = 2;

    private static readonly Dictionary<(int Radius, float Stroke), Sprite> RoundRects = [];

    public static Sprite Dash { get; } =
        new(
            "Dash",
            new(-5.5f, -2, 5.5f, 2),
            null,
            canvas =>
            {
                using var paint = Brush(0);
                canvas.DrawRoundRect(new SKRect(-4.5f, -1, 4.5f, 1), 1, 1, paint);
            }
        );

    /// <summary>A nine-slice sprite: filled for a stroke of 0, otherwise an outline inside the same edge.</summary>
    public static Sprite RoundRect(int radius, float stroke)
    {
        if (!RoundRects.TryGetValue((radius, stroke), out var sprite))
            RoundRects[(radius, stroke)] = sprite = MakeRoundRect(radius, stroke);
        return sprite;
    }

    public static SKPaint Brush(float stroke) =>
        new()
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = stroke > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill,
            StrokeWidth = stroke,
            StrokeJoin = SKStrokeJoin.Round,
        };

    private static Sprite MakeRoundRect(int radius, float stroke)
    {
        var corner = MathF.Max(radius, stroke) + Air;
        var half = corner + Middle;
        var reach = half - Air - stroke / 2;
        var bend = MathF.Max(0, radius - stroke / 2);
        return new($"RoundRect{radius}", new(-half, -half, half, half), null, Paint) { Border = new(corner) };

        void Paint(SKCanvas canvas)
        {
            using var paint = Brush(stroke);
            canvas.DrawRoundRect(new SKRect(-reach, -reach, reach, reach), bend, bend, paint);
        }
    }
}
