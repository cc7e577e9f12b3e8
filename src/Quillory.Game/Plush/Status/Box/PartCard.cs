/*
 * Builds a card for one slot of a plush's MainParts, with nothing kept between calls, so a changed
 * plush needs a new card. Build returns early with a dash for a missing part; otherwise it adds
 * the material's name, a picture drawn with Limb, and the stars. Slot 0 is the head, and it alone
 * gets a face and a second, smaller row of stars.
 */
namespace Quillory.Game.Plush;

/// <summary>One main part of a plush: its picture, its material, and a star in its colours for each step of rarity.</summary>
public static class PartCard
{
    public const float Width = 212;
    public const float Height = 118;

    private const float PictureSize = 88;
    private const float LargestScale = 1.7f;
    private const float StarSize = 27;
    private const float StarsWidth = 100;
    private const float StarRate = 0.7f;
    private const float ExtraStarRate = 0.98f;

    public static Node Build(NuigurumiData toy, int slot)
    {
        var part = toy.MainParts[slot];
        var card = Kit.Card(out _, $"Part{slot}", Width, Height)
            .With(
                Kit.Text($"PartsSlot{slot}", Theme.SmallText, Theme.FadedInk).AtMost(104).Top(14, x: 42),
                Kit.Label(out var material, Theme.SmallText + 2).AtMost(104).Top(42, x: 42)
            );
        material.Text = "-";
        // NoneCode is a code of its own for having no part, so it is tested besides null and
        // empty; both keep the dash.
        if (PartsData.isNullOrEmpty(part) || part.code == PartsData.NoneCode)
            return card;

        material.Text = part.master.LocalizedMaterialName();
        card.With(Picture(toy, slot).Left(53), Stars(StarColors(part), StarSize).Bottom(14, x: 42));
        return slot == 0 ? card.With(Stars(ExtraStars(toy), size: 22).Bottom(3, x: -53)) : card;
    }

    private static Node Picture(NuigurumiData toy, int slot)
    {
        var stand = Kit.Stand(out var spot);
        var limb = new Limb("Part", spot, Vector3.Zero);
        // Slots 3, 5 and 8 are drawn as the far one of a pair. The numbers follow the order of
        // MainParts and have to change with it.
        limb.Draw(toy.MainParts[slot], backView: false, farSide: slot is 3 or 5 or 8);
        if (slot == 0)
            AddFace(toy, limb.Node);
        // Without a base sprite there is no size to centre or scale by.
        if (limb.Base.Sprite is not { } sprite)
            return stand;
        // Moves the limb back by its sprite's centre, so that the picture's middle and not its
        // joint lies on the spot.
        limb.Node.LocalPosition = new(-sprite.Bounds.Center / Sprite.UnitsPerWorldUnit, 0);
        // Fits the longer side to 88 but enlarges by 1.7 at most: a side of 110 is scaled by 0.8,
        // and one of 40 by 1.7 instead of 2.2.
        return stand.Scaled(MathF.Min(LargestScale, PictureSize / MathF.Max(sprite.Size.X, sprite.Size.Y)));
    }

    private static void AddFace(NuigurumiData toy, Node head)
    {
        var face = new Face(head);
        (Limb, PartsData?)[] features =
        [
            (face.Eyes, toy.Eye),
            (face.Mouth, toy.Mouth),
            (face.Brows, toy.Eyeblow),
            (face.Cheeks, toy.Cheek),
        ];
        foreach (var (limb, part) in features)
            limb.Draw(part, backView: false, farSide: false);
        // The nose has no limb in the list above; it is shown on the mouth limb's Over, which is
        // taken to exist.
        if (toy.Nose is { isNull: false } nose)
            Limb.Show(face.Mouth.Over!, nose.master.FF_base, nose.baseColor);
    }

    private static List<Color> StarColors(PartsData part)
    {
        // A sub colour of 0 means none and falls back to the main one. With rarity 3, colours 5
        // and 7 give stars of 5, 7, 5, while 5 and 0 give 5, 5, 5.
        int[] colors =
            part.colorNo == 0 && part.code.Contains("rainbow")
                ? NuigurumiData.RainbowColors
                : [part.colorNo, part.subColorNo == 0 ? part.colorNo : part.subColorNo];
        return
        [
            .. Enumerable
                .Range(0, part.master.rarity)
                .Select(star => ROColor.ColorOfNo(colors[star % colors.Length], StarRate)),
        ];
    }

    /// <summary>
    /// One star each for eyes, brows and cheeks, leaving out a missing part and one whose master
    /// has no colours.
    /// </summary>
    private static List<Color> ExtraStars(NuigurumiData toy) =>
        [
            .. new[] { toy.Eye, toy.Eyeblow, toy.Cheek }
                .Where(part => part is { isNull: false, master.colorCount: > 0 })
                .Select(part => ROColor.ColorOfNo(part!.colorNo, ExtraStarRate)),
        ];

    /// <summary>They overlap once there are more than fit.</summary>
    private static Node Stars(List<Color> colors, float size)
    {
        // Zero while the stars fit, negative beyond that: five of 27 take 135, so the gap is (100
        // - 135) / 4 = -8.75. Max keeps a single star from dividing by zero.
        var gap = MathF.Min(0, (StarsWidth - colors.Count * size) / Math.Max(1, colors.Count - 1));
        return Kit.Row("Stars", gap).With(colors.Select(Star));

        Node Star(Color color)
        {
            var star = Kit.Icon(out var image, "Status_Star", size);
            image.Color = color;
            return star;
        }
    }
}
