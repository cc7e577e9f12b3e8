namespace Quillory.Game.Plush;

public sealed partial class NuigurumiData
{
    public const int SlotCount = 14;

    /// <summary>The slots from head to ears, which set the rarity.</summary>
    public const int MainSlotCount = 9;

    /// <summary>The fourteen slots in a new array; null where a part is missing.</summary>
    public PartsData?[] Parts => [.. MainParts, Eye, Mouth, Eyeblow, Cheek, Nose];

    public PartsData?[] MainParts => [Head, Body, RightArm, LeftArm, RightLeg, LeftLeg, Tail, RightEar, LeftEar];

    /// <summary>Sews a part into a main slot. The head is who the plush is, and is never replaced.</summary>
    public void ReplaceParts(int index, PartsData? part)
    {
        if (index is > 0 and < MainSlotCount)
            Slot(index) = part;
        ResetCashe();
    }

    public void MakePartsData(int index)
    {
        if (index is >= 0 and < SlotCount)
            Slot(index) = new PartsData();
    }

    /// <summary>Empties the slot, and every slot that holds the part "None".</summary>
    public void RemovePartsData(int index)
    {
        if (index is >= 0 and < SlotCount)
            Slot(index) = null;
        DropParts(part => part.code == PartsData.NoneCode);
    }

    private void DropParts(Predicate<PartsData> unwanted)
    {
        for (var index = 0; index < SlotCount; index++)
        {
            if (Slot(index) is { } part && unwanted(part))
                Slot(index) = null;
        }
        ResetCashe();
    }

    // csharpier-ignore
    private ref PartsData? Slot(int index)
    {
        switch (index)
        {
            case 0: return ref Head;
            case 1: return ref Body;
            case 2: return ref RightArm;
            case 3: return ref LeftArm;
            case 4: return ref RightLeg;
            case 5: return ref LeftLeg;
            case 6: return ref Tail;
            case 7: return ref RightEar;
            case 8: return ref LeftEar;
            case 9: return ref Eye;
            case 10: return ref Mouth;
            case 11: return ref Eyeblow;
            case 12: return ref Cheek;
            default: return ref Nose;
        }
    }
}
