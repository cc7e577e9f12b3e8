/*
 * Turns an item's model into sprites and the records that name them. Dress picks the colour slots,
 * poses the model at four quarter turns, offers one sprite per pose and cutout, and returns one
 * record per cutout. SpriteName links the two sides, as both the offer and the record take their
 * names from it. The master's kind, height and plush actions must be settled beforehand, since
 * pose, colour rates and layers are read from them.
 */
using Quillory.Engine.Art.Solids;

namespace Quillory.Game.Rooms;

/// <summary>Derives an item's sprite records from the model that bears its code, and offers the sprites.</summary>
public static class FurnitureArt
{
    // The twelve colours are fully saturated; these rates bring them down to pastels.
    private const float MainRate = 0.42f;
    private const float SubRate = 0.32f;
    private const float PaperRate = 0.22f;

    private const int BeforeSitterLayer = 30;
    private const int OnWindowLayer = 3;
    private const int OnEntranceLayer = 6;

    /// <summary>Nothing as flat as a rug casts a shadow.</summary>
    private const float RugHeight = 0.1f;

    /// <summary>Offers the sprites of the model that bears the item's code; null when there is none.</summary>
    public static (int ColorCount, FurnitureMaster_SpriteData[] Sprites)? Dress(FurnitureMaster master)
    {
        if (ModelLibrary.Shared.Find(master.code) is not { } model)
            return null;
        // Fixed is kept even if the model does not use it, so the list is never empty and
        // slots[^1] below exists. Enum values come in rising order, so that last slot has the
        // highest number, which is returned as the colour count.
        var slots = Enum.GetValues<Slot>().Where(slot => slot == Slot.Fixed || model.Uses(slot)).ToList();
        var cutouts = slots.ConvertAll(slot => new Cutout(slot));
        // Each slot is cut a second time for the part drawn before the sitter.
        if (HasSitter(master))
            cutouts.AddRange(slots.Select(slot => new Cutout(slot, BeforeSitter: true)));

        for (var rotation = 0; rotation < 360; rotation += 90)
        {
            var posed = new PosedModel(model, PoseOf(master, rotation));
            foreach (var cutout in cutouts)
                ModelSprites.Shared.Offer(SpriteName(master, rotation, cutout), posed, cutout);
        }
        return ((int)slots[^1], [.. cutouts.Select(cutout => RecordOf(master, cutout))]);
    }

    /// <summary>
    /// A chair passes, being walked into and sat on; a block whose plush action is Idle does not.
    /// </summary>
    private static bool HasSitter(FurnitureMaster master) =>
        master.invadeType == NuigurumiAction.Walk && master.nuigurumiAction != NuigurumiAction.Idle;

    /// <summary>
    /// Width comes from sizeZ and depth from sizeX: an item with sizeX 2 and sizeZ 1 is posed 1
    /// wide and 2 deep.
    /// </summary>
    public static ModelPose PoseOf(FurnitureMaster master, int rotation) =>
        new(rotation, Width: master.sizeZ, Depth: master.sizeX)
        {
            SeatHeight = HasSitter(master) ? master.height / SolidModel.UnitsPerMeasure : null,
            OnWall = master.IsOnWall,
            IsTile = master.IsPaper,
            HasShadow = master.roomObjectType == RoomObjectType.Furniture && master.height > RugHeight,
        };

    private static string SpriteName(FurnitureMaster master, int rotation, Cutout cutout) =>
        $"{master.code}_{rotation}_{cutout.Slot}{(cutout.BeforeSitter ? "Front" : "")}";

    /// <summary>
    /// The sign of the rate tells the colours apart: mainColorRate looks for a positive one and
    /// subColorRate for a negative one, so a sub rate must stay below 0.
    /// </summary>
    private static FurnitureMaster_SpriteData RecordOf(FurnitureMaster master, Cutout cutout) =>
        new()
        {
            ImageName0 = SpriteName(master, 0, cutout),
            ImageName90 = SpriteName(master, 90, cutout),
            ImageName180 = SpriteName(master, 180, cutout),
            ImageName270 = SpriteName(master, 270, cutout),
            colorRate = cutout.Slot switch
            {
                Slot.Main => master.IsPaper ? PaperRate : MainRate,
                Slot.Sub => master.IsPaper ? -PaperRate : -SubRate,
                _ => 0,
            },
            layer = (int)cutout.Slot + FirstLayer(master, cutout),
        };

    /// <summary>
    /// The first match wins, so an item marked for both entrance and window starts at 6. A slot
    /// numbered 1 then lands on layer 6 + 1 = 7.
    /// </summary>
    private static int FirstLayer(FurnitureMaster master, Cutout cutout) =>
        cutout.BeforeSitter ? BeforeSitterLayer
        : master.onEntrance ? OnEntranceLayer
        : master.onWindow ? OnWindowLayer
        : 0;
}
