namespace Quillory.Game.Plush;

// The files name a pattern and a material; the sprites, the colouring and the rarity follow from those.
public sealed partial class PartsMaster
{
    /// <summary>The shape that it is sewn from. Features of the face have none, and a sprite named by their code.</summary>
    public string pattern { get; init; } = "";

    /// <summary>An ear that hangs down over the head.</summary>
    public bool droops { get; init; }

    public bool isBeak { get; init; }

    /// <summary>The names of the base and the over layer in one view.</summary>
    public (string Base, string Over) SpritesOfView(bool backView, bool farSide) =>
        (backView, farSide) switch
        {
            (false, false) => (FF_base, FF_over),
            (false, true) => (FB_base, FB_over),
            (true, false) => (BF_base, BF_over),
            (true, true) => (BB_base, BB_over),
        };

    private static (int Rarity, int Colors, float BaseRate, float OverRate) QualitiesOf(PartsMaterial material) =>
        material switch
        {
            PartsMaterial.Plastic => (2, 1, 0.42f, 0),
            PartsMaterial.Knit => (2, 1, 0.34f, 0),
            PartsMaterial.Moko => (3, 1, 0.3f, 0),
            PartsMaterial.BiColor => (4, 2, 0.38f, -0.28f),
            PartsMaterial.Metalic => (5, 1, 0.35f, 0),
            PartsMaterial.Kira => (6, 1, 0.4f, 0),
            PartsMaterial.Rainbow => (7, 0, 0, 0),
            _ => (1, 1, 0.35f, 0),
        };

    private void Complete()
    {
        if (pattern.Length > 0)
            Sew();
        else if (type != PartsType.None && FF_base.Length == 0)
            FF_base = code;
    }

    private void Sew()
    {
        (rarity, colorCount, baseColorRate, overColorRate) = QualitiesOf(material);
        subcategory = $"{(subcategory.Length > 0 ? subcategory : pattern)}.{material}";
        FF_base = FB_base = PartSprites.NameOf(pattern, $"{material}", backView: false, over: false);
        FF_over = FB_over = PartSprites.NameOf(pattern, $"{material}", backView: false, over: true);
        BF_base = BB_base = PartSprites.NameOf(pattern, $"{material}", backView: true, over: false);
        BF_over = BB_over = PartSprites.NameOf(pattern, $"{material}", backView: true, over: true);
    }
}
