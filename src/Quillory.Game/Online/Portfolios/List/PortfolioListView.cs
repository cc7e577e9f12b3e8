/*
 * Builds the node trees of the portfolio list and of the window that confirms a save, and leaves
 * the behaviour to the components it puts on them. Build makes the panel once and hands the list a
 * factory, so that each redraw of the list can ask Block for fresh blocks by kind. Block picks a
 * coloured photo card for a saved portfolio and a plain slot for the other kinds, but gives both
 * the same set of parts. SaveConfirm reuses the same cards and slot, so the window shows them as
 * the list does. No state is kept here: what is built goes back to the caller.
 */
namespace Quillory.Game.Online;

/// <summary>The list of saved portfolios, its blocks, and the window that confirms a save.</summary>
public static class PortfolioListView
{
    /// <summary>
    /// Two blocks and the gap of 16 take 330 + 16 + 330 = 676, which fits the list's 722 less 14 on
    /// each side, 694. A wider block can cost the grid its second column.
    /// </summary>
    public const float BlockWidth = 330;
    public const float BlockHeight = 330;

    private const float ListWidth = 722;
    private const float ListHeight = 1060;
    /// <summary>
    /// The height must fit the card: the frame starts at 14 and is 220 + 12 high, so it ends at
    /// 246, and the title band starts at 330 - 12 - 70 = 248.
    /// </summary>
    private const float ThumbnailWidth = 300;
    private const float ThumbnailHeight = 220;
    private const float TitleBandHeight = 70;

    /// <summary>
    /// Sort already has its handler when this is returned; Back has none yet, so the caller binds
    /// it.
    /// </summary>
    public sealed record Parts(Node Node, PortfolioList List, Button Back, Button Sort);

    public static Parts Build(GameContext game, Animator by)
    {
        var panel = Kit.Patch("PortfolioList", ListWidth, ListHeight, Theme.Cream)
            .Top(90)
            .BlocksTouches()
            .With(Kit.TitleRibbon(out var title, "PortfolioScene_ListTitle"));
        // The list shows this title and the note in save mode only, and the sort button only while
        // browsing.
        var saveTitle = Kit.Text("PortfolioScene_ListSaveTitle", Theme.BodyText).Top(50);
        var saveNote = Kit.Text("PortfolioScene_ListSaveNote", Theme.SmallText, Theme.FadedInk).Wraps(640).Top(92);
        var grid = Kit.ScrollGrid(out var scroll, "Scroll", BlockWidth, BlockHeight, 16).Fill(14, 140, 14, 130);
        var sort = Kit.RoundButton(out var sortButton, "SortModeButton", Icons.Sort, Theme.Lilac, "PortfolioScene_Sort")
            .BottomRight(40, 14);
        var back = Kit.RoundButton(out var backButton, "ListBackButton", Icons.Back, Theme.Stone, "Common_Back")
            .BottomLeft(40, 14);
        panel.With(saveTitle, saveNote, grid, sort, back);
        // BlockGrid is the scroll's content itself. The list destroys all its children on each
        // redraw and uses a portfolio's index as its sibling index, so nothing but blocks may be
        // put there.
        var list = panel.Add(
            new PortfolioList
            {
                Game = game,
                Scroll = scroll,
                BlockGrid = scroll.Content.Node,
                Title_Save = saveTitle,
                Note_Save = saveNote,
                SortModeButton = sort,
                ListTitleText = title,
                MakeBlock = kind => Block(game, kind),
            }
        );
        sortButton.Clicked += list.TapSortModeButton;
        panel.Slides(PortfolioSceneManager.ModeFlag(PortfolioSceneManager.ANIMATION_MODE.List), Edge.Bottom, by: by);
        return new Parts(panel, list, backButton, sortButton);
    }

    /// <summary>A block of one kind; the list binds what its taps do.</summary>
    public static PortfolioListBlock Block(GameContext game, PortfolioListBlock.Kind kind)
    {
        var node = Kit.Box(kind + "Block", BlockWidth, BlockHeight).With(new TapArea());
        var button = node.Add<Button>();
        Image thumbnail;
        Label title;
        Patch[] main;
        Patch[] sub;
        // Either look must set all four parts, because the block requires them whatever its kind.
        var look =
            kind == PortfolioListBlock.Kind.Saved
                ? SavedLook(out thumbnail, out title, out main, out sub)
                : PlainLook(kind, out thumbnail, out title, out main, out sub);
        var sortNode = Kit.RoundButton(out var sort, "SortButton", Icons.Up, Theme.Gold, size: 68)
            .TopLeft(-8, -8)
            .Floating();
        // Hidden from the start, because the list's own pass over the sort buttons skips blocks
        // without a portfolio ID and would leave theirs showing.
        sortNode.Active = false;
        node.With(look, sortNode);
        var block = node.Add(
            new PortfolioListBlock
            {
                Game = game,
                Button = button,
                ThumbnailImage = thumbnail,
                TitleText = title,
                mainColorImages = main,
                subColorImages = sub,
                SortButton = sort,
            }
        );
        // Tapped is read at the click, not here: the list sets it only after this method has
        // returned. While it is null a click does nothing.
        button.Clicked += () => block.Tapped?.Invoke();
        sort.Clicked += () => block.SortTapped?.Invoke();
        return block;
    }

    /// <summary>Before a save: the old card, an arrow, the new one.</summary>
    public static PortfolioList_SaveConfirm SaveConfirm(GameContext game, out Button ok, out Button cancel)
    {
        var root = Kit.Box("SaveConfirm").Fill().With(new Animator()).Out(out Animator animator);
        var old = Block(game, PortfolioListBlock.Kind.Saved);
        var fresh = Block(game, PortfolioListBlock.Kind.Saved);
        old.Node.Named("OldDataBlock");
        fresh.Node.Named("NewDataBlock");
        // Shares one box with the old card, so the column keeps its size whichever of the two is
        // shown; this is for a save into a free slot.
        var empty = Slot("EmptySlotBlock", Icons.Plus, "PortfolioScene_EmptySlot");
        var window = Kit.Patch("SaveConfirmWindow", 722, 640)
            .Centre(0, 40)
            .With(
                Kit.TitleRibbon(out _, "PortfolioScene_SaveConfirmTitle"),
                Kit.Row("Cards", 0)
                    .Top(60)
                    .With(
                        Kit.Column("Old", 8)
                            .With(
                                Kit.Box("OldCard", BlockWidth, BlockHeight).With(old.Node, empty),
                                Kit.Label(out var oldDate, Theme.SmallText)
                            ),
                        Kit.Icon(Icons.Right, 40),
                        Kit.Column("New", 8).With(fresh.Node, Kit.Label(out var newDate, Theme.SmallText))
                    ),
                Kit.Text("PortfolioScene_SaveConfirmNote", Theme.SmallText, Theme.FadedInk).Wraps(640).Bottom(120),
                Kit.Row("Buttons", 24)
                    .Bottom(24)
                    .With(
                        Kit.Button(out cancel, "SaveCancelButton", "Common_Cancel", Icons.Close, Theme.Stone, 220, 80),
                        Kit.Button(out ok, "SaveOkButton", "PortfolioScene_SaveOk", Icons.Upload, Theme.Mint, 360, 80)
                    )
            );
        root.With(Kit.Dim().BlocksTouches().Fades(by: animator), window.Pops(by: animator));
        // The cards are only to be looked at here, so that the choice is left to the two buttons.
        foreach (var shown in new[] { old, fresh })
            shown.Button.Interactable = false;
        return root.Add(
            new PortfolioList_SaveConfirm
            {
                animator = animator,
                OldDataBlock = old,
                NewDataBlock = fresh,
                EmptySlotBlock = empty,
                OldDataSaveDateText = oldDate,
                NewDataSaveDateText = newDate,
            }
        );
    }

    private static Node SavedLook(out Image thumbnail, out Label title, out Patch[] main, out Patch[] sub)
    {
        // The card's cloth takes the portfolio's main colour and the title band its sub colour,
        // once the block is given its data.
        var card = Kit.Patch("Card", BlockWidth, BlockHeight, radius: 24).Out(out Patch cloth);
        var frame = Kit.Patch("Frame", ThumbnailWidth + 12, ThumbnailHeight + 12, Color.White, radius: 10)
            .Top(14)
            .With(
                Kit.Icon(Icons.Camera, 64).Centre(),
                Kit.Icon(out thumbnail, size: ThumbnailWidth).Size(ThumbnailWidth, ThumbnailHeight).Centre()
            );
        // The photo fills the whole 300 by 220, stretched if its shape differs, and so covers the
        // camera icon behind it.
        thumbnail.KeepsAspect = false;
        var band = Kit.Well("TitleBand", BlockWidth - 24, TitleBandHeight, radius: 18)
            .Out(out Patch bandCloth)
            .Bottom(12)
            .With(Kit.Label(out title, Theme.BodyText).Boxed(BlockWidth - 48, TitleBandHeight - 10).Literal());
        (main, sub) = ([cloth], [bandCloth]);
        return card.With(frame, band);
    }

    private static Node PlainLook(
        PortfolioListBlock.Kind kind,
        out Image thumbnail,
        out Label title,
        out Patch[] main,
        out Patch[] sub
    )
    {
        // Saved would fall through to the download look, but Block sends that kind to SavedLook.
        var (icon, code) = kind switch
        {
            PortfolioListBlock.Kind.Empty => (Icons.Plus, "PortfolioScene_EmptySlot"),
            PortfolioListBlock.Kind.AddSlot => (Icons.Clover, "PortfolioScene_AddSlot"),
            _ => (Icons.Download, "PortfolioScene_Download"),
        };
        var look = Slot("Slot", icon, code);
        // The label carries the price of a slot for sale. The thumbnail is a hidden stand-by that
        // only fills the block's required part, and the empty arrays leave nothing to colour.
        look.With(Kit.Label(out title, Theme.LargeText).Top(36), Kit.Icon(out thumbnail, size: 1).Hidden());
        (main, sub) = ([], []);
        return look;
    }

    /// <summary>
    /// The words are fixed by the code passed in; a text that changes, such as the price, needs a
    /// label added on top.
    /// </summary>
    private static Node Slot(string name, string icon, string code) =>
        Kit.Well(name, BlockWidth, BlockHeight, Theme.Pale(Theme.Stone, 0.3f), radius: 24)
            .With(
                Kit.Column("Words", 10)
                    .With(Kit.Icon(icon, 80), Kit.Text(code, Theme.SmallText, Theme.FadedInk).Wraps(280))
                    .Centre(0, -20)
            );
}
