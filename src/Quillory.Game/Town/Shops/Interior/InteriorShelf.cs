namespace Quillory.Game.Town;

/// <summary>The slots of one category, its stock, and the pieces on show in them, as the player sees them.</summary>
public sealed class InteriorShelf(PlayerData player, InteriorCategory category, IReadOnlyList<ShopSlot> slots)
{
    public InteriorCategory Category => category;

    public IReadOnlyList<ShopSlot> Slots => slots;

    public List<string> Codes { get; private set; } = [];

    /// <summary>Reads the stored stock; false if it is missing or too short for the slots.</summary>
    public bool Load()
    {
        var stored = SaveSystem.GetString(category.Key);
        Codes = [.. stored.Split(',')];
        return stored.Length > 0 && Codes.Count >= slots.Count;
    }

    public void Renew()
    {
        Codes = category.Choose(player, slots.Count);
        SaveSystem.SetString(category.Key, string.Join(',', Codes));
    }

    /// <summary>Whether a wide item on show reaches over that place, which may lie past the last slot.</summary>
    public bool IsCovered(int index)
    {
        if (Codes.ElementAtOrDefault(index) != InteriorStock.Covered)
            return false;
        var wide = Codes.FindLastIndex(index, code => code != InteriorStock.Covered);
        return wide >= 0 && IsOnShow(wide, Codes[wide]);
    }

    public RoomObject? PieceAt(int index) => slots[index].Display.GetInChildren<RoomObject>(includeInactive: true);

    public void Draw()
    {
        foreach (var (index, slot) in slots.Index())
        {
            Showpiece.Clear(slot.Display);
            var item = FurnitureData.DataFromCode(Codes.ElementAtOrDefault(index) ?? "");
            if (IsCovered(index))
                slot.ShowNothing();
            else if (!IsOnShow(index, item.code))
                slot.ShowLock();
            else
            {
                slot.ShowItem(item.master.price);
                Showpiece.Exhibit(item, slot.Display, index);
            }
        }
    }

    public void DrawSigns()
    {
        foreach (var (index, slot) in slots.Index())
        {
            if (PieceAt(index) is { } piece)
                slot.DrawSign(player.OwnFurniture(piece.furnitureData));
        }
    }

    private bool IsOnShow(int index, string code) =>
        index < slots.Count && index < category.Limit(player) && !FurnitureMaster.MasterOfCode(code).IsEmpty;
}
