namespace Quillory.Game.Restaurant;

// Spread k shows page 2k on the left and page 2k + 1 on the right.
public sealed partial class FoodMenu
{
    public const string PageUpTrigger = "PageUp";
    public const string PageDownTrigger = "PageDown";

    private const float PageBorder = 10;

    /// <summary>Saved and shared menus are measured in this, from a page's middle. It must never change.</summary>
    public static Vector2 PageSize { get; } = new(348, 520);

    /// <summary>The part of a page that takes blocks.</summary>
    public static Rect PrintArea { get; } = Rect.Between(-PageSize / 2, PageSize / 2).Inset(PageBorder);

    public required Node pageL { get; init; }
    public required Node pageR { get; init; }

    /// <summary>These two hold the later spread while a leaf turns.</summary>
    public required Node pageL2 { get; init; }
    public required Node pageR2 { get; init; }

    /// <summary>Keeps the blocks of the other spreads out of sight.</summary>
    public required Node standByPage { get; init; }
    public required Pager Pager { get; init; }

    /// <summary>The spread that is open, from 0.</summary>
    public int currentPage { get; private set; }

    /// <summary>The last spread.</summary>
    public int maxPage { get; set; }

    public bool IsTurning { get; private set; }

    public void DrawPageButtons()
    {
        Pager.Show(currentPage, maxPage);
        if (maxPage <= 0)
            Pager.Number.Text = "";
    }

    public void DrawCurrentPage() => DrawSpread(currentPage, pageL, pageR);

    public void DrawNextPage(int page) => DrawSpread(page, pageL2, pageR2);

    public void TapPageUp() => TurnTo(currentPage + 1, PageUpTrigger);

    public void TapPageDown() => TurnTo(currentPage - 1, PageDownTrigger);

    public void EndPageTurn()
    {
        IsTurning = false;
        DrawCurrentPage();
        DrawPageButtons();
    }

    /// <summary>The open page that takes a block whose middle is at a point of the screen, if either does.</summary>
    public Node? PageAt(Vector2 screenPoint)
    {
        return Takes(pageL) ? pageL
            : Takes(pageR) ? pageR
            : null;

        bool Takes(Node page) => PrintArea.Contains(page.Rect().ToLocal(screenPoint));
    }

    public void Paste(FoodMenuBlock block, Node page, Vector2 screenPoint)
    {
        block.Node.SetParent(page);
        block.position = page.Rect().ToLocal(screenPoint);
        block.page = 2 * currentPage + (page == pageR ? 1 : 0);
        AddBlock(block);
    }

    private void TurnTo(int spread, string trigger)
    {
        if (IsTurning || spread < 0 || spread > maxPage)
            return;
        DismissPopUps();
        DrawNextPage(Math.Max(currentPage, spread));
        (currentPage, IsTurning) = (spread, true);
        animator.SetTrigger(trigger);
        SoundManager.PlayPaperSound();
    }

    private void DrawSpread(int spread, Node left, Node right)
    {
        foreach (var block in blocks)
        {
            if (block.page / 2 == spread)
                block.Node.SetParent(block.page % 2 == 0 ? left : right);
            else if (block.Node.Parent == left || block.Node.Parent == right)
                block.Node.SetParent(standByPage);
        }
    }
}
