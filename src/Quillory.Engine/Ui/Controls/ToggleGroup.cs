namespace Quillory.Engine.Ui;

/// <summary>Toggles of which at most one is on. A tap never turns that one off.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Raised once for each switch, with the index of the toggle that came on.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>Which toggle is on, or -1.</summary>
    public int Index
    {
        get => toggles.FindIndex(static toggle => toggle.IsOn);
        set => toggles[value].IsOn = true;
    }

    internal Toggle? Current => toggles.Find(static toggle => toggle.IsOn);

    public void Add(Toggle toggle)
    {
        toggle.Group = this;
        toggles.Add(toggle);
    }

    public void SetSilently(int index) => toggles[index].SetSilently(true);

    internal void Announce() => Changed?.Invoke(Index);
}
