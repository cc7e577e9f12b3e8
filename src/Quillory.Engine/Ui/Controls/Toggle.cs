namespace Quillory.Engine.Ui;

/// <summary>A control that is on or off.</summary>
public sealed class Toggle : Control
{
    private bool isOn;

    public Toggle() => Clicked += () => IsOn = !IsOn || Group is not null;

    /// <summary>Raised on every real change, by the player or by code.</summary>
    public event Action<bool>? Changed;

    public ToggleGroup? Group { get; internal set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;
            var displaced = value ? Group?.Current : null;
            SetSilently(value);
            displaced?.Changed?.Invoke(false);
            Changed?.Invoke(value);
            if (value)
                Group?.Announce();
        }
    }

    public void SetSilently(bool value)
    {
        if (value && Group?.Current is { } current)
            current.isOn = false;
        isOn = value;
    }
}
