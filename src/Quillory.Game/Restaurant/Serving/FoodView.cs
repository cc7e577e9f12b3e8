namespace Quillory.Game.Restaurant;

/// <summary>The picture of a dish in a room, with its steam.</summary>
public sealed class FoodView
{
    /// <summary>How large a dish still is at its last bite.</summary>
    private const float SmallestShare = 0.7f;

    private static readonly Vector3 AbovePlate = new(0, 0.2f, 0);
    private static readonly ParticleStyle Steam = Particles.Steam with
    {
        Rate = 3,
        Seconds = 1.1f,
        StartScale = 0.3f,
        EndScale = 0.7f,
    };

    private readonly SpriteRenderer picture;
    private readonly ParticleEmitter steam;

    /// <summary>Builds the node that carries the dish.</summary>
    public FoodView(Food dish)
    {
        var node = new Node("Food");
        dish.Screen = new Node("Screen", node);
        picture = new Node("Picture", dish.Screen) { LocalScale = new(FoodMaster.RoomScale) }.Add<SpriteRenderer>();
        var topping = new Node("Topping", picture.Node).Add<SpriteRenderer>();
        dish.data.DrawImage(picture, topping, dish.data.master.colorRate);
        steam = Particles.Play(Steam, dish.Screen, AbovePlate);
        steam.IsEmitting = false;
        node.Add(dish);
    }

    public void Show(float shareLeft, bool steams)
    {
        picture.Node.LocalScale = new(FoodMaster.RoomScale * Maths.Lerp(SmallestShare, 1, Maths.Clamp01(shareLeft)));
        (steam.IsEmitting, steam.Order) = (steams, picture.Order + 1);
    }
}
