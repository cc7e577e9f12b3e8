using System.Globalization;

namespace Quillory.Game.Rooms;

/// <summary>A plate for one thing that a piece does in the restaurant, and how much better than usual it does it.</summary>
public sealed class FurnitureDetailWindow_CookInfo : Component
{
    public required Image CookIcon { get; init; }
    public required Node PowerInfo { get; init; }
    public required Node SpeedInfo { get; init; }
    public required Node TagInfo { get; init; }

    /// <summary>The speed shows as the change in cooking time. With nothing else to say, the plate names the element.</summary>
    public void SetImageAndText(ShopElement element, int power, int speed, IReadOnlyList<string> tags)
    {
        var isPlain = power == 0 && speed == 0 && tags.Count == 0;
        CookIcon.Sprite = Sprites.Find($"ShopElement_{element}");
        Show(PowerInfo, Signed(power));
        Show(SpeedInfo, Signed(-speed));
        Show(TagInfo, isPlain ? ShopObject.StringOfShopElement(element) : string.Join(' ', tags));
    }

    private static string Signed(int value) => value.ToString("+0;-0;''", CultureInfo.InvariantCulture);

    private static void Show(Node info, string text)
    {
        info.GetInChildren<Label>(includeInactive: true)!.Text = text;
        info.Active = text.Length > 0;
    }
}
