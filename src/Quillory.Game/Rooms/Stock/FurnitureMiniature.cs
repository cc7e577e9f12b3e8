/*
 * Draws a furniture item as a stack of sprites under one node, for use on a card. Build empties
 * the node, collects the layers from the item's master record, gives each a child node and adds
 * clock hands if the item has a dial. It then scales and shifts the parent so that the layers'
 * joint bounds fit the room given. Places are in world units while sprite bounds and the room are
 * in sprite units, so Layer.Bounds and Fit convert between them.
 */
namespace Quillory.Game.Rooms;

/// <summary>An item seen from the front on a little stage, shrunk and centred to fit a card.</summary>
public static class FurnitureMiniature
{
    private const float LargestScale = 0.8f;
    private const int StageOrder = -10000;
    private const int OverlayOrder = 100;
    private const string AnimationMark = "animation";

    /// <summary>Replaces what is under a node, which lies on a <see cref="Kit.Stand"/>. Tinted layers are left white.</summary>
    public static void Build(FurnitureMaster master, Node screen, Vector2 room)
    {
        screen.DestroyChildren();
        // Layers whose sprite was not found are dropped here, which Layer.Bounds relies on. The
        // list also keeps the sprite lookups from running again for the measuring below.
        var layers = LayersOf(master).Where(layer => layer.Sprite is not null).ToList();
        foreach (var layer in layers)
            Add(layer, new Node("Layer", screen));
        // The hands are children of the same node and shrink with it, but they do not count
        // towards the measured bounds.
        if (FurnitureTemplates.DialOf(master) is { } axle)
            AddHands(screen, axle);
        // Aggregate without a seed throws on an empty sequence, hence the check.
        if (layers.Count > 0)
            Fit(screen, layers.Select(layer => layer.Bounds).Aggregate(Union), room);
    }

    private static IEnumerable<Layer> LayersOf(FurnitureMaster master)
    {
        yield return new(MiniatureStages.Of(master), 0, StageOrder);
        foreach (var record in master.spriteDatas.Where(record => !record.ImageName0.Contains(AnimationMark)))
        foreach (var place in PlacesOf(master))
        {
            // A footprint of X by Z cells is cut into X + Z - 1 slices: 2 by 3 gives slices 0 to
            // 3. Each further slice has its order lowered by another OrderPerCell.
            for (var slice = 0; slice < master.sizeX + master.sizeZ - 1; slice++)
            {
                var sprite = Sprites.Find(FurniturePicture.SliceName(record.ImageName0, slice));
                yield return new(sprite, record.colorRate, record.layer - RoomObject.OrderPerCell * slice, place);
            }
        }
        if (master.iconSprite.Length > 0)
            yield return new(Sprites.Find(master.iconSprite), master.iconSpriteColorRate, OverlayOrder);
    }

    /// <summary>
    /// Wall paper is repeated as several strips, each one step further along Forward; anything else
    /// gets the single place of strip 0.
    /// </summary>
    private static IEnumerable<Vector2> PlacesOf(FurnitureMaster master) =>
        Enumerable
            .Range(0, master.roomObjectType == RoomObjectType.WallTexture ? MiniatureStages.PaperStrips : 1)
            .Select(strip => RoomCameraRig.Seen(RoomObject.Forward * strip));

    private static void Add(Layer layer, Node node)
    {
        node.LocalPosition = new(layer.Place, 0);
        var renderer = node.Add(new SpriteRenderer { Sprite = layer.Sprite, Order = layer.Order });
        // A rate of 0 means no recolouring, so the sprite keeps its ordinary material.
        if (layer.ColorRate == 0)
            return;
        renderer.Material = SpriteMaterial.ColorChange;
        node.Add(new RO_ColoringSprite { colorRate = layer.ColorRate });
    }

    /// <summary>The hands turn in the dial's plane as the room's camera sees it, so they lie on the drawn face.</summary>
    private static void AddHands(Node screen, Vector3 axle)
    {
        var dial = FurnitureTemplates.Dial(screen);
        dial.LocalPosition = new(RoomCameraRig.Seen(axle), 0);
        dial.LocalRotation = Quaternion.Inverse(RoomCameraRig.Rotation) * dial.LocalRotation;
    }

    /// <summary>
    /// The tighter side decides, up to the largest scale. In a room of 100 by 100, a picture of 200
    /// by 50 gets min(0.5, 2) = 0.5, while one of 50 by 50 would get 2 and is held to 0.8.
    /// </summary>
    private static void Fit(Node screen, Rect picture, Vector2 room)
    {
        var scale = MathF.Min(LargestScale, MathF.Min(room.X / picture.Width, room.Y / picture.Height));
        // The picture's centre need not be the node's origin, so the node moves back by the scaled
        // centre, converted to world units.
        screen.Scaled(scale).LocalPosition = new(-picture.Center * scale / Sprite.UnitsPerWorldUnit, 0);
    }

    private static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private readonly record struct Layer(Sprite? Sprite, float ColorRate, int Order, Vector2 Place = default)
    {
        public Rect Bounds =>
            Rect.Between(
                Sprite!.Bounds.Min + Place * Sprite.UnitsPerWorldUnit,
                Sprite.Bounds.Max + Place * Sprite.UnitsPerWorldUnit
            );
    }
}
