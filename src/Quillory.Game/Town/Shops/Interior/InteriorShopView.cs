/*
 * Builds the interior shop's screen: five shelves of slots, three storeys that hold them, the
 * floor buttons, and the page for buying paper. The shelves come first, because the storeys take
 * in their nodes and the manager takes the shelves themselves. Storeys and buttons are both listed
 * from the basement up, and the code pairs them by position, so the two lists must keep the same
 * order. Afterwards Wire connects the taps to the manager, and AddLift makes the storeys follow
 * its current floor.
 */
using static Quillory.Game.Town.ShopSceneManager_Interior;

namespace Quillory.Game.Town;

/// <summary>Three showrooms, one above another, which slide past like the view from a lift.</summary>
public static class InteriorShopView
{
    private const int WallSlots = 4;
    /// <summary>
    /// A wide item in the last wall slot runs on past it: one of width 3 in place 3 covers places 4
    /// and 5, which these two panels back.
    /// </summary>
    private const int ExtraWallCount = 2;
    private const float LiftSeconds = 0.5f;

    /// <summary>The foot of the first wall panel, from the top left of the screen.</summary>
    private static readonly Vector2 FirstPanel = new(264, 421);

    /// <summary>
    /// One slot is made for each spot, in this order, so the array's length also sets the size of
    /// the stock, and the earliest spots are the first that a level opens.
    /// </summary>
    private static readonly Vector2[] FurnitureSpots =
    [
        new(100, 560),
        new(290, 580),
        new(130, 730),
        new(330, 740),
        new(530, 730),
        new(280, 890),
        new(465, 890),
        new(650, 880),
    ];

    private static readonly Vector2[] KitchenSpots =
    [
        new(110, 590),
        new(310, 630),
        new(520, 720),
        new(170, 800),
        new(390, 860),
        new(630, 880),
    ];

    private static readonly Vector2[] FloorPaperSpots = [new(150, 610), new(390, 690), new(230, 810), new(540, 840)];

    private static readonly Rect FloorTapArea = Rect.Between(new(-86, -50), new(86, 100));
    private static readonly Rect WallTapArea = Rect.Between(new(-44, -30), new(44, 260));

    public static ShopSceneManager_Interior Build(GameContext game)
    {
        var furniture = OnFloor(game.Player, InteriorCategory.Furnitures, "Furniture", FurnitureSpots);
        var wallObjects = OnWall(game.Player, InteriorCategory.WallObjects, "WallObject");
        var kitchen = OnFloor(game.Player, InteriorCategory.KitchenFurnitures, "Kitchen", KitchenSpots);
        var floorPapers = OnFloor(game.Player, InteriorCategory.FloorTextures, "FloorPaper", FloorPaperSpots);
        var wallPapers = OnWall(game.Player, InteriorCategory.WallTextures, "WallPaper");
        // Kept in a variable because the ground floor shows all six while the manager also needs
        // the last two. The basement makes four of its own, since papers are never arranged as
        // wide items.
        var panels = Panels(WallSlots + ExtraWallCount);

        var scenery = Kit.Box("Scenery").Fill();
        // The order fixes each storey's place in the lift: basement 0, ground floor 1, upper floor
        // 2. It is also the order in which they become children of the scenery.
        ShopFloor[] floors =
        [
            Storey(
                game,
                scenery,
                Basement,
                keeperPlace: 2,
                [.. Panels(WallSlots), .. NodesOf(wallPapers, floorPapers)]
            ),
            Storey(game, scenery, GroundFloor, keeperPlace: 1, [.. panels, .. NodesOf(wallObjects, furniture)]),
            Storey(game, scenery, UpperFloor, keeperPlace: 3, NodesOf(kitchen)),
        ];
        // Paired with the floors by position in Wire, so a button moved here alone would go to
        // another floor than its picture shows.
        Node[] buttons =
        [
            FloorButton(Basement, Icons.Paper, Theme.Lilac),
            FloorButton(GroundFloor, Icons.Table, Theme.Pink),
            FloorButton(UpperFloor, Icons.Cook, Theme.Wood),
        ];
        var paper = PaperPage();
        var shop = new ShopSceneManager_Interior
        {
            Game = game,
            Frame = ShopView.Build(game, "InteriorShop", scenery, buttons, paper.Node),
            Shopper = floors[1].Keeper,
            Floors = floors,
            Shelves = [furniture, wallObjects, kitchen, floorPapers, wallPapers],
            ExtraWalls = panels[WallSlots..],
            Paper = paper,
        };
        Wire(shop, buttons);
        // The children are copied into an array whose indexes serve as lift positions, so the
        // scenery must hold the storeys alone, lowest first.
        AddLift(shop, [.. scenery.Children]);
        return ShopView.Open(shop, scenery);
    }

    private static void Wire(ShopSceneManager_Interior shop, Node[] floorButtons)
    {
        shop.Paper.TexturePurchaseButton.Clicked += shop.TapPurchaseButton;
        // Shelf and index are fresh for each pass, so every handler keeps its own pair.
        foreach (var shelf in shop.Shelves)
        foreach (var (index, slot) in shelf.Slots.Index())
            slot.Button.Clicked += () => shop.TapSlot(shelf, index);
        foreach (var (floor, button) in shop.Floors.Zip(floorButtons))
        {
            var pointer = Kit.Icon(Icons.Down, 36).Top(-30).Floating().Bobs(height: 3).Under(button);
            // The same floor number drives the click and the pointer, which is scaled by whether
            // this floor is the current one.
            button
                .OnClick(() => shop.FloorChange(floor.Number))
                .Follows(() => shop.currentFloor == floor.Number, here => pointer.Scaled(here));
        }
    }

    private static void AddLift(ShopSceneManager_Interior shop, Node[] storeys)
    {
        // Floor numbers skip zero, so the basement's -1 is raised to 0, while 1 and 2 already
        // match their places in the array.
        shop.Frame.Root.With(new Follower(() => Math.Max(0, shop.currentFloor), MoveTo, LiftSeconds));

        void MoveTo(float level)
        {
            // Only the fraction is eased, so each storey passed has its own slow start and stop,
            // and whole levels stay exact.
            var eased = MathF.Floor(level) + Ease.InOut(level % 1);
            foreach (var (index, storey) in storeys.Index())
            {
                // At level 1 the basement is shifted by minus one screen height, the ground floor
                // by none and the upper floor by one.
                storey.Rect().Shift = new(0, (index - eased) * Device.ScreenHeight);
                // At rest just one storey is active; halfway between two, both are. The strict
                // comparison turns off a storey exactly one screen away.
                storey.Active = MathF.Abs(index - eased) < 1;
            }
        }
    }

    /// <summary>
    /// Returns the record that ties the floor's number to the keeper and signboard made here; the
    /// storey's node itself is reached later through the scenery's children.
    /// </summary>
    private static ShopFloor Storey(
        GameContext game,
        Node scenery,
        int number,
        int keeperPlace,
        IEnumerable<Node> goods
    )
    {
        var name = ShopFloor.NameOf(number);
        Kit.Box($"Floor{name}")
            .Fill()
            .With(Kit.Picture($"Shop_Back{name}"), Kit.Label(out var signboard, 26).Boxed(150, 84).TopLeft(27, 196))
            .With(goods)
            .With(KeeperView.InCorner(game, out var keeper, keeperPlace))
            .Under(scenery);
        return new(number, keeper, signboard);
    }

    private static Node FloorButton(int number, string icon, Color cloth) =>
        Kit.RoundButton(out _, $"Button{ShopFloor.NameOf(number)}", icon, cloth, $"Shop_{ShopFloor.NameOf(number)}");

    private static InteriorShelf OnFloor(PlayerData player, InteriorCategory category, string name, Vector2[] spots)
    {
        // Spots and slots share their index, which is also the place in the shelf's stock.
        return new(player, category, [.. spots.Select(Slot)]);

        ShopSlot Slot(Vector2 spot, int index)
        {
            var lockSprite = category.IsPaper ? "Shop_LockFloor" : "Shop_LockBox";
            var slot = ShopView.Slot(name + index, lockSprite, FloorTapArea, signHeight: category.IsPaper ? -56 : -38);
            slot.Node.TopLeft(spot.X, spot.Y);
            slot.Display.With(Kit.Prop(category.IsPaper ? "Shop_PaperTray" : "Shop_Rug"));
            return slot;
        }
    }

    private static InteriorShelf OnWall(PlayerData player, InteriorCategory category, string name)
    {
        // Always four slots, however long the stock: covered places beyond them have no slot, only
        // a panel.
        return new(player, category, [.. Enumerable.Range(0, WallSlots).Select(Slot)]);

        ShopSlot Slot(int index)
        {
            var slot = ShopView.Slot(name + index, "Shop_LockWall", WallTapArea, signHeight: 0);
            // Uses the same reckoning as the panels, so slot and panel with the same index share a
            // foot.
            AtPanel(slot.Node, index);
            return slot;
        }
    }

    private static List<Node> Panels(int count) => [.. Enumerable.Range(0, count).Select(Panel)];

    private static Node Panel(int index) => AtPanel(Kit.Box($"Panel{index}"), index).With(Kit.Prop("Shop_WallPanel"));

    private static Node AtPanel(Node point, int index)
    {
        // Each index moves one scaled wall cell along from the first panel. A wide exhibit and the
        // panels behind it stay in step only while both use these Showpiece values.
        var foot = FirstPanel + index * Showpiece.WallScale * Showpiece.CellStep;
        return point.TopLeft(foot.X, foot.Y);
    }

    /// <summary>
    /// Several shelves are merged into one list before the signs are brought forward, so this is
    /// done across the whole storey and not shelf by shelf.
    /// </summary>
    private static IEnumerable<Node> NodesOf(params InteriorShelf[] shelves) =>
        ShopView.WithSignsInFront([.. shelves.SelectMany(shelf => shelf.Slots)]);

    private static PaperPanel PaperPage()
    {
        // The owned mark and the endless-use text share the bottom left corner; the manager shows
        // one and hides the other for each paper.
        var page = ShopView
            .Page("PaperPage", out var title, out var hint, out var price, out var buy)
            .With(
                Kit.Label(out var endless, Theme.SmallText).Boxed(176, 88, Align.Left).BottomLeft(4),
                Kit.Row("TextureHave", gap: 6)
                    .With(Kit.Icon(Icons.Ok, 36), Kit.Text("Shop_PaperOwned", color: Theme.GreenInk).AtMost(140))
                    .BottomLeft(4, 22)
                    .Out(out var owned)
            );
        return new PaperPanel
        {
            Node = page,
            TextureNameText = title,
            TexturePriceText = price,
            TextureHave = owned,
            TextureDontHave = endless,
            TextureSubBalloon = hint,
            TexturePurchaseButton = buy,
        };
    }
}
