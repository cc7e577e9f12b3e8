namespace Quillory.Game.Town;

public sealed class ClothesMaster_SpriteData : ItemSpriteData
{
    public AttachPoint attachPoint;

    /// <summary>The sprite of both front facings, in place of naming each.</summary>
    public string image = "";

    /// <summary>The sprite of both back facings: the same as the front unless given, and none if empty.</summary>
    public string? imageBehind;

    /// <summary>A layer for the left arm, leg or ear that the right one wears too.</summary>
    public bool paired;

    /// <summary>The layers that this entry of a file stands for, with a name in each facing.</summary>
    internal IEnumerable<ClothesMaster_SpriteData> Expand()
    {
        if (image.Length > 0 || imageBehind is not null)
        {
            ImageName0 = ImageName270 = image;
            ImageName90 = ImageName180 = imageBehind ?? image;
        }
        yield return this;
        if (!paired)
            yield break;
        var twin = (ClothesMaster_SpriteData)MemberwiseClone();
        twin.attachPoint = attachPoint switch
        {
            AttachPoint.ArmL => AttachPoint.ArmR,
            AttachPoint.LegL => AttachPoint.LegR,
            AttachPoint.EarL => AttachPoint.EarR,
            _ => throw new InvalidDataException($"\"{image}\" is paired, but {attachPoint} has no right-hand twin."),
        };
        yield return twin;
    }
}
