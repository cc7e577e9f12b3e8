using System.Globalization;

namespace Quillory.Game.Rooms;

/// <summary>An item of the stock as a miniature in its own colours, with a count. Its node is named by the item's code.</summary>
public sealed class RoomObjectIcon : Component
{
    private const int HighestCount = 99;
    private const string Endless = "∞";

    /// <summary>The parent of the miniature's sprites.</summary>
    public required Node screen { get; init; }

    public required Label CountText { get; init; }

    public required FurnitureData _data { get; init; }

    /// <summary>Makes an icon for the caller to place. It has colours of its own, apart from the item given.</summary>
    public static Node Instantiate(FurnitureData data, int count)
    {
        var icon = RoomObjectIconView.Build(data.Copy());
        icon.DrawFurniture();
        icon.Coloring();
        icon.DrawCount(count);
        return icon.Node;
    }

    public void DrawFurniture() => FurnitureMiniature.Build(_data.master, screen, RoomObjectIconView.PictureRoom);

    public void Coloring()
    {
        foreach (var layer in screen.GetAllInChildren<RO_ColoringSprite>(includeInactive: true))
        {
            var color = ROColor.ColorOfRate(layer.colorRate, _data.colorNo, _data.subColorNo);
            layer.Node.Require<SpriteRenderer>().Color = color;
        }
    }

    /// <summary>Papers never run out, whatever the count.</summary>
    public void DrawCount(int count) =>
        CountText.Text = _data.master.IsPaper
            ? Endless
            : Math.Min(count, HighestCount).ToString(CultureInfo.InvariantCulture);
}
