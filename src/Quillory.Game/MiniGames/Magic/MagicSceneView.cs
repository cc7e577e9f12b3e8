/*
 * Builds the node tree of the magic shop and joins it to a new MagicSceneManager. Build first
 * makes the scenery, the slots, the panels and the button bars, and gathers their controls through
 * out parameters, because the manager's required members are those controls. Panels and bars are
 * shown by animator flags named by ModeFlag, which the manager's ChangeMode raises one at a time,
 * so both sides must share one animator. Last come the click handlers, the spell and the hints
 * that follow the manager's state.
 */
using static Quillory.Game.MiniGames.MagicSceneManager;

namespace Quillory.Game.MiniGames;

/// <summary>A starry parlour: the clerk behind a violet counter, and two magic circles on the floor before it.</summary>
public static class MagicSceneView
{
    public const float PlushHeight = 210;
    /// <summary>
    /// Comes to 0.9 * 210 = 189, a little below a plush in the swap.
    /// </summary>
    public const float MannequinHeight = 0.9f * PlushHeight;
    public const float FurnitureScale = 0.8f;

    private const float CounterTop = 420;
    private const float SlotFeet = 690;
    private const float PanelTop = 786;
    private const float PanelWidth = Device.ScreenWidth - 2 * Theme.Margin;

    /// <summary>
    /// The position in this array is the slot's index throughout: Slot0, ItemLayers[0] and
    /// selectedNuigurumis[0] belong to the same circle.
    /// </summary>
    private static readonly float[] SlotCentres = [-175, 175];

    public static void Build(GameContext game)
    {
        var root = Kit.Canvas("MagicScene").With(new Animator()).Out(out Animator animator);
        // ToArray matters: Select is lazy, so each later pass over the slots would otherwise build
        // fresh nodes that are not the ones in the tree.
        var slots = SlotCentres.Select((x, index) => Slot(index, x)).ToArray();
        // The manager gets the stands and not the slots, because it clears them with
        // DestroyChildren; on a slot that would also remove the circle and the hint.
        var stands = slots.Select(slot => slot.Find("Stand")!).ToArray();
        root.With(
            Kit.Picture("Magic_Back"),
            KeeperView
                .Figure(out var clerk, NuigurumiData.ShopperData(game.Player, Clerk), height: 200)
                .Top(CounterTop + 30, x: 200),
            Kit.Picture("Magic_Counter").Top(CounterTop),
            KeeperView.Balloon(game, out var balloon, 440, 156, Edge.Right, along: -24).TopLeft(18, 220)
        );
        root.With(slots);
        var swirls = MagicSpellView.Swirls(slots);

        var exchange = MagicExchangePanelView.Build(out var parts, out var price, out var swap);
        var copy = MagicCopyPanelView.Build(out var copyView);
        // Mode.None has a flag of its own, which brings in the mode bar. The copy bar answers to
        // two flags: its mode's, and ButtonHideFlag, which is raised while the furniture list is
        // open.
        root.With(
            ModeBar(out var exit, out var help, out var toExchange, out var toCopy)
                .Slides(ModeFlag(Mode.None), by: animator),
            exchange.Top(PanelTop).Pops(ModeFlag(Mode.Exchange), by: animator),
            ExchangeBar(out var back, out var choose, out var turn, out var dress, out var helpInExchange)
                .Slides(ModeFlag(Mode.Exchange), by: animator),
            copy.Top(PanelTop).Pops(ModeFlag(Mode.Copy), by: animator),
            CopyBar(out var backFromCopy, out var furniture, out var clothes, out var helpInCopy)
                .Slides(ModeFlag(Mode.Copy), by: animator)
                .SlidesAway(ButtonHideFlag, by: animator)
        );

        var shop = root.Add(
            new MagicSceneManager
            {
                Game = game,
                animator = animator,
                ItemLayers = stands,
                Shopper = clerk,
                Balloon = balloon,
                ExchangeOkButton = swap,
                ClothesVisibleButton = dress,
                PartsButtons = parts,
                ExchangePriceText = price,
                CopyCountText = copyView.Count,
                CopyOwnTextC = copyView.OwnedNow,
                CopyOwnTextA = copyView.OwnedAfter,
                CopyPriceText = copyView.Price,
                CopyOkButton = copyView.Ok,
                CopyCountUpButton = copyView.Up,
                CopyCountDownButton = copyView.Down,
            }
        );
        // The dragger is given the tap areas of the whole slots, in slot order, while the manager
        // draws on the stands inside them.
        root.Add(
            new MagicSceneDragger
            {
                Game = game,
                _magicSceneMng = shop,
                TargetLayers = [.. slots.Select(slot => slot.Require<TapArea>())],
            }
        );
        // Switches input off for the whole screen while IsBusy, on top of the checks in the
        // manager's own methods. The followed value arrives as a number, so anything below 1
        // counts as free.
        root.With(new UiGroup()).Follows(() => shop.IsBusy, busy => root.Require<UiGroup>().Interactable = busy < 1);
        Bind(shop, exit, help, toExchange, toCopy);
        Bind(shop, back, choose, turn, dress, helpInExchange);
        Bind(shop, backFromCopy, furniture, clothes, helpInCopy, copyView);
        // The index is a new variable in each pass, so each handler keeps its own part number. An
        // entry without a button is null and is skipped by ?. without shifting the numbers of the
        // others.
        foreach (var (index, part) in parts.Index())
            part?.Clicked += () => shop.TapPartsSelectButton(index);
        swap.Clicked += shop.TapExchangeOkButton;
        // Has to wait for the manager, which is handed to the spell together with the animator on
        // which ExchangeFlag and CopyFlag are raised.
        MagicSpellView.Cast(animator, swirls, shop);
        StandOnSlots(shop, slots);
    }

    /// <summary>
    /// The buttons share one type in the Bind overloads, so two swapped arguments would still
    /// compile and wire the wrong actions.
    /// </summary>
    private static void Bind(MagicSceneManager shop, Button exit, Button help, Button toExchange, Button toCopy)
    {
        exit.Clicked += shop.TapExitButton;
        help.Clicked += shop.TapHelpButton;
        toExchange.Clicked += shop.TapExchangeModeButton;
        toCopy.Clicked += shop.TapCopyModeButton;
    }

    /// <summary>
    /// Back leads to TapReturnButton, which empties both slots and returns to Mode.None; it does
    /// not leave the shop.
    /// </summary>
    private static void Bind(MagicSceneManager shop, Button back, Button choose, Button turn, Button dress, Button help)
    {
        back.Clicked += shop.TapReturnButton;
        choose.Clicked += shop.TapNuigurumiSelectButton;
        turn.Clicked += shop.TapRotationButton;
        dress.Clicked += shop.TapClothesVisibleButton;
        help.Clicked += shop.TapHelpButton;
    }

    /// <summary>
    /// Has as many parameters as the exchange overload; the last one, the copy panel's controls
    /// instead of a button, tells them apart.
    /// </summary>
    private static void Bind(
        MagicSceneManager shop,
        Button back,
        Button furniture,
        Button clothes,
        Button help,
        MagicCopyPanelView.Parts copy
    )
    {
        back.Clicked += shop.TapReturnButton;
        furniture.Clicked += shop.TapFurnitureButton;
        clothes.Clicked += shop.TapClothesButton;
        help.Clicked += shop.TapHelpButton;
        // One handler serves both directions, and it keeps the count from falling below 1.
        copy.Up.Clicked += () => shop.TapCopyCountButton(1);
        copy.Down.Clicked += () => shop.TapCopyCountButton(-1);
        copy.Ok.Clicked += shop.TapCopyOkButton;
    }

    /// <summary>An empty circle invites a plush in the swap, and an item in the copy; the second sits out the copy.</summary>
    private static void StandOnSlots(MagicSceneManager shop, Node[] slots)
    {
        foreach (var (index, slot) in slots.Index())
        {
            var hint = slot.Find("DropHint")!;
            // The condition drives the alpha, so the hint shows on true and is gone on false. It
            // is read from the manager's state, so filling or emptying a slot needs no call to the
            // view.
            slot.Follows(
                () => shop.currentMode != Mode.None && IsEmpty(shop, index),
                shown => hint.Require<UiGroup>().Alpha = shown
            );
        }
        // Acts on the slot's own UiGroup and so on the circle as well; the hint has a separate
        // group, set above.
        slots[1].Follows(() => shop.currentMode != Mode.Copy, shown => slots[1].Require<UiGroup>().Alpha = shown);
    }

    /// <summary>
    /// In the copy mode index 1 gives false at once, so the second hint stays hidden whatever is
    /// chosen. In the other modes a slot is empty when no plush is chosen for its index.
    /// </summary>
    private static bool IsEmpty(MagicSceneManager shop, int index) =>
        shop.currentMode == Mode.Copy ? index == 0 && shop.CopyItem is null : shop.selectedNuigurumis[index] is null;

    /// <summary>
    /// Build and StandOnSlots find "Stand" and "DropHint" by name and require the TapArea and the
    /// UiGroup, so renaming or dropping one of them breaks the scene. The hint starts invisible and
    /// has BlocksTaps off, so that it does not take taps meant for the circle. The top of the box
    /// is at 690 - 290 = 400.
    /// </summary>
    private static Node Slot(int index, float x) =>
        Kit.Box($"Slot{index}", 300, 330)
            .Top(SlotFeet - 290, x)
            .With(new TapArea())
            .With(new UiGroup())
            .With(
                Kit.Picture("Magic_Circle").Bottom(0),
                Kit.Box("Stand").Bottom(40),
                Kit.Text("Magic_DropHint", Theme.SmallText, Theme.FadedInk)
                    .Named("DropHint")
                    .Boxed(200, 60)
                    .Bottom(30)
                    .With(new UiGroup { Alpha = 0, BlocksTaps = false })
                    .Bobs(height: 3)
            );

    /// <summary>
    /// The out parameters hand the buttons to Build, which binds them once the manager exists. This
    /// bar holds the exit; the other two have a back button in its place.
    /// </summary>
    private static Node ModeBar(out Button exit, out Button help, out Button toExchange, out Button toCopy) =>
        FacilityBar.Build(
            out exit,
            out help,
            Kit.RoundButton(out toExchange, "ExchangeModeButton", Icons.Swap, Theme.Lilac, "Magic_ExchangeMode"),
            Kit.RoundButton(out toCopy, "CopyModeButton", Icons.Magic, Theme.Gold, "Magic_CopyMode")
        );

    /// <summary>
    /// The back button here has the same name as the one in CopyBar, so a search by name has to
    /// start from the bar and not from the root.
    /// </summary>
    private static Node ExchangeBar(
        out Button back,
        out Button choose,
        out Button turn,
        out Button dress,
        out Button help
    ) =>
        Kit.ButtonBar(
            "ExchangeBar",
            Kit.RoundButton(out back, "ReturnButton", Icons.Back, Theme.Stone, "Common_Back"),
            Kit.RoundButton(out choose, "NuigurumiSelectButton", Icons.Plush, Theme.Pink, "Magic_ChoosePlush"),
            Kit.RoundButton(out turn, "RotationButton", Icons.Rotate, Theme.Blue, "Magic_Turn"),
            Kit.RoundButton(out dress, "ClothesVisibleButton", Icons.Clothes, Theme.Mint, "Magic_ShowClothes"),
            Kit.RoundButton(out help, "HelpButton", Icons.Help, Theme.Cream, "Common_Help")
        );

    /// <summary>
    /// Furniture and clothes open separate lists, but either choice lands on the first slot and
    /// replaces the other.
    /// </summary>
    private static Node CopyBar(out Button back, out Button furniture, out Button clothes, out Button help) =>
        Kit.ButtonBar(
            "CopyBar",
            Kit.RoundButton(out back, "ReturnButton", Icons.Back, Theme.Stone, "Common_Back"),
            Kit.RoundButton(out furniture, "CopyFurnitureButton", Icons.Table, Theme.Wood, "Magic_Furniture"),
            Kit.RoundButton(out clothes, "CopyClothesButton", Icons.Clothes, Theme.Pink, "Magic_Clothes"),
            Kit.RoundButton(out help, "HelpButton", Icons.Help, Theme.Cream, "Common_Help")
        );
}
