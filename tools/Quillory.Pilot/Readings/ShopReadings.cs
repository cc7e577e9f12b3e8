namespace Quillory.Pilot;

/// <summary>What a script can read of the shops and of the player's clothes.</summary>
public static class ShopReadings
{
    /// <summary>The furniture that the interior shop has in stock.</summary>
    [Reading("on-sale")]
    public static object OnSale(Session session, string argument) =>
        SaveSystem.GetString(InteriorCategory.Furnitures.Key);

    /// <summary>The copies of a piece of clothing that nobody wears.</summary>
    [Reading("spare")]
    public static object Spare(Session session, string code) => Player.ItemStatusOfClothes(new(code)).freeCount;

    /// <summary>The main colour of the spare copies.</summary>
    [Reading("dye")]
    public static object Dye(Session session, string code) =>
        Player.clothes.Keys.First(item => item.code == code).colorNo;

    /// <summary>What the butler wears, each with its main colour: <c>Hat0/6,Muffler0/2</c>.</summary>
    [Reading("outfit")]
    public static object Outfit(Session session, string argument) =>
        string.Join(
            ',',
            Player.ButlerData().wearingClothes.Select(item => $"{item.code}/{item.colorNo}").DefaultIfEmpty("nothing")
        );
}
