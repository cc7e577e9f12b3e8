namespace Quillory.Game.Plush;

public sealed partial class NuigurumiData
{
    /// <summary>The player changed a role; a plush that is at work on screen follows it at once.</summary>
    public event Action? RolesChanged;

    public bool Has(StaffRole role) => GetRoll((int)role);

    /// <summary>The player's change of a role.</summary>
    /// <param name="keepsOne">Switching the last role off switches them all on.</param>
    public void ToggleRole(PlayerData player, StaffRole role, bool keepsOne)
    {
        SetRoll((int)role, !Has(role));
        var all = Enum.GetValues<StaffRole>();
        if (keepsOne && !all.Any(Has))
            Array.ForEach(all, each => SetRoll((int)each, true));
        RolesChanged?.Invoke();
        player.existUnsavedData = true;
    }
}
