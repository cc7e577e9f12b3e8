/*
 * Builds the node tree of the belongings menu and wires it to its logic. Build makes one Animator,
 * a tap handler and a TownScene_Belongings that share it, then hangs the category grid and the
 * basket button on the same canvas. Button clicks go to the menu's methods, which set flags on the
 * animator, and the animator in turn moves the patch.
 */
namespace Quillory.Game.Town;

/// <summary>A basket in the corner of the town, and the patch of categories that pops out of it.</summary>
public static class BelongingsView
{
    /// <summary>Above the town's own handler, so that the view stays put while the menu is out.</summary>
    private const int Priority = 5;

    public static TownScene_Belongings Build(GameContext game)
    {
        var root = Kit.Canvas("Belongings").With(new Animator()).Out(out Animator animator);
        // Declared before the tap handler because the two refer to each other: the lambda below
        // reads the variable only when a tap comes, and by then it is set.
        TownScene_Belongings? menu = null;
        var taps = new TownScene_BelongingsTapManager
        {
            Game = game,
            priority = Priority,
            Enabled = false,
            TappedBackground = () => menu!.CloseCategories(),
        };
        // The handler starts disabled; the menu enables it along with the categories, so that it
        // takes no touches until then.
        menu = root.Add(new TownScene_Belongings { Animator = animator, tapMng = root.Add(taps) });
        // Must come after menu is assigned: a method group such as menu.TapStorageButton binds to
        // the object at once, unlike the lambdas.
        var categories = Kit.Grid("Buttons", columns: 4, cellWidth: 140, cellHeight: 140)
            .With(
                Category(
                    "Furniture",
                    Icons.Decorate,
                    Theme.Pink,
                    () => menu.TapCategoryButton(app => app.furnitureWindow)
                ),
                Category("Plush", Icons.Plush, Theme.Gold, () => menu.TapCategoryButton(app => app.nuigurumiWindow)),
                Category("Clothes", Icons.Clothes, Theme.Lilac, () => menu.TapCategoryButton(app => app.clothesWindow)),
                Category("Dishes", Icons.Dish, Theme.Mint, () => menu.TapCategoryButton(app => app.repertoryWindow)),
                Category("Recipes", Icons.Recipe, Theme.Blue, () => menu.TapCategoryButton(app => app.recipeWindow)),
                Category("Storage", Icons.Box, Theme.Wood, menu.TapStorageButton),
                Category("Portfolio", Icons.Photo, Theme.Stone, menu.TapPortfolioButton)
            );
        root.With(
            Kit.Patch("Categories", 650, radius: 34)
                .Stacks(padding: 28)
                .With(categories)
                .BlocksTouches()
                .BottomRight(24, 140)
                .Pops(TownScene_Belongings.Categories, by: animator),
            Kit.RoundButton(out _, "BelongingsButton", Icons.Basket, Theme.Gold)
                .OnClick(menu.TapBelongingsButton)
                .BottomRight(24, 22)
                .Slides(by: animator)
        );
        return menu;
    }

    /// <summary>
    /// One name yields three: "Plush" gives the box "Plush", the button "BelongingsPlush" and the
    /// code "Belongings_Plush", so renaming a category changes them all.
    /// </summary>
    private static Node Category(string name, string icon, Color cloth, Action open) =>
        Kit.Box(name)
            .With(Kit.RoundButton(out _, $"Belongings{name}", icon, cloth, $"Belongings_{name}").OnClick(open));
}
