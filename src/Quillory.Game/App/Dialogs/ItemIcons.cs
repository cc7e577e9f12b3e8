namespace Quillory.Game.App;

/// <summary>The one place that knows which icon stands for which kind of gift.</summary>
public static class ItemIcons
{
    private const string FoodPrefix = "Food";

    /// <summary>Shows what the player has received, each thing by its icon. A missing count is 1.</summary>
    public static void ShowReceived(
        PlayerData player,
        string text,
        string? title = null,
        IReadOnlyList<object>? items = null,
        IReadOnlyList<int>? counts = null,
        Action? closeAction = null
    )
    {
        var icons = (items ?? []).Select((item, index) => Of(player, item, index < counts?.Count ? counts[index] : 1));
        Dialog.ItemGet(text, title, [.. icons.OfType<Node>()], closeAction);
    }

    /// <summary>A node with a sized rectangle, or null for something that has no icon.</summary>
    /// <param name="player">Whose it is: a recipe keeps its dish a secret until they have cooked it.</param>
    public static Node? Of(PlayerData player, object item, int count) =>
        item switch
        {
            FurnitureData furniture => RoomObjectIcon.Instantiate(furniture, count),
            ClothesData garment => ClothesIcon.InstantiateFromData(garment, count).Node,
            RecipeData recipe => RecipeIcon.InstantiateFromData(player, recipe).Node,
            string text when text.StartsWith(FoodPrefix, StringComparison.Ordinal) => Food(text[FoodPrefix.Length..]),
            _ => null,
        };

    private static Node Food(string amount)
    {
        var card = Kit.Card(out _, "FoodIcon", 112, 128)
            .With(Kit.Icon(Icons.Food, 68).Top(14), Kit.Label(out var label).Boxed(88, 32).Bottom(12));
        label.Text = amount;
        return card;
    }
}
