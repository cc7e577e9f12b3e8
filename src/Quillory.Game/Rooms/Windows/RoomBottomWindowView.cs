namespace Quillory.Game.Rooms;

/// <summary>
/// The sliding patch that all item windows share. A window's own view adds its tabs and tools to the frame, and then
/// its rule: <c>frame.Root.Add(new RecipeWindow { Frame = frame })</c>. It starts hidden.
/// </summary>
public static class RoomBottomWindowView
{
    /// <summary>The width inside the stitch.</summary>
    public const float InnerWidth = 682;

    /// <summary>The side of a square tool in the footer, beside the pager.</summary>
    public const float ToolWidth = 72;

    private const float Gap = 8;
    private const float FooterHeight = 76;

    public static BottomWindowFrame Build(
        string name,
        int columns = 5,
        int rows = 3,
        float cellHeight = 116,
        bool withJumps = false
    )
    {
        var root = Kit.Canvas(name, CanvasOrder.ItemWindow).Hidden().With(new Animator()).Out(out Animator animator);
        var panel = Kit.Patch("WindowBack", Device.ScreenWidth - 2 * Theme.Margin, radius: 32)
            .Stacks(gap: 12, padding: 20)
            .With(
                Kit.Row("Header", Gap, InnerWidth).Out(out var header),
                IconGrid(columns, rows, cellHeight).Out(out var icons),
                Kit.Box("Footer", InnerWidth, FooterHeight)
                    .Out(out var footer)
                    .With(
                        Kit.Row("Tools", Gap).Left().Out(out var tools),
                        PagerNode(out var pager, withJumps),
                        FinishButton(out var finish).Right()
                    )
            )
            .With(new Fitting(() => header.Rect().IgnoresLayout = header.Children.Count == 0))
            .Bottom(Theme.Margin + 2)
            .Under(root);

        var frame = new BottomWindowFrame
        {
            Root = root,
            Animator = animator,
            Back = panel.Require<Patch>(),
            Header = header,
            IconArea = icons,
            Footer = footer,
            Tools = tools,
            Pager = pager,
            FinishButton = finish,
        };
        panel
            .Slides(onHidden: _ => frame.AnnounceHidden(), by: animator)
            .SlidesAway(RoomBottomWindow.TempHideFlag, by: animator);
        return frame;
    }

    /// <summary>Adds the switch between the order by kind and the order of obtaining. Its caption says which holds.</summary>
    public static Button AddSortSwitch(this BottomWindowFrame frame)
    {
        frame.Tools.With(
            Kit.Button(out var sort, "SortButton", null, Icons.Sort, Theme.Lilac, 190, 72).Tagged("Common_Sort")
        );
        return sort;
    }

    /// <summary>Always as high as a full page, so that the window does not jump on the last one.</summary>
    private static Node IconGrid(int columns, int rows, float cellHeight) =>
        Kit.Grid("Icons", columns, (InnerWidth + Gap) / columns - Gap, cellHeight, Gap)
            .Size(InnerWidth, rows * (cellHeight + Gap) - Gap);

    /// <summary>The longer pager takes the tools' place, so that the OK button keeps its word.</summary>
    /// <summary>A pager with jumps is too wide to centre, so it starts after room for one tool, which it once hid.</summary>
    private static Node PagerNode(out Pager pager, bool withJumps) =>
        withJumps ? Kit.Pager(out pager, withJumps).Left(ToolWidth + Gap) : Kit.Pager(out pager, withJumps).Centre();

    /// <summary>The window's only way out, so Esc takes it too.</summary>
    private static Node FinishButton(out Button button) =>
        Kit.Button(out button, "FinishButton", "Common_Ok", Icons.Ok, width: 176, height: FooterHeight).BacksOut();
}
