namespace Quillory.Game.Town;

public sealed class ClothesMaster_SpriteData : ItemSpriteData
{
    public AttachPoint attachPoint { get; init; }

    /// <summary>The sprite of both front facings, in place of naming each.</summary>
    public string image { get; init; } = "";

    /// <summary>The sprite of both back facings: the same as the front unless given, and none if empty.</summary>
    public string? imageBehind { get; init; }

    /// <summary>A layer for the left arm, leg or ear that the right one wears too.</summary>
    public bool paired { get; init; }

    /// <summary>The layers that this entry of a file stands for, with a name in each facing.</summary>
    internal IEnumerable<ClothesMaster_SpriteData> Expand()
    {
        var faced =
            image.Length > 0 || imageBehind is not null
                ? Copy(attachPoint, image, imageBehind ?? image)
                : Copy(attachPoint, ImageName0, ImageName90, ImageName180, ImageName270);
        yield return faced;
        if (paired)
            yield return faced.Copy(
                TwinOf(attachPoint),
                faced.ImageName0,
                faced.ImageName90,
                faced.ImageName180,
                faced.ImageName270
            );
    }

    private AttachPoint TwinOf(AttachPoint point) =>
        point switch
        {
            AttachPoint.ArmL => AttachPoint.ArmR,
            AttachPoint.LegL => AttachPoint.LegR,
            AttachPoint.EarL => AttachPoint.EarR,
            _ => throw new InvalidDataException($"\"{image}\" is paired, but {point} has no right-hand twin."),
        };

    private ClothesMaster_SpriteData Copy(AttachPoint point, string front, string back) =>
        Copy(point, front, back, back, front);

    private ClothesMaster_SpriteData Copy(
        AttachPoint point,
        string name0,
        string name90,
        string name180,
        string name270
    ) =>
        new()
        {
            attachPoint = point,
            image = image,
            imageBehind = imageBehind,
            paired = paired,
            colorRate = colorRate,
            layer = layer,
            ImageName0 = name0,
            ImageName90 = name90,
            ImageName180 = name180,
            ImageName270 = name270,
        };
}
