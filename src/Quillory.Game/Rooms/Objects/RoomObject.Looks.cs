namespace Quillory.Game.Rooms;

public partial class RoomObject
{
    /// <summary>How much later a thing draws for each cell that it is nearer the camera.</summary>
    public const int OrderPerCell = 100;

    /// <summary>How much later a thing draws for each unit that it stands higher.</summary>
    public const int OrderPerHeight = 30;

    private const float ShadeDepth = 0.1f;

    /// <summary>Leans a picture back a little under a perspective camera.</summary>
    private const float PerspectiveLean = -8;

    private SpriteRenderer[]? cachedRenderers;

    /// <summary>The child that carries the sprites and is turned towards the camera.</summary>
    public Node? Screen { get; set; }

    public Node? SpriteY0 { get; set; }
    public Node? SpriteY90 { get; set; }
    public Node? SpriteY180 { get; set; }
    public Node? SpriteY270 { get; set; }

    /// <summary>Lays the picture flat on its parent, as on a canvas, instead of turning it to the camera.</summary>
    public bool LiesFlat { get; set; }

    public Vector3 defaultScreenScale { get; protected set; }

    /// <summary>Where the picture rests when it is not falling.</summary>
    public float defaultScreenHeight { get; protected set; }

    public int OrderInLayerOffset { get; set; }

    public int rotationOrderOffset { get; private set; }

    public bool AdjustOrderInLayerByPosition { get; set; } = true;

    /// <summary>Each sprite's own order within the object.</summary>
    public Dictionary<SpriteRenderer, int> defaultOrders { get; private set; } = [];

    /// <summary>Whether it lies on the wall that is turned away from the light.</summary>
    protected virtual bool IsShaded => type == RoomObjectType.Wall && yRotation == 270;

    /// <summary>Floor paper draws under everything, unless it lies on top of a block.</summary>
    private int RaisedPaperLift =>
        type == RoomObjectType.FloorTexture && grid.y > 0 ? RoomOrders.RaisedPaper - RoomOrders.FloorPaper : 0;

    /// <summary>The draw order of a place: nearer and higher things draw later.</summary>
    public static int OrderAt(Vector3 place) =>
        Maths.Round(-OrderPerCell * place.Z - OrderPerCell * place.X + OrderPerHeight * place.Y);

    /// <summary>The sprites shown for a rotation; none when the object cannot be turned that way.</summary>
    public Node? SpritesOf(int rotation) =>
        WithinOneTurn(rotation) switch
        {
            0 => SpriteY0,
            90 => SpriteY90,
            180 => SpriteY180,
            _ => SpriteY270,
        };

    /// <summary>All its sprites, hidden ones included, as they were last looked up.</summary>
    public SpriteRenderer[] SpriteRenderers(bool refresh = false)
    {
        if (refresh || cachedRenderers is null)
            cachedRenderers = [.. Node.GetAllInChildren<SpriteRenderer>(includeInactive: true)];
        return cachedRenderers;
    }

    /// <summary>Takes the sprites' present orders as their orders within the object.</summary>
    public void DefaultOrdersSet() =>
        defaultOrders = SpriteRenderers(refresh: true).ToDictionary(sprite => sprite, sprite => sprite.Order);

    public virtual int OrderInLayerOfGrid() =>
        (AdjustOrderInLayerByPosition ? OrderAt(position) : 0)
        + OrderInLayerOffset
        + rotationOrderOffset
        + RaisedPaperLift;

    public virtual void SetOrderInLayer() => SortSpritesFrom(OrderInLayerOfGrid());

    public void SetSpriteAlpha(float alpha)
    {
        foreach (var sprite in SpriteRenderers())
            sprite.Color = sprite.Color.WithAlpha(alpha);
    }

    /// <summary>Gives it a main and a sub colour; 0 keeps the one it has.</summary>
    public virtual void ColorChange(int colorNo, int subColorNo)
    {
        if (FurnitureData.isNullOrEmpty(furnitureData))
            furnitureData = new FurnitureData("");
        if (colorNo != 0)
            furnitureData.colorNo = colorNo;
        if (subColorNo != 0)
            furnitureData.subColorNo = subColorNo;
        foreach (var sprite in SpriteRenderers(refresh: true))
            (sprite.Material, sprite.Color) = (SpriteMaterial.ColorChange, ColorOf(sprite));
    }

    /// <summary>Turns the picture to the viewer again, for when the camera has moved.</summary>
    public void FaceViewer()
    {
        if (Screen == null)
            return;
        if (LiesFlat)
            Screen.LocalRotation = Quaternion.Inverse(Node.LocalRotation);
        else if (Camera.Main is { IsOrthographic: false } camera)
        {
            Screen.Rotation = Rotations.Facing(Screen.Position - camera.Node.Position);
            Screen.Rotate(new(PerspectiveLean, 0, 0));
        }
        else
            Screen.Rotation = Camera.Main?.Node.Rotation ?? RoomCameraRig.Rotation;
    }

    protected void SortSpritesFrom(int order)
    {
        foreach (var sprite in SpriteRenderers())
            sprite.Order = order + defaultOrders.GetValueOrDefault(sprite);
    }

    private Color ColorOf(SpriteRenderer sprite)
    {
        if (sprite.Node.Get<RO_ColoringSprite>() is not { colorRate: not 0 } coloring)
            return IsShaded ? Color.Blue : Color.Black;
        var color = ROColor.ColorOfRate(coloring.colorRate, furnitureData.colorNo, furnitureData.subColorNo);
        return IsShaded ? new(color.R - ShadeDepth, color.G - ShadeDepth, color.B - ShadeDepth) : color;
    }

    protected void ShowRotation(int rotation)
    {
        var shown = SpritesOf(rotation);
        for (var other = 0; other < FullTurn; other += QuarterTurn)
        {
            if (SpritesOf(other) is { } group)
                group.Active = group == shown;
        }
        if (Screen == null)
            return;
        var corner = CornerNearestCamera(rotation);
        Screen.LocalPosition = corner with { Y = Screen.LocalPosition.Y };
        Screen.LocalScale = defaultScreenScale * new Vector3(rotation is 90 or 270 ? -1 : 1, 1, 1);
        FaceViewer();
        rotationOrderOffset = Maths.Round(corner.X + corner.Z) * OrderPerCell;
        SetOrderInLayer();
        if (type == RoomObjectType.Wall)
            ColorChange(0, 0);
    }

    private Vector3 CornerNearestCamera(int rotation)
    {
        var (farX, farZ) = (Math.Max(0, Maths.Ceiling(size.X) - 1), Math.Max(0, Maths.Ceiling(size.Z) - 1));
        return new(rotation is 90 or 180 ? farX : 0, 0, rotation is 180 or 270 ? farZ : 0);
    }
}
