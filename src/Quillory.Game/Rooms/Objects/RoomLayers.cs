namespace Quillory.Game.Rooms;

/// <summary>The physics layers of a room, and which of them keep each other out.</summary>
public static class RoomLayers
{
    public static readonly Layers Furniture = Layers.Named("Furniture");
    public static readonly Layers Wall = Layers.Named("Wall");
    public static readonly Layers WallObject = Layers.Named("WallObject");
    public static readonly Layers Floor = Layers.Named("Floor");

    /// <summary>Plush toys, and the markers that reserve a cell for one.</summary>
    public static readonly Layers Nuigurumi = Layers.Named("Nuigurumi");

    /// <summary>Markers that reserve nothing.</summary>
    public static readonly Layers ThroughNuigurumi = Layers.Named("ThroughNuigurumi");

    /// <summary>It keeps furniture out, but a plush walks through it.</summary>
    public static readonly Layers Entrance = Layers.Named("Entrance");

    /// <summary>What hangs on the entrance.</summary>
    public static readonly Layers Door = Layers.Named("Door");

    /// <summary>Floor and wall papers; only taps find them.</summary>
    public static readonly Layers Texture = Layers.Named("Texture");

    /// <summary>What can be stood on or walked into.</summary>
    public static readonly Layers Solid = Furniture | Wall | WallObject | Floor;

    /// <summary>The layers that a thing on the given layer may not reach into.</summary>
    public static Layers Blocking(Layers layer)
    {
        if (layer == Texture)
            return Layers.None;
        if (layer == Door)
            return Door | Wall | WallObject | Floor;
        if (layer == Nuigurumi)
            return Solid | Nuigurumi;
        var blocking = Solid | Nuigurumi | Entrance;
        return layer == WallObject ? blocking | Door : blocking;
    }
}
