namespace Quillory.Game.Restaurant;

public sealed partial class Food
{
    private const int DegreesBetweenPlaces = 30;

    // How far from the table's middle a dish stands: straight before the diner, and to the sides.
    private const float MainPlace = 0.2f;
    private const float SidePlace = 0.4f;

    /// <summary>The table or counter that it stands on.</summary>
    public ShopObject? targetShopObject { get; private set; }

    /// <summary>Sets it down in the free place that is most nearly towards a cell.</summary>
    public void PutOnShopObject(ShopObject shopObject, Grid3 from)
    {
        var angle = FreePlace(shopObject, angleOf(shopObject.grid.vector, from.vector, QuarterTurn));
        shopObject.occupiedFoods[angle] = this;
        targetShopObject = shopObject;

        Node.SetParent(shopObject.Node.GetInParents<RoomManager>()?.NuigurumiLayer).LocalScale = Vector3.One;
        var outwards = new Vector3(-Maths.Cos(angle), 0, Maths.Sin(angle));
        position = shopObject.actionGrid.vector + outwards * (angle % QuarterTurn == 0 ? MainPlace : SidePlace);
        yRotation = angle / QuarterTurn * QuarterTurn;
        ShopManager.PlayServeSound();
    }

    public void PickUpFromTable()
    {
        if (targetShopObject is null)
            return;
        foreach (var (angle, dish) in targetShopObject.occupiedFoods)
        {
            if (dish == this)
                targetShopObject.occupiedFoods.Remove(angle);
        }
        targetShopObject = null;
    }

    private static int FreePlace(ShopObject table, int wanted)
    {
        if (!table.occupiedFoods.ContainsKey(wanted))
            return wanted;
        var angle = wanted - DegreesBetweenPlaces;
        while (table.occupiedFoods.ContainsKey(angle))
            angle += DegreesBetweenPlaces;
        return angle;
    }
}
