namespace Quillory.Game.Plush;

public partial class Nuigurumi
{
    private bool ShowsFront => yRotation is 0 or 270;

    public void DirectionChange(int rotation) => DirectionChange(vectorOfRotation(rotation));

    /// <summary>Faces one of the four directions, taking along the dish that it carries.</summary>
    public virtual void DirectionChange(Vector3 direction3D)
    {
        if (direction3D != directionVector)
            directionVector = direction3D;
        if (Node.Get<NuigurumiAI_Shopper>()?.handingFood is { IsDestroyed: false } dish)
            HandingFoodPositioning(dish);
    }

    public void DirectionChangeTo(Grid2 toGrid2D) =>
        DirectionChange(angleOf(grid2D.vector, toGrid2D.vector, QuarterTurn));

    public void DirectionChangeTo(Grid3 toGrid) => DirectionChangeTo(toGrid.to2);

    /// <summary>Puts a dish in its hands as it faces now.</summary>
    public void HandingFoodPositioning(Food handingFood)
    {
        handingFood.Node.SetParent(SpriteOfCurrentDirection().DishPoint).LocalScale = Vector3.One;
        handingFood.position = Vector3.Zero;
        handingFood.yRotation = yRotation;
    }

    /// <summary>Closes its hands on a dish, which then sorts with it, or lets go.</summary>
    public void HoldFood(bool hold, Food? food)
    {
        if (food is null)
            return;
        foreach (var sprite in food.SpriteRenderers(refresh: true))
        {
            spriteRenderers.Remove(sprite);
            if (hold)
                spriteRenderers.Add(sprite);
        }
        if (hold)
            CloseHands(left: true, right: true);
        else
            HandingCheck();
    }
}
