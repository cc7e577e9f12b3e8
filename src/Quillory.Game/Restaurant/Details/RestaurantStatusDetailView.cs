/*
 * Builds the window that shows a restaurant's status and returns the panel that runs it. Build
 * lays out the rows through small helpers; each returns a node for the tree and, where the panel
 * needs one, hands out the label or button inside it. These handles then go into a
 * RestaurantStatusDetail, and the window's events are wired to that panel's methods. No figures
 * are filled in here and no state is kept. The naming dialog lies over the window and fades by an
 * animator flag whose name comes from the panel's class.
 */
namespace Quillory.Game.Restaurant;

public static class RestaurantStatusDetailView
{
    private const float Width = 690;
    /// <summary>
    /// The body is padded by 30 on both sides, so this is Width less 60. Change it together with
    /// Width or the padding.
    /// </summary>
    private const float Inner = 630;
    /// <summary>
    /// Besides spacing the rows of figures, this enters the width of each figure, so both must use
    /// the same value.
    /// </summary>
    private const float Gap = 10;
    private const float ButtonSize = 64;

    /// <summary>
    /// The tree has to be built before the panel, because the out variables in it supply the
    /// panel's required handles. The window is left hidden, so the caller has to open it.
    /// </summary>
    public static RestaurantStatusDetail Build(GameContext game)
    {
        var window = Kit.Window("RestaurantStatusDetail", "RoomSetting_Title", Width, height: 0);
        window
            .Body.Stacks(gap: 12, padding: 30)
            .With(
                Heading(out var name, out var naming),
                Kit.Row("RoomId", gap: 6)
                    .With(Kit.Icon(Icons.Key, 30), Kit.Label(out var id, Theme.SmallText + 2, Theme.FadedInk))
                    .Out(out var idRow),
                Kit.Row("Star", gap: 20)
                    .With(
                        StarRating.Build(out var rating, starSize: 56),
                        Kit.Label(out var star, Theme.HugeText).Named("StarText")
                    ),
                Section("RoomSetting_Hourly"),
                Kit.Row("Rates", Gap)
                    .With(
                        Figure(out var guests, "RoomSetting_Guests", Icons.Guest, columns: 3, Theme.Gold),
                        Figure(out var money, "RoomSetting_Takings", Icons.Coin, columns: 3, Theme.Gold),
                        Figure(out var food, "RoomSetting_Food", Icons.Food, columns: 3, Theme.Gold)
                    ),
                Section("RoomSetting_Demand"),
                Kit.Row("Crowd", Gap)
                    .With(
                        Figure(out var crowd, "RoomSetting_Crowd", Icons.Walk, columns: 2, Theme.Blue),
                        Figure(out var budget, "RoomSetting_Budget", Icons.Basket, columns: 2, Theme.Blue)
                    ),
                Kit.Row("Palate", Gap)
                    .With(
                        Figure(out var appetite, "RoomSetting_Appetite", Icons.Dish, columns: 2, Theme.Blue),
                        Figure(out var taste, "RoomSetting_Taste", Icons.Heart, columns: 2, Theme.Blue)
                    ),
                Section("RoomSetting_Room"),
                Choice(out var music, out var nextMusic, "BGM", Icons.Music, "RoomSetting_Music"),
                Choice(out var view, out var nextView, "Background", Icons.Photo, "RoomSetting_Background"),
                SizeRow(out var size, out var price, out var expand, out var reduce),
                Kit.RoundButton(out var help, "RoomSettingHelpButton", Icons.Help, Theme.Cream, size: 68)
                    .TopLeft(-12, -22)
                    .Floating()
            );
        // The dialog joins the root and not the body, which keeps it out of the stacked rows. It
        // shares the window's animator with the panel below, so a flag set there reaches the
        // dialog's fade. Hidden applies to the whole root.
        window.Root.With(Naming(out var field, out var ok, out var cancel, window.Animator)).Hidden();

        // OwnerOnly takes the id row whole but otherwise just buttons, so the name, music,
        // background and size labels stay outside that group. A new control meant for the owner
        // has to be added to the list.
        var panel = new RestaurantStatusDetail
        {
            Game = game,
            animator = window.Animator,
            NameText = name,
            RoomIdText = id,
            BGMText = music,
            BackgroundText = view,
            Rating = rating,
            StarText = star,
            GuestText = guests,
            MoneyText = money,
            FoodText = food,
            TrendGuestText = crowd,
            TrendMoneyText = budget,
            TrendAmountText = appetite,
            TrendTasteText = taste,
            RoomSizeText = size,
            ExpandPriceTag = price,
            ExpandButton = expand,
            SizeReductionButton = reduce,
            NameField = field,
            NamingOkButton = ok,
            OwnerOnly = [naming.Node, idRow, nextMusic.Node, nextView.Node, expand.Node, reduce.Node],
        };
        window.OnClose(panel.TapCloseButton);
        // This hangs on the window's Hidden event and not on the close button, which has its own
        // handler above.
        window.Hidden += panel.SetDisactive;
        help.Clicked += panel.TapHelpButton;
        naming.Clicked += panel.TapNamingButton;
        // NameTextCheck takes no argument, so the value that comes with the event is dropped.
        field.Changed += _ => panel.NameTextCheck();
        ok.Clicked += panel.TapNamingOkButton;
        cancel.Clicked += panel.TapNamingCancelButton;
        nextMusic.Clicked += panel.TapBGMButton;
        nextView.Clicked += panel.TapBackgroundButton;
        expand.Clicked += panel.TapExpandButton;
        reduce.Clicked += panel.TapSizeReductionButton;
        // Add gives back the component it attaches, where With gives back the node, so the caller
        // receives the panel.
        return window.Root.Add(panel);
    }

    /// <summary>
    /// The name may take 630 - 110 = 520. The button (64) and the gap (14) need 78 of the rest, so
    /// a long name cannot push the button out of the box.
    /// </summary>
    private static Node Heading(out Label name, out Button naming) =>
        Kit.Box("Heading", Inner, 88)
            .With(
                Kit.Row("Name", gap: 14)
                    .Bottom()
                    .With(
                        Kit.Label(out name, 40).Named("DetailName").Literal().AtMost(Inner - 110),
                        Kit.RoundButton(out naming, "NamingButton", Icons.Pencil, Theme.Gold, size: ButtonSize)
                    )
            );

    /// <summary>
    /// The caption has a fixed box, so the dividers line up from section to section whatever the
    /// language: 170 + 14 + 240 + 14 + 170 = 608, within the inner width.
    /// </summary>
    private static Node Section(string code) =>
        Kit.Row("Section", gap: 14)
            .With(Kit.Divider(170), Kit.Text(code, Theme.SmallText + 2).Boxed(240, 34), Kit.Divider(170));

    private static Node Figure(out Label value, string code, string icon, int columns, Color cloth)
    {
        // The icon ends at 10 + 50 = 60, which leaves 8 before the text.
        const float IconRoom = 68;
        // A row of n figures has n - 1 gaps, so one gap is added before dividing and taken off
        // each share. Two columns give 640 / 2 - 10 = 310, and 310 + 10 + 310 fills the 630
        // exactly.
        var width = (Inner + Gap) / columns - Gap;
        return Kit.Well("Figure", width, 92, Theme.Pale(cloth, 0.68f))
            .With(
                Kit.Icon(icon, 50).Left(10),
                Kit.Text(code, Theme.SmallText, Theme.FadedInk)
                    .Boxed(width - IconRoom - 6, 30, Align.Left)
                    .TopLeft(IconRoom, 5),
                Kit.Label(out value).Boxed(width - IconRoom - 6, 54, Align.Left).BottomLeft(IconRoom, 4)
            );
    }

    /// <summary>
    /// The common base of Choice and SizeRow. Icon and caption keep to the left, and the callers
    /// place their own controls from 160 onwards or from the right edge.
    /// </summary>
    private static Node Line(string name, string icon, string code, float height = 84) =>
        Kit.Well(name, Inner, height)
            .With(Kit.Icon(icon, 50).Left(12), Kit.Text(code, Theme.SmallText, Theme.FadedInk).Left(74));

    /// <summary>
    /// The label spans 160 to 540 and the button 556 to 620, so they cannot overlap. The name also
    /// forms the node names: "BGM" gives "BGMText" and "BGMButton".
    /// </summary>
    private static Node Choice(out Label chosen, out Button next, string name, string icon, string code) =>
        Line(name, icon, code)
            .With(
                Kit.Label(out chosen).Named($"{name}Text").Boxed(380, 44, Align.Left).Left(160),
                Kit.RoundButton(out next, $"{name}Button", Icons.Right, Theme.Gold, size: ButtonSize).Right(10)
            );

    /// <summary>
    /// The cost box has the width and right margin of the expand button, so the price sits squarely
    /// beneath it. The button ends at 84 and the box begins at 128 - 4 - 38 = 86, which is why this
    /// row is taller than the others.
    /// </summary>
    private static Node SizeRow(out Label size, out PriceTag price, out Button expand, out Button reduce) =>
        Line("Size", Icons.Room, "RoomSetting_Size", height: 128)
            .With(
                Kit.Label(out size, Theme.LargeText).Named("RoomSizeText").Left(160),
                Kit.RoundButton(out reduce, "SizeReductionButton", Icons.Minus, Theme.Pink, size: ButtonSize)
                    .TopRight(250, 12),
                Kit.Button(out expand, "ExpandButton", "RoomSetting_Expand", Icons.Expand, width: 226, height: 74)
                    .TopRight(10, 10),
                Kit.Box("Cost", 226, 38).With(Kit.Price(out price, size: Theme.SmallText + 2)).BottomRight(10, 4)
            );

    private static Node Naming(out InputField field, out Button ok, out Button cancel, Animator animator)
    {
        // The panel's own constant is used, so the flag that it sets and the one that the fade
        // follows cannot drift apart.
        const string Flag = RestaurantStatusDetail.NameInputFlag;
        var card = Kit.Patch("NameInput", 620, 330, radius: 34)
            .Centre(0, 200)
            .With(
                Kit.TitleRibbon(out _, "RoomSetting_NameTitle"),
                Kit.InputField(out field, "RoomNameField", "RoomSetting_NameHint", width: 540)
                    .With(new SensitiveWords { InputField = field })
                    .Top(68),
                Kit.TypingRule(
                        field,
                        "RoomSetting_NameRule",
                        typed => Utility.FaultOfName(typed, RestaurantStatusDetail.WidestName)
                    )
                    .Boxed(540, 34)
                    .Top(148),
                Kit.Row("Answers", gap: 20)
                    .Bottom(34)
                    .With(
                        Kit.Button(out cancel, "NamingCancelButton", "Common_Cancel", Icons.Close, Theme.Stone),
                        Kit.Button(out ok, "NamingOkButton", "Common_Ok", Icons.Ok)
                    )
            );
        // The out variables for both exist only once the card is built, so the field is tied to
        // its OK button here.
        field.Submits = ok;
        // The dim layer goes in before the card so that the card lies on top of it.
        return Kit.Box("Naming")
            .Fill()
            .With(Kit.Dim().With(new Control()), card.With(new Control()))
            .Fades(Flag, by: animator);
    }
}
