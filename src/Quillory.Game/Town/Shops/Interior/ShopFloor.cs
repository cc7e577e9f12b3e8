namespace Quillory.Game.Town;

/// <summary>One storey of the interior shop.</summary>
/// <param name="Number">1 for the ground floor, 2 upstairs and -1 for the basement.</param>
public sealed record ShopFloor(int Number, Nuigurumi Keeper, Label Signboard)
{
    /// <summary>As its texts and its button call it: 1F, 2F or B1F.</summary>
    public string Name => NameOf(Number);

    public static string NameOf(int number) => number < 0 ? $"B{-number}F" : $"{number}F";
}
