namespace Quillory.Game.Town;

/// <summary>A small dummy wearing one item, with a count. Its node is named by the item's code.</summary>
public sealed class ClothesIcon : Component
{
    private const int HighestCount = 99;

    public required Nuigurumi nuigurumi { get; init; }
    public required Label CountText { get; init; }

    /// <summary>Shares its colours with the value that the icon was made from.</summary>
    public required ClothesData _data { get; init; }

    /// <summary>It stands for something that the closet's plush has on.</summary>
    public bool isWearing { get; set; }

    /// <param name="count">Below 0 for no count.</param>
    public static ClothesIcon InstantiateFromData(ClothesData data, int count)
    {
        var dummy = NuigurumiData.Dummy();
        dummy.WearClothes(data);
        var icon = ClothesIconView.Build(data, dummy);
        icon.nuigurumi.StartAnimation(NuigurumiAction.Stop);
        icon.DrawCount(count);
        return icon;
    }

    /// <param name="count">Null for an item that the inventory does not know.</param>
    public void DrawCount(int? count) =>
        CountText.Text = count switch
        {
            null => "?",
            < 0 => "",
            _ => $"{Math.Min(count.Value, HighestCount)}",
        };
}
