namespace Quillory.Game.Rooms;

/// <summary>What the pop-ups of furniture and of clothes have in common.</summary>
public static class ItemPopUpView
{
    public const float Width = 476;
    public const float InnerWidth = 430;

    /// <summary>An item's marks, its name, and its tags, which take no room while there are none.</summary>
    public static Node[] Heading(out Label name, out Label attributes, out Node notOwned, out Node seasonal)
    {
        var tags = Kit.Label(out attributes, Theme.SmallText, Theme.FadedInk).Named("AttributeText").Wraps(InnerWidth);
        var text = attributes;
        return
        [
            Kit.Row("Marks", gap: 6)
                .With(notOwned = Mark("NotOwnMark", Theme.Pink), seasonal = Mark("SeasonMark", Theme.Gold))
                .With(new Fitting(() => tags.Active = text.Text.Length > 0))
                .TopLeft(18, -18)
                .Floating(),
            Kit.Label(out name).Named("NameText").Boxed(InnerWidth, 36),
            tags,
        ];
    }

    private static Node Mark(string name, Color cloth)
    {
        const float Height = 34;
        return Kit.Pill(name, 132, Height, cloth).With(Kit.Text($"FurnitureDetail_{name}", 20).InsidePill(Height));
    }
}
