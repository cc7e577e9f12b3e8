/*
 * Builds the screen that both shops lie on: the shop's own scenery, the keeper's balloon over it,
 * and the button bar. Build comes first and returns a ShopFrame of the controls that the rule must
 * reach; that frame goes into a ShopSceneManager, and Open then wires its buttons and adds it to
 * the root. Slot and Page make the parts from which a shop lays out its goods and balloon pages.
 * Nothing is kept here: the nodes hold all the state, and ShopSceneManager and ShopSlot fill in
 * the texts and switch the parts on and off.
 */
namespace Quillory.Game.Town;

/// <summary>The keeper's corner, the balloon that sells and the button bar, which lie over either shop's own scenery.</summary>
public static class ShopView
{
    private const float BalloonWidth = 506;
    private const float BalloonHeight = 208;
    private const float PanelMargin = 22;
    /// <summary>
    /// How long the goodbye lasts, from the raising of ExitFlag to the loading of the town.
    /// </summary>
    private const float GoodbyeSeconds = 0.9f;

    /// <param name="middleButtons">For the bar, between the way out and the renewal.</param>
    /// <param name="extraPage">The balloon's page after the item's.</param>
    public static ShopFrame Build(
        GameContext game,
        string name,
        Node scenery,
        IEnumerable<Node> middleButtons,
        Node? extraPage = null
    )
    {
        var item = ItemPanel();
        // The item's page must stay ahead of the extra one, since the shop turns to it by the
        // fixed number ShopSceneManager.ItemPage.
        Node[] pages = extraPage is null ? [item.Node] : [item.Node, extraPage];
        var root = Kit.Canvas(name).With(new Animator()).Out(out Animator animator);
        var bar = FacilityBar.Build(
            out var exit,
            out var help,
            [
                .. middleButtons,
                Kit.RoundButton(out var renew, "RenewButton", Icons.Rotate, Theme.Mint, "Shop_Renew")
                    .With(CloverTag(out var renewPrice)),
            ]
        );
        // Later children lie over earlier ones, so the scenery has to come first or it would cover
        // the balloon and the bar.
        root.With(
            scenery,
            KeeperView
                .Balloon(game, out var balloon, BalloonWidth, BalloonHeight, Edge.Left, along: 10, pages)
                .With(new PopUpWindowDontClose())
                .BottomRight(Theme.Margin, Kit.BarRoom + 6),
            bar.SlidesAway(ShopSceneManager.ExitFlag, by: animator)
        );
        // TapExitButton only raises ExitFlag; the rest of leaving happens here. The controls
        // answer only while the followed value is exactly 0, so once the goodbye is under way a
        // second tap can neither buy nor leave again. When the value has run its course, Exit
        // loads the town.
        var controls = root.Add<UiGroup>();
        animator.Follow(
            ShopSceneManager.ExitFlag,
            gone => controls.Interactable = gone == 0,
            GoodbyeSeconds,
            onShown: () => ShopSceneManager.Exit(game.Player)
        );
        return new ShopFrame
        {
            Root = root,
            Animator = animator,
            Balloon = balloon,
            Item = item,
            ExitButton = exit,
            HelpButton = help,
            RenewButton = renew,
            RenewPriceText = renewPrice,
        };
    }

    /// <summary>Adds the rule to its frame and wires the shared buttons to it.</summary>
    public static T Open<T>(T shop, Node scenery)
        where T : ShopSceneManager
    {
        // Handlers are added and not replaced, so open a shop once: a second call would make one
        // tap on the purchase button buy twice.
        var frame = shop.Frame;
        frame.ExitButton.Clicked += shop.TapExitButton;
        frame.HelpButton.Clicked += shop.TapHelpButton;
        frame.RenewButton.Clicked += shop.TapRenewButton;
        frame.Item.CountUpButton.Clicked += shop.TapCountUp;
        frame.Item.CountDownButton.Clicked += shop.TapCountDown;
        frame.Item.PurchaseButton.Clicked += shop.TapPurchaseButton;
        // As the first child it lies behind the goods, which keep their own taps; a tap that meets
        // none of them closes the pop-ups and hides the balloon.
        Kit.TapArea(out _, "EmptyPoint").OnClick(shop.TapEmptyPoint).Under(scenery).SiblingIndex = 0;
        return frame.Root.Add(shop);
    }

    /// <summary>A slot whose origin is where its item stands.</summary>
    /// <param name="lockSprite">Drawn about that origin.</param>
    /// <param name="tapArea">Around that origin.</param>
    /// <param name="signHeight">Of the sign's middle above the origin.</param>
    public static ShopSlot Slot(string name, string lockSprite, Rect tapArea, float signHeight)
    {
        // The order of the children matters: the tap area is added last and so covers the item,
        // the lock and the sign. ShopSlot switches it off along with the rest when a place shows
        // nothing, so a bare place takes no taps.
        var node = Kit.Box(name);
        var display = Kit.Box("Display").Under(node);
        var locked = Kit.Prop(lockSprite).Named("Lock").Under(node);
        var sign = Sign(out var price, out var newMark).Centre(0, signHeight).Under(node);
        var area = Kit.Box("Button", tapArea.Width, tapArea.Height).Centre(tapArea.Center.X, tapArea.Center.Y);
        var button = area.With(new TapArea()).Under(node).Add<Button>();
        // The sign swells with the pointer, from its own size to 1.1 times that when the value
        // reaches 1.
        node.Follows(() => button.IsHovered, over => sign.Scaled(1 + 0.1f * over));
        return node.Add(
            new ShopSlot
            {
                Display = display,
                Lock = locked,
                Sign = sign,
                PriceText = price,
                NewMark = newMark,
                Button = button,
            }
        );
    }

    /// <summary>Slots that are pinned from the top left, and then their signs, so that no tall item hides a price.</summary>
    public static IEnumerable<Node> WithSignsInFront(IReadOnlyList<ShopSlot> slots) =>
        slots.Select(slot => slot.Node).Concat(slots.Select(SignPost));

    /// <summary>A page of the balloon with an item's name, the colour hint, a price and the button that buys.</summary>
    public static Node Page(string name, out Label title, out Label colorHint, out Label price, out Button buy) =>
        Kit.Box(name)
            .Fill(PanelMargin, 14, PanelMargin - 4, 14)
            .With(
                Kit.Label(out title, 30).Named("ItemNameText").Boxed(460, 40, Align.Left).TopLeft(4),
                Kit.Label(out colorHint, Theme.SmallText, Theme.FadedInk)
                    .Named("SubBalloon")
                    .Boxed(310, 58, Align.Right)
                    .TopRight(6, 40),
                Kit.Row("Price", gap: 4)
                    .With(Kit.Icon(Icons.Coin, 34), Kit.Label(out price).Named("PriceText").AtMost(112))
                    .BottomRight(134, 22),
                Kit.Button(out buy, "PurchaseButton", "Common_Buy", width: 126, height: 74).BottomRight()
            );

    /// <summary>
    /// Adds to the common page what only counted goods need: the tallies and the count with its two
    /// buttons. The labels stay without an item's values until ShowItemBalloon writes them.
    /// </summary>
    private static PurchasePanel ItemPanel()
    {
        // With no gap, the two buttons and the 48 wide count between them take 64 + 48 + 64 = 176
        // along the bottom.
        const float Size = 64;
        var page = Page("ItemPage", out var title, out var hint, out var price, out var buy)
            .With(
                Tally(out var owned, "OwnText", "Shop_Owned").TopLeft(4, 42),
                Tally(out var used, "UsingText", "Shop_InUse").TopLeft(4, 70),
                Kit.Row("Count", gap: 0)
                    .With(
                        Kit.RoundButton(out var down, "CountDownButton", Icons.Minus, Theme.Gold, size: Size),
                        Kit.Label(out var count, 32).Named("CountText").Boxed(48, 44),
                        Kit.RoundButton(out var up, "CountUpButton", Icons.Plus, Theme.Gold, size: Size)
                    )
                    .BottomLeft()
            );
        return new PurchasePanel
        {
            Node = page,
            ItemNameText = title,
            CountText = count,
            PriceText = price,
            OwnText = owned,
            UsingText = used,
            PurchaseButton = buy,
            CountUpButton = up,
            CountDownButton = down,
            SubBalloon = hint,
        };
    }

    private static Node Tally(out Label number, string name, string code) =>
        Kit.Row("Tally", gap: 8)
            .With(Kit.Text(code, Theme.SmallText, Theme.FadedInk), Kit.Label(out number, Theme.SmallText).Named(name));

    private static Node Sign(out Label price, out Node newMark) =>
        Tag("Sign", Theme.Cream, Icons.Coin, out price)
            .With(newMark = Kit.Picture("Shop_NewMark").Named("NewMark").TopRight(-26, -25).Floating().Bobs(height: 2));

    /// <summary>
    /// Moves a slot's sign into a new box pinned at the slot's own offset, so the sign keeps its
    /// place on the screen but is drawn after all the slots. Position the slots beforehand, as the
    /// offset is read once. ShopSlot still holds the same sign node and goes on switching it.
    /// WithSignsInFront is lazy, so each pass through its result builds new posts and moves the
    /// signs again.
    /// </summary>
    private static Node SignPost(ShopSlot slot)
    {
        var place = slot.Node.Rect().Offset;
        return Kit.Box(slot.Node.Name).Pin(Align.TopLeft, place.X, place.Y).With(slot.Sign);
    }

    private static Node CloverTag(out Label price) =>
        Tag("RenewPrice", Color.White, Icons.Clover, out price).Top(-24).Floating();

    /// <summary>
    /// The pill starts with no width and hugs its icon and label, so a longer price widens it. It
    /// ignores taps because it lies over a button, the slot's or the renewal's, which would
    /// otherwise miss a tap on the price.
    /// </summary>
    private static Node Tag(string name, Color cloth, string icon, out Label label) =>
        Kit.Pill(name, 0, 36, cloth)
            .With(
                new LineLayout
                {
                    Hugs = true,
                    Gap = 3,
                    Padding = new(9, 0),
                }
            )
            .With(Kit.Icon(icon, 24), Kit.Label(out label, Theme.SmallText))
            .IgnoresTaps();
}
