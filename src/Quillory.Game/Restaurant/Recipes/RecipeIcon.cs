namespace Quillory.Game.Restaurant;

/// <summary>A recipe card. It keeps its dish a secret until that has been cooked.</summary>
public sealed class RecipeIcon : Component
{
    public required RecipeData data { get; init; }

    /// <summary>Whose card it is: it keeps a secret only from someone who has not cooked the dish.</summary>
    public required PlayerData Player { get; init; }

    /// <summary>The food type.</summary>
    public required Label text { get; init; }

    public required Label CountText { get; init; }

    /// <summary>The card is in use elsewhere, and only its trace is left in the list.</summary>
    public bool IsSelected { get; private set; }

    public bool IsCooked => Player.HaveCookedRecipe(data.code);

    public static RecipeIcon InstantiateFromData(PlayerData player, RecipeData recipe)
    {
        var icon = RecipeIconView.Build(player, recipe);
        icon.text.Text = recipe.localizedName(player, footer: false);
        icon.CountText.Text = $"{recipe.count}";
        return icon;
    }

    public void Selected(bool selected) => IsSelected = selected;

    /// <summary>The same card without its words, to follow the pointer.</summary>
    public Node CopyToCarry() => RecipeIconView.Build(Player, data).Node.Tilted(-8);

    /// <summary>Names the dish, or only its food type while it has never been cooked.</summary>
    public void ShowNameToast()
    {
        var name = IsCooked
            ? FoodMaster.DataOfCode(data.code).localizedName
            : data.localizedName(Player, footer: false);
        Alert.Open(LocalizeText.StringOfCode("Recipe_NameToast").Replace("{name}", name));
    }
}
