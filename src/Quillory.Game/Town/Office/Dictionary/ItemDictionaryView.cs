/*
 * Lays out the dictionary window and the look of its rows. Build creates the widgets, gives them
 * to an ItemDictionaryManager and links tabs and close button to it; the manager in turn calls Row
 * for each entry it draws. Headings and rows both go through Columns, which keeps them aligned.
 */
using static Quillory.Game.Town.ItemDictionaryManager;

namespace Quillory.Game.Town;

/// <summary>A ledger with two rows of tabs.</summary>
public static class ItemDictionaryView
{
    private const float InnerWidth = 660;
    private const float RowWidth = 630;
    private const float RowHeight = 48;
    private const float ListHeight = 716;
    private const float TabRowRoom = 100;

    // Low enough that its close button stays clear of the tab that brings back the HUD.
    private const float WindowHeight = 1110;

    /// <summary>
    /// Returns the manager without opening the window; the rows and counts stay unfilled until the
    /// caller uses Open.
    /// </summary>
    public static ItemDictionaryManager Build(GameContext game)
    {
        var window = Kit.Window("ItemDictionary", "ItemDictionary_Title", width: 716, height: WindowHeight);
        window.Body.With(
            Kit.Tabs(
                    out var mainTabs,
                    "MainTabs",
                    InnerWidth,
                    Kit.Tab(out _, "InteriorTab", "ItemDictionary_Interior", Icons.Decorate),
                    Kit.Tab(out _, "ClothesTab", "Belongings_Clothes", Icons.Clothes),
                    Kit.Tab(out _, "FoodTab", "Belongings_Recipes", Icons.Recipe)
                )
                .Top(Kit.TitleRoom),
            Kit.Row("Owned")
                .Top(140)
                .With(
                    Kit.Text("ItemDictionary_Owned"),
                    Kit.Label(out var mainCount, Theme.LargeText).Named("MainCount")
                ),
            Kit.Column("Page", gap: 8)
                .Top(196)
                .With(
                    Kit.Tabs(
                            out var interiorTabs,
                            "InteriorTabs",
                            InnerWidth,
                            Kit.Tab(out _, "FurnitureTab", "Belongings_Furniture", Icons.Table, Theme.Mint),
                            Kit.Tab(out _, "WallTab", "ItemDictionary_Wall", Icons.Window, Theme.Mint),
                            Kit.Tab(out _, "TextureTab", "ItemDictionary_Texture", Icons.Paper, Theme.Mint)
                        )
                        .Out(out var interiorRow),
                    Header("ItemDictionary_Sold", "ItemDictionary_Condition").Out(out var itemHeader),
                    Header("ItemDictionary_Rarity", "ItemDictionary_Kind").Out(out var foodHeader),
                    Kit.ScrollList(out var scroll, "Contents", InnerWidth, gap: 0).Out(out var list)
                ),
            Kit.Label(out var subCount, Theme.SmallText).BottomRight(40, 18)
        );

        // The list grows into the space of the interior tabs when their row is hidden: 716 high
        // with the row, 816 without. The lambda reads the row's state each time it runs, so
        // nothing has to tell the list about a change of tab.
        list.With(new Fitting(() => list.Size(InnerWidth, interiorRow.Active ? ListHeight : ListHeight + TabRowRoom)));

        var dictionary = window.Root.Add(
            new ItemDictionaryManager
            {
                Game = game,
                animator = window.Animator,
                scroll = scroll,
                MainTabs = mainTabs,
                InteriorTabs = interiorTabs,
                InteriorTabRow = interiorRow,
                ItemHeader = itemHeader,
                FoodHeader = foodHeader,
                MainCountText = mainCount,
                SubCountText = subCount,
            }
        );
        // The tab's index is cast straight to the category, so the tabs above must stand in the
        // order of the enum: 0 is Interior, 1 Clothes and 2 Food.
        mainTabs.Changed += index => dictionary.TapCategory((ID_Category)index);
        // Interior tabs count from Interior_Furniture, so index 1 gives Interior_Wall. Their order
        // above must match the enum as well.
        interiorTabs.Changed += index => dictionary.TapCategory(ID_Category.Interior_Furniture + index);
        window.OnClose(dictionary.TapClose);
        return dictionary;
    }

    /// <summary>
    /// The index comes from the manager's Select and only serves the stripes: even rows are white,
    /// odd ones clear. The texts are fixed when the row is made, so a change of data needs a new
    /// row.
    /// </summary>
    public static Node Row(ItemDictionaryContentData data, int index)
    {
        var row = Columns(
            index % 2 == 0 ? Color.White : Color.Clear,
            Kit.Label(out var name, 24),
            Kit.Label(out var shop, 22).Named("Sold"),
            Kit.Label(out var condition, 22)
        );
        (name.Text, shop.Text, condition.Text) = (data.NameText, data.ShopText, data.ConditionText);
        return row;
    }

    /// <summary>
    /// Takes text codes, not finished texts. The manager shows either the item header or the dish
    /// header, because the last two columns mean something else for dishes.
    /// </summary>
    private static Node Header(string markCode, string noteCode) =>
        Columns(
            Theme.Pale(Theme.Wood),
            Kit.Text("ItemDictionary_Name", Theme.SmallText),
            Kit.Text(markCode, Theme.SmallText),
            Kit.Text(noteCode, Theme.SmallText)
        );

    /// <summary>
    /// The columns must fit the row's width of 630 without touching: the name runs from 14 to 284,
    /// the mark from 286 to 386 and the note from 396 to 622. Widening one means moving those to
    /// its right.
    /// </summary>
    private static Node Columns(Color cloth, Node name, Node mark, Node note) =>
        Kit.Well("Row", RowWidth, RowHeight, cloth, radius: 12)
            .With(
                name.Boxed(270, RowHeight, Align.Left).Left(14),
                mark.Boxed(100, RowHeight).Left(286),
                note.Boxed(226, RowHeight, Align.Left).Left(396)
            );
}
