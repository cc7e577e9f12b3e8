namespace Quillory.Game.Plush;

public sealed partial class NuigurumiData
{
    public bool Has(StaffRole role) => GetRoll((int)role);

    /// <summary>The player's change of a role, which a plush that is at work on screen follows at once.</summary>
    /// <param name="keepsOne">Switching the last role off switches them all on.</param>
    public void ToggleRole(StaffRole role, bool keepsOne)
    {
        SetRoll((int)role, !Has(role));
        var all = Enum.GetValues<StaffRole>();
        if (keepsOne && !all.Any(Has))
            Array.ForEach(all, each => SetRoll((int)each, true));
        RoomSceneManager.instance?._roomMng.Staff.FirstOrDefault(shopper => shopper.nData == this)?.SetUpBy(this);
        PlayerData.Instance.existUnsavedData = true;
    }
}
