namespace Quillory.Game.Town;

public static class HalloweenClothes
{
    private static readonly string[] HalloweenCodes = ["GhoastGurumi0", "PumpkinHat0", "BlackRobe0", "DevilWing0"];

    /// <summary>Costumes that catch on in town once the player has them.</summary>
    private static readonly string[] OwnedHalloweenCodes =
    [
        "MagicianHat0",
        "BombFace0",
        "BurgerTops0",
        "ConeTops0",
        "PierrotHat0",
    ];

    extension(ClothesData)
    {
        public static ClothesData RandomHalloweenClothes()
        {
            var owned = OwnedHalloweenCodes.Where(code => PlayerData.Instance.OwnClothes(new ClothesData(code)));
            return ClothesData.DataFromCode(Chance.Pick<string>([.. HalloweenCodes, .. owned]));
        }
    }
}
