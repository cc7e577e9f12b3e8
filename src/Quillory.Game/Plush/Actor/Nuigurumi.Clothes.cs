/*
 * Hangs worn items on the figure and keeps its sprites, hands and pet in step with them. The
 * record in data says what is worn, while clothesSprites holds what is actually drawn; the
 * dataUpdate flags decide whether a call changes both or only the figure. Putting on goes through
 * Hang and taking off through TakeOff, and the renderer list is refreshed afterwards. A worn pet
 * lends its speed limits to SetPetAnimation, which the actions call.
 */
namespace Quillory.Game.Plush;

public partial class Nuigurumi
{
    /// <summary>
    /// The last item put on whose petSpeedMax is above 0. Null means that there is no pet to move.
    /// </summary>
    private ClothesMaster? pet;

    /// <summary>
    /// Each item's list has one sprite for every layer and set that had a place for it.
    /// </summary>
    public Dictionary<ClothesData, List<SpriteRenderer>> clothesSprites { get; } = [];

    /// <summary>Whether what it wears is shown.</summary>
    public bool clothesVisible
    {
        get;
        set
        {
            // Items put on later read this in Hang, so they stay hidden too while it is false.
            field = value;
            foreach (var sprite in clothesSprites.Values.SelectMany(sprites => sprites))
                sprite.Enabled = value;
        }
    } = true;

    public void DrawClothes()
    {
        ClearClothes();
        // Passes false because the items come from the record itself, which must not change while
        // it is being walked.
        foreach (var item in data.wearingClothes)
            WearClothes(item, dataUpdate: false);
    }

    /// <summary>Takes everything off the figure, but not off the record.</summary>
    public void ClearClothes()
    {
        // Works on a copy of the keys, as TakeOff removes entries from the dictionary.
        foreach (var item in clothesSprites.Keys.ToList())
            TakeOff(item);
        SetSpriteRenderers();
        CloseHands(left: false, right: false);
    }

    /// <param name="dataUpdate">The record puts it on too, and takes off what is in its way.</param>
    public void WearClothes(ClothesData cdata, bool dataUpdate)
    {
        // An item without a master is ignored before the record hears of it.
        if (cdata.master is not { } master)
            return;
        if (dataUpdate)
        {
            // The record has already dropped these items, so only their sprites are left to
            // remove.
            foreach (var displaced in data.WearClothes(cdata))
                RemoveClothes(displaced, dataUpdate: false);
            // The record may turn the item down; then nothing is drawn for it.
            if (!data.wearingClothes.Contains(cdata))
                return;
        }
        // Putting on an item that is already drawn would otherwise lose track of its old sprites
        // and leave them hanging.
        TakeOff(cdata);
        clothesSprites[cdata] = [.. master.spriteDatas.SelectMany(layer => Hang(cdata, layer))];
        SetSpriteRenderers();
        if (master.petSpeedMax > 0)
        {
            pet = master;
            // Starts the pet at its slowest, not at a standstill.
            SetPetAnimation(0, 0);
        }
        // Only ever closes a hand, so an item that needs no grip does not open one that another
        // item has closed.
        animator?.HoldHandL |= master.HandHoldL;
        animator?.HoldHandR |= master.HandHoldR;
    }

    /// <param name="dataUpdate">The record takes it off too.</param>
    public void RemoveClothes(ClothesData cdata, bool dataUpdate)
    {
        TakeOff(cdata);
        // The record must change before HandingCheck, which reads the hands from it.
        if (dataUpdate)
            data.RemoveClothes(cdata);
        SetSpriteRenderers();
        HandingCheck();
    }

    public void RemoveAllClothes()
    {
        foreach (var item in data.wearingClothes.ToList())
            RemoveClothes(item, dataUpdate: true);
    }

    public void ClothesColorChange(ClothesData cData)
    {
        // An item that is not drawn gives an empty list, and nothing happens.
        foreach (var sprite in clothesSprites.GetValueOrDefault(cData, []))
            sprite.Color = ColorOf(cData, sprite.Node.Require<ClothesSprite>().colorRate);
    }

    /// <summary>Closes the hands that hold something it wears, and opens the others.</summary>
    public void HandingCheck() =>
        CloseHands(
            left: data.wearingClothes.Any(static item => item.master is { HandHoldL: true }),
            right: data.wearingClothes.Any(static item => item.master is { HandHoldR: true })
        );

    /// <summary>Sets how fast and how far a worn pet moves, each from 0 to 1; a speed below 0 stops it.</summary>
    public void SetPetAnimation(float speedRate, float weightRate)
    {
        if (pet is null || animator is null)
            return;
        var isStill = speedRate < 0;
        animator.PetWeight = isStill ? 0 : Maths.Lerp(pet.petMoveWeightMin, pet.petMoveWeightMax, weightRate);
        // With limits of 1 and 3, a rate of 0.5 gives 2; at a figure speed of 2 the pet's speed is
        // then 1.
        animator.PetSpeed = isStill ? 0 : Maths.Lerp(pet.petSpeedMin, pet.petSpeedMax, speedRate) / speed;
    }

    private static Color ColorOf(ClothesData item, float colorRate) =>
        ROColor.ColorOfRate(colorRate, item.colorNo, item.subColorNo);

    /// <summary>
    /// Runs only as its result is walked; WearClothes does that at once by spreading it into a
    /// list.
    /// </summary>
    private IEnumerable<SpriteRenderer> Hang(ClothesData item, ClothesMaster_SpriteData layer)
    {
        foreach (var set in sets)
        {
            if (set.Hang(item.code, layer) is not { } sprite)
                continue;
            // Keeps the layer's rate with the sprite, so that ClothesColorChange can work out the
            // colour again without the layer.
            sprite.Node.Add(new ClothesSprite { code = item.code, colorRate = layer.colorRate });
            (sprite.Material, sprite.Color) = (SpriteMaterial.ColorChange, ColorOf(item, layer.colorRate));
            sprite.Enabled = clothesVisible;
            yield return sprite;
        }
    }

    private void TakeOff(ClothesData item)
    {
        // Lets callers take off an item that is not drawn, as WearClothes does each time before
        // hanging one.
        if (!clothesSprites.Remove(item, out var sprites))
            return;
        foreach (var sprite in sprites)
            sprite.Node.DestroyNow();
        if (pet == item.master)
        {
            // Stop first, then forget: SetPetAnimation does nothing once pet is null, and the
            // animator would keep the old speed.
            StopPet();
            pet = null;
        }
    }

    private void StopPet() => SetPetAnimation(-1, 0);

    private void CloseHands(bool left, bool right)
    {
        // Sets both hands outright, so it can open them, which putting on an item cannot.
        animator?.HoldHandL = left;
        animator?.HoldHandR = right;
    }
}
