/*
 * Builds the balloon that floats above a node and shows an emotion or a small picture of a room
 * object. Build counts the balloons already under the node to pick a free place, makes the bubble
 * with the Empty sprite, and hangs a view layer inside it. If an object is given, DrawLikeness
 * fills that layer with scaled copies of its sprites. The returned component holds the animator,
 * the layer and the bubble's picture.
 */
namespace Quillory.Game.Plush;

public static class EmotionBaloonView
{
    /// <summary>How wide a likeness is drawn in the bubble, in world units.</summary>
    private const float LikenessSize = 0.56f;
    private const float LayerDepth = 0.001f;
    private const float SideStep = 0.3f;

    private static readonly Vector3 OverHead = new(0, 1.18f, -0.2f);
    private static readonly Vector3 StackStep = new(0, 0.5f, -0.1f);

    public static Sprite? SpriteOf(EmotionType emotion) => Sprites.Find($"EmotionBalloon_{emotion}");

    /// <summary>Later balloons rise over the earlier ones, and every second steps aside.</summary>
    public static EmotionBaloon Build(Node screen, RoomObject? shown, int order)
    {
        // Counted before the new component is added, so the first balloon gets 0 and stays
        // centred.
        var earlier = screen.GetAllInChildren<EmotionBaloon>().Count;
        // With one earlier balloon the place is (0.3, 1.68, -0.3); with two it is (0, 2.18, -0.4),
        // back in the middle.
        var place = OverHead + StackStep * earlier + Vector3.UnitX * SideStep * (earlier % 2);
        var (root, picture, animator) = Bubble.Build(
            "EmotionBaloon",
            screen,
            place,
            SpriteOf(EmotionType.Empty),
            order
        );
        var view = new Node("ViewLayer", picture.Node) { LocalPosition = Bubble.Middle };
        if (shown is not null)
            DrawLikeness(shown, view, order);
        return root.Add(
            new EmotionBaloon
            {
                animator = animator,
                viewLayer = view,
                BalloonSprite = picture,
            }
        );
    }

    /// <summary>Lays copies of the object's sprites pivot on pivot, and fits them into the bubble.</summary>
    private static void DrawLikeness(RoomObject shown, Node view, int order)
    {
        // Sprites inside a Bubble are left out, or a balloon over the object would become part of
        // its own likeness. The sort makes the index below follow the drawing order.
        var layers = (shown.SpriteY0 ?? shown.Node)
            .GetAllInChildren<SpriteRenderer>()
            .Where(layer => layer.Sprite is not null && layer.Node.GetInParents<Bubble>() is null)
            .OrderBy(layer => layer.Order)
            .ToList();
        // Aggregate without a seed throws on an empty list, so an object with nothing to draw
        // leaves the bubble blank.
        if (layers.Count == 0)
            return;
        var min = layers.Select(layer => layer.Sprite!.Bounds.Min).Aggregate(Vector2.Min) / Sprite.UnitsPerWorldUnit;
        var max = layers.Select(layer => layer.Sprite!.Bounds.Max).Aggregate(Vector2.Max) / Sprite.UnitsPerWorldUnit;
        // The longer side decides, which keeps the proportions: a union of 1.12 by 0.8 is scaled
        // by 0.5 to 0.56 by 0.4.
        var scale = LikenessSize / MathF.Max(max.X - min.X, max.Y - min.Y);
        foreach (var (index, layer) in layers.Index())
        {
            // Moves the centre of the joint bounds onto the layer's origin. The copies share one
            // Order, so a small step in depth is what sets them apart.
            var place = new Vector3(-(min + max) / 2 * scale, -LayerDepth * index);
            new Node(layer.Node.Name, view) { LocalPosition = place, LocalScale = new(scale, scale, 1) }.Add(
                new SpriteRenderer
                {
                    Sprite = layer.Sprite,
                    Color = layer.Color,
                    Material = layer.Material,
                    Order = order,
                }
            );
        }
    }
}
