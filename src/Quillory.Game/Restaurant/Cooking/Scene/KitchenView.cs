/*
 * Builds the kitchen scene once, as a tree of nodes under Node, and afterwards only moves it.
 * PoseCooking and PoseServed each work out the scene from a progress t alone, so they can be run
 * forward, back or repeatedly without drifting. They share the stove and the plate: PoseCooking
 * decides whether these are active and how opaque, PoseServed where the plate lies and how large
 * both are, so the dish depends on both.
 */
namespace Quillory.Game.Restaurant;

/// <summary>The worktop that the cook stands on, and all round it. It slides up to make room for the board.</summary>
public sealed class KitchenView
{
    private const float FeetHeight = 580;
    private const float CookHeight = 235;
    private const float BusyCookScale = 0.8f;
    /// <summary>
    /// The counter is built this far below the bottom edge, so that sliding the kitchen up by the
    /// same amount bares no gap.
    /// </summary>
    private const float Lift = 185;
    private const float CookAside = -240;
    private const float DishAside = 215;
    private const float ServedDishAside = 110;

    private readonly Node cookSpot = Kit.Box("CookSpot");
    private readonly Node plate = Kit.Box("Plate");
    private readonly Node stove = Kit.Box("Stove");
    private readonly Node rays = Kit.Picture("Cooking_Rays");

    public KitchenView(NuigurumiData cook)
    {
        Pot = Kit.Picture("Cooking_Pot").Centre(y: 62);
        Glow = Kit.Picture("Cooking_Glow");
        RecipeCard = Kit.Picture("Cooking_RecipeStand").Centre(-150, 48).Hidden();
        Groceries = Kit.Picture("Cooking_Groceries").Centre(-285, 62);
        stove.With(Kit.Picture("Cooking_Hob"), Kit.Stand(out var steam).Centre(y: 110), Pot).Centre(-15, 32);
        plate.With(
            rays.Centre(y: 40).Loops(14, turn => rays.Tilted(turn * Maths.FullTurn)),
            Kit.Picture("Cooking_Mat").Centre(y: -4),
            DishPicture.Build(out var dish, 190).Centre(y: 40)
        );
        Node = Kit.Box("Kitchen")
            .Bottom()
            .With(
                Kit.Picture("Cooking_Wall").Bottom(640),
                Kit.Picture("Cooking_Counter").Bottom(-Lift),
                Kit.Box("Worktop").Bottom(FeetHeight).With(Groceries, RecipeCard, stove, plate, cookSpot.With(Glow))
            )
            .IgnoresTaps();
        Particles.Play(Particles.Steam with { StartScale = 0.7f, EndScale = 1.5f }, steam);
        (Dish, Cook) = (dish, NuigurumiView.OnCanvas(Kit.Box("Cook").Under(cookSpot), cook, CookHeight));
    }

    public Node Node { get; }
    public Nuigurumi Cook { get; }
    public Node Pot { get; }
    public DishPicture Dish { get; }
    public Node RecipeCard { get; }
    public Node Groceries { get; }

    /// <summary>The ring round the cook's feet that invites a drop.</summary>
    public Node Glow { get; }

    /// <summary>From choosing, at 0, to cooking, at 1.</summary>
    public void PoseCooking(float t)
    {
        Node.Rect().Shift = new(0, Lift * t);
        // Halfway, at 0.5, the cook stands at -120 and at 0.9 of full size, and has not turned
        // yet.
        cookSpot.Centre(CookAside * t).Scaled(Maths.Lerp(1, BusyCookScale, t));
        Cook.DirectionChange(t > 0.5f ? 270 : 0);
        Groceries.Rect().Shift = new(-220 * t, 0);
        RecipeCard.Rect().Shift = new(-320 * t, 0);
        // At 0 both are switched off altogether, not just transparent.
        stove.Active = plate.Active = t > 0;
        stove.GetOrAdd<UiGroup>().Alpha = plate.GetOrAdd<UiGroup>().Alpha = t;
    }

    /// <summary>From cooking, at 0, to showing the dish off, at 1.</summary>
    public void PoseServed(float t)
    {
        // The stove is gone by halfway, as 1 - 2 * 0.5 is 0; the clamp keeps the scale from
        // turning negative after that.
        stove.Scaled(Maths.Clamp01(1 - 2 * t));
        // Runs from (215, 20) at scale 1 to (110, 45) at scale 1.6.
        plate.Centre(Maths.Lerp(DishAside, ServedDishAside, t), 20 + 25 * t).Scaled(1 + 0.6f * t);
        rays.Scaled(t);
    }

    public void ThrowConfetti()
    {
        var stand = Kit.Stand(out var spot, scale: 1.3f).Centre(ServedDishAside, FeetHeight + 120).Under(Node);
        Particles.Play(Particles.Confetti, spot);
        // Each throw adds a stand of its own under Node, so without this they would pile up.
        stand.After(Particles.Confetti.Seconds * 2, stand.Destroy);
    }
}
