namespace Quillory.Game.Rooms;

/// <summary>A list's choice between the order by kind and the order in which things were got, kept in the settings.</summary>
public sealed class SortSwitch(string setting)
{
    public bool IsByKind { get; private set; }

    public string Caption => LocalizeText.StringOfCode(IsByKind ? "Sort_ByKind" : "Sort_ByArrival");

    public void Load() => IsByKind = SaveSystem.GetBool(setting);

    public void Flip()
    {
        SoundManager.PlaySwitchSound(vibrate: 1);
        IsByKind = !IsByKind;
        SaveSystem.SetBool(setting, IsByKind);
        SaveSystem.SaveToDisk();
    }

    /// <summary>By kind when that is chosen; otherwise as they come.</summary>
    public List<T> Order<T>(IEnumerable<T> items, Func<T, int> kindOrder) =>
        [.. IsByKind ? items.OrderBy(kindOrder) : items];
}
