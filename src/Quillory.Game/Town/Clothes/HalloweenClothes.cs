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
        /// <param name="player">Whose own costumes join the draw.</param>
        public static ClothesData RandomHalloweenClothes(PlayerData player)
        {
            var owned = OwnedHalloweenCodes.Where(code => player.OwnClothes(new ClothesData(code)));
            return ClothesData.DataFromCode(Chance.Pick<string>([.. HalloweenCodes, .. owned]));
        }
    }
}
