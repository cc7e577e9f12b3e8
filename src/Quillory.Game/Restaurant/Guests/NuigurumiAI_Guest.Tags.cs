namespace Quillory.Game.Restaurant;

// A guest likes to see the season in the room and on the staff. A strong tag settles it; a weak one may be bettered.
public sealed partial class NuigurumiAI_Guest
{
    private const float SightRadius = 3;

    private readonly List<Collider> inSight = [];

    public void FurnitureTagCheck()
    {
        var eye = grid.vector + RoomObject.Up;
        Queries.OverlapBox(eye, new(SightRadius), Layers.All, inSight);
        foreach (var box in inSight)
        {
            var nearest = Vector3.Clamp(eye, box.Bounds.Min, box.Bounds.Max);
            if (Vector3.Distance(eye, nearest) <= SightRadius && box.Node.Get<RoomObject>() is { } thing)
                Notice(thing.seasonTags, ref report.furnitureTag, ref report.furnitureTagIsStrong);
        }
    }

    public void ShopperTagCheck(NuigurumiAI_Shopper? shopper) =>
        Notice(shopper?.wearingTags, ref report.shopperTag, ref report.shopperTagIsStong);

    private void Notice(ReadOnlySpan<string> tags, ref string noticed, ref bool isStrong)
    {
        foreach (var tag in tags)
        {
            if (isStrong)
                return;
            isStrong = roomMng.trend.seasonStrongTag.Contains(tag);
            if (isStrong || roomMng.trend.seasonWeakTag.Contains(tag))
                noticed = tag;
        }
    }
}
