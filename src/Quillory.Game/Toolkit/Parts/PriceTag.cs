using System.Globalization;

namespace Quillory.Game.Toolkit;

/// <summary>A picture of money, food or clovers with an amount beside it.</summary>
public sealed class PriceTag : Component
{
    public required Image Icon { get; init; }
    public required Label Label { get; init; }

    /// <summary>Shows the amount with thousands separators, in red when the player cannot pay it.</summary>
    public void Show(long amount, bool isAffordable = true)
    {
        Label.Text = amount.ToString("N0", CultureInfo.InvariantCulture);
        Label.Color = isAffordable ? Theme.Ink : Theme.RedInk;
    }
}
