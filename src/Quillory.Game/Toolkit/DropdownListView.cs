/*
 * Builds the list for a Dropdown on a canvas of its own, placed from the field's area on screen. A
 * tap area lies behind the panel and closes the drop-down, while a tap on a row passes its index
 * to Choose.
 */
namespace Quillory.Game.Toolkit;

/// <summary>The open list of a drop-down: below it where there is room, otherwise above.</summary>
internal static class DropdownListView
{
    private const float RowHeight = 64;
    private const float Padding = 14;
    private const float MostRows = 6.5f;
    private const float Gap = 6;

    public static Node Build(Dropdown dropdown)
    {
        var field = dropdown.Rect.OnScreen;
        // Three options give 3 * 64 + 28 = 220. Ten are capped at 6.5 * 64 + 28 = 444, and the
        // half row left showing hints that the list scrolls.
        var height = MathF.Min(dropdown.Options.Count, MostRows) * RowHeight + 2 * Padding;
        var bottom = field.Y - Gap - height >= Theme.Margin ? field.Y - Gap - height : field.Max.Y + Gap;
        // Made into a list at once, since the rows are both added and indexed below; a lazy query
        // would build them twice.
        var rows = dropdown.Options.Select((_, index) => Row(dropdown, index)).ToList();
        var panel = Kit.Patch("Options", field.Width, height, radius: 20)
            .BottomLeft(field.X, bottom)
            .With(Kit.ScrollList(out var list, "List", gap: 0, padding: 0).Fill(Padding))
            .Pops();
        list.Content.Node.With(rows);
        // With no options there is no row to index or scroll to.
        if (rows.Count > 0)
            list.ScrollTo(rows[dropdown.Value].Rect());
        panel.Require<Animator>().SetBool(Motion.Appear, true);
        return Kit.Canvas("DropdownList", CanvasOrder.DropdownList)
            .With(Kit.TapArea(out _, "Outside").OnClick(dropdown.Close), panel);
    }

    private static Node Row(Dropdown dropdown, int index)
    {
        var row = Kit.Well($"Option{index}", 0, RowHeight, radius: 14)
            .Wide()
            .With(Kit.Label(out var label).Inside(10, Align.Left))
            .OnClick(() => dropdown.Choose(index));
        label.Text = dropdown.Options[index];
        var (patch, button) = (row.Require<Patch>(), row.Require<Button>());
        // The chosen row stays fully gold, as Max keeps its 1; another row reaches a third at most
        // under the pointer.
        var resting = index == dropdown.Value ? 1 : 0;
        return row.Follows(
            () => button.IsHovered,
            over => patch.Cloth = Theme.Gold.WithAlpha(MathF.Max(resting, over / 3))
        );
    }
}
