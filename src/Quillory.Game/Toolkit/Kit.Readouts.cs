/*
 * Builds the displays that show a value: a filling bar, a row of stars, a price with its icon, and
 * a pager with its page number and buttons. Each builder lays out the nodes, then gives their
 * labels, images, patches or buttons to a component, which it hands back through an out parameter
 * for rules to set.
 */
namespace Quillory.Game.Toolkit;

public static partial class Kit
{
    private const float GaugeSeconds = 0.5f;

    /// <summary>A bar that fills: mint, unless another cloth is given.</summary>
    public static Node Gauge(out Gauge gauge, string name, float width = 300, Color? cloth = null, float height = 28)
    {
        var bar = Pill("Bar", 0, height, cloth ?? Theme.Mint).Left().Out(out Patch patch);
        var shine = Well("Shine", 0, height / 7, Color.White.WithAlpha(0.55f)).Top(height / 4).Wide(height / 2.5f);
        var meter = gauge = new Gauge { Bar = patch };
        var track = Pill(name, width, height, Theme.Stone).With(bar.With(shine)).With(gauge).IgnoresTaps();
        return track.With(new Follower(() => meter.Value, Fill, GaugeSeconds));

        void Fill(float rate)
        {
            // The bar is hidden at 0 because its width starts at the height, not at nothing, which
            // keeps its round ends whole. At 300 by 28, a rate of 0.5 gives 28 + 0.5 * 272 = 164.
            bar.Active = rate > 0;
            patch.Rect.Width = Maths.Lerp(height, track.Rect().Width, rate);
        }
    }

    /// <summary>
    /// Lays a full star over each empty one and passes the full ones, from left to right, to the
    /// Stars component, which starts at 0. With no gap, the row is exactly count * size wide.
    /// </summary>
    public static Node Stars(out Stars stars, int count = 5, float size = 40)
    {
        var row = Row("Stars", gap: 0, count * size, size);
        List<Image> fills = [];
        for (var i = 0; i < count; i++)
        {
            row.With(Icon(Icons.StarEmpty, size).With(Icon(out var fill, Icons.Star, size)));
            fills.Add(fill);
        }
        return row.With(stars = new Stars { Fills = fills, Value = 0 });
    }

    /// <summary>An amount of <see cref="Icons.Coin"/>, <see cref="Icons.Food"/> or <see cref="Icons.Clover"/>.</summary>
    public static Node Price(out PriceTag price, string icon = Icons.Coin, float size = Theme.BodyText) =>
        Row("Price", gap: size / 5)
            .With(Icon(out var image, icon, size * 1.4f), Label(out var label, size))
            .With(price = new PriceTag { Icon = image, Label = label });

    /// <summary>Page buttons round a page number; the outer two jump to the ends.</summary>
    public static Node Pager(out Pager pager, bool withJumps = false)
    {
        const float Size = 64;
        // Both stay null without jumps. With them, the first With call assigns them, so the Pager
        // has to be made in the later call.
        Button? first = null;
        Button? last = null;
        return Row("Pager", gap: 8)
            .With(
                withJumps ? RoundButton(out first, "PageAllDownButton", Icons.First, Theme.Wood, size: Size) : null,
                RoundButton(out var previous, "PageDownButton", Icons.Left, Theme.Gold, size: Size),
                Label(out var number).Named("PageText").Boxed(116, 40),
                RoundButton(out var next, "PageUpButton", Icons.Right, Theme.Gold, size: Size),
                withJumps ? RoundButton(out last, "PageAllUpButton", Icons.Last, Theme.Wood, size: Size) : null
            )
            .With(
                pager = new Pager
                {
                    Number = number,
                    Previous = previous,
                    Next = next,
                    First = first,
                    Last = last,
                }
            );
    }
}
