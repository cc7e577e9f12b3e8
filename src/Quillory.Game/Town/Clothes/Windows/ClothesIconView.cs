namespace Quillory.Game.Town;

/// <summary>A card with a dummy on it and a count in its corner. It turns grey when none is left.</summary>
public static class ClothesIconView
{
    public const float Width = 107;
    public const float Height = 116;

    private const float DummyHeight = 84;

    public static ClothesIcon Build(ClothesData item, NuigurumiData dummy)
    {
        var card = Kit.Card(out var patch, item.code, Width, Height)
            .With(
                Kit.Box("Feet").Bottom(10).Out(out var feet),
                Kit.Badge(out var count, cloth: Theme.Pale(Theme.Gold, 0.35f)).BottomRight(-4, -4)
            );
        patch.Thread = Color.Clear;
        card.Follows(() => count.Text == "0", gone => patch.Faded = gone);
        return card.Add(
            new ClothesIcon
            {
                nuigurumi = NuigurumiView.OnCanvas(feet, dummy, DummyHeight),
                CountText = count,
                _data = item,
            }
        );
    }
}
