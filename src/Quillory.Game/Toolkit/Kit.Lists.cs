namespace Quillory.Game.Toolkit;

public static partial class Kit
{
    private const float ThumbWidth = 8;
    private const float ShortestThumb = 48;
    private const float HintIconSize = 96;
    private const float HintWidth = 560;

    /// <summary>A scrolling column. Put the rows under its <see cref="ScrollView.Content"/>.</summary>
    public static Node ScrollList(
        out ScrollView list,
        string name,
        float width = 0,
        float height = 0,
        float gap = 12,
        float padding = 10
    )
    {
        var column = new LineLayout { IsVertical = true, Gap = gap };
        return Scrolling(out list, Box(name, width, height), column, padding);
    }

    /// <summary>What a list shows while it is empty: a picture over a faded line of advice, so far below its top.</summary>
    public static Node EmptyHint(string icon, string code, float top) =>
        Column("EmptyHint")
            .With(Icon(icon, HintIconSize), Text(code, color: Theme.FadedInk).Wraps(HintWidth))
            .Top(top)
            .Floating();

    /// <summary>A scrolling grid with as many columns as fit. Put the cells under its <see cref="ScrollView.Content"/>.</summary>
    public static Node ScrollGrid(out ScrollView list, string name, float cellWidth, float cellHeight, float gap = 10)
    {
        var grid = new GridLayout { CellSize = new(cellWidth, cellHeight), Gap = new(gap) };
        return Scrolling(out list, Box(name), grid, gap);
    }

    private static Node Scrolling(out ScrollView list, Node view, ChildLayout layout, float padding)
    {
        (layout.Hugs, layout.Alignment, layout.Padding) = (true, Align.Top, new(0, padding));
        var content = Box("Content").Top().Wide().With(layout);
        var thumb = Well("Thumb", ThumbWidth, 0, Theme.Ink.WithAlpha(0.3f)).TopRight().IgnoresTaps().Rect();
        var scroll = list = new ScrollView { Content = content.Rect() };
        return view.Masked()
            .With(new TapArea())
            .With(list)
            .With(content, thumb.Node)
            .With(new Fitting(() => PlaceThumb(thumb, scroll)));
    }

    private static void PlaceThumb(UiRect thumb, ScrollView list)
    {
        var height = list.Rect.Height;
        thumb.Height = list.Range > 0 ? MathF.Max(ShortestThumb, height * height / list.Content.Height) : 0;
        thumb.Offset = new(0, (list.VerticalPosition - 1) * (height - thumb.Height));
    }
}
