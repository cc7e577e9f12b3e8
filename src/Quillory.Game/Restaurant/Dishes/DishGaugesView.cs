/*
 * Builds the three gauge tracks and hands out the DishGauges behind them. Each bar reads its
 * DishGauge through followers, so a caller only changes numbers with Show or CompareWith and the
 * bars move to them. Quality has a track to itself, while each pair of opposite tastes shares one.
 */
using static Quillory.Game.Restaurant.CookingPuzzleBlockType;

namespace Quillory.Game.Restaurant;

/// <summary>Three tracks between the puzzle blocks that move them. The tastes grow outwards from the middle.</summary>
public static class DishGaugesView
{
    private const float TrackHeight = 36;
    private const float IconSize = 48;
    private const float FullPoints = 100;

    /// <summary>For a whole bar: quick enough that the number has come to rest before anyone reads it as final.</summary>
    private const float SecondsToFill = 1.2f;

    public static Node Build(out DishGauges gauges, float trackWidth)
    {
        gauges = new DishGauges();
        // One outline is taken off each half, so twice this is the width inside the track's
        // outlines.
        var half = trackWidth / 2 - Theme.Outline;
        return Kit.Column("Gauges", gap: 4, align: Align.TopLeft)
            .With(
                Line(Quality, null, trackWidth, Bar(gauges.Guage_Quality, Quality, 2 * half).Centre()),
                Axis(gauges.Guage_Sweet, Sweet, gauges.Guage_Spicy, Spicy),
                Axis(gauges.Guage_Fatty, Fatty, gauges.Guage_Healthy, Healthy)
            );

        // Each bar is centred a quarter of the inner width from the middle, so the two meet there.
        // The middle mark is added last, to lie over the joint.
        Node Axis(DishGauge left, CookingPuzzleBlockType leftType, DishGauge right, CookingPuzzleBlockType rightType) =>
            Line(
                leftType,
                rightType,
                trackWidth,
                Bar(left, leftType, half, growsLeft: true).Centre(-half / 2),
                Bar(right, rightType, half).Centre(half / 2),
                Kit.Well("Middle", Theme.Outline, TrackHeight, Theme.Ink)
            );
    }

    /// <summary>
    /// A null right type leaves out the second icon, as in the quality line.
    /// </summary>
    private static Node Line(
        CookingPuzzleBlockType left,
        CookingPuzzleBlockType? right,
        float width,
        params IEnumerable<Node> bars
    ) =>
        Kit.Row("Line", gap: 4)
            .With(
                Kit.Icon(left.SpriteName, IconSize),
                Track(width).With(bars),
                right is { } type ? Kit.Icon(type.SpriteName, IconSize) : null
            );

    private static Node Track(float width)
    {
        var track = Kit.Pill("Track", width, TrackHeight).Out(out Patch patch);
        patch.Radius = 12;
        return track;
    }

    private static Node Bar(DishGauge gauge, CookingPuzzleBlockType type, float length, bool growsLeft = false)
    {
        const float Height = TrackHeight - 2 * Theme.Outline;
        var (start, end) = growsLeft ? (Align.Right, Align.Left) : (Align.Left, Align.Right);
        // The sign turns distances into the direction of growth, for the caption's inset and the
        // pin's shift.
        var (outwards, gainCloth) = (growsLeft ? -1 : 1, Color.Lerp(type.Cloth, Color.White, 0.35f));
        // Both start at no width and are pinned to the starting edge, so setting the width alone
        // makes them grow outwards.
        var gain = Kit.Well("Gain", 0, Height, gainCloth, radius: 9).Pin(start);
        var fill = Kit.Well("Fill", 0, Height, type.Cloth, radius: 9).Pin(start);
        var pin = Kit.Picture("Cooking_Pin").Top(-13);
        var caption = Kit.Row("Caption", gap: 6)
            .With(Kit.Text($"Dish_{type}", Theme.SmallText), Kit.Label(out var number, Theme.SmallText))
            .Pin(end, -8 * outwards);
        return Kit.Box(type.ToString(), length, Height)
            .With(gain, fill, caption, pin)
            .With(new Follower(() => gauge.Points / FullPoints, Fill, SecondsToFill))
            .With(new Follower(() => gauge.Reference / FullPoints, Mark, Ease.Seconds));

        // The number counts along with the bar, which is paler where it has passed the pin.
        void Fill(float share)
        {
            gain.Active = fill.Active = share > 0;
            gain.Rect().Width = length * Maths.Clamp01(share);
            // The solid part stops at the reference. With length 200, points 70 and reference 50,
            // gain is 140 wide and fill 100, which leaves 40 in the paler colour.
            fill.Rect().Width = length * Maths.Clamp01(MathF.Min(share, gauge.Reference / FullPoints));
            // The share is not clamped here, so the number can pass 100 while the bar stays full.
            var points = Maths.Round(share * FullPoints);
            (number.Text, number.Node.Active) = ($"{points}", points > 0);
        }

        void Mark(float share)
        {
            pin.Active = share > 0;
            // The shift counts from the bar's middle: at length 200 a share of 0.75 puts the pin
            // 50 outwards.
            pin.Rect().Shift = new(outwards * length * (Maths.Clamp01(share) - 0.5f), 0);
        }
    }
}
