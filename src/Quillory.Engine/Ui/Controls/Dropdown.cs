namespace Quillory.Engine.Ui;

/// <summary>One of several texts, shown in the caption and chosen from a list that a click opens.</summary>
public sealed class Dropdown : Control, IArranger
{
    private int value;
    private Node? list;

    public Dropdown() => Clicked += Open;

    /// <summary>Raised on every real change, by the player or by code.</summary>
    public event Action<int>? Changed;

    /// <summary>Makes the open list, whose rows call <see cref="Choose"/>.</summary>
    public required Func<Dropdown, Node> BuildList { get; init; }

    public List<string> Options { get; } = [];

    public int Value
    {
        get => value;
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    public void SetSilently(int index) => value = Maths.Clamp(index, 0, Math.Max(0, Options.Count - 1));

    public void Choose(int index)
    {
        Close();
        Value = index;
    }

    public void Close() => list?.Destroy();

    void IArranger.Arrange() => Caption.Text = value < Options.Count ? Options[value] : "";

    protected override void OnDisabled() => Close();

    private void Open()
    {
        Close();
        list = BuildList(this);
    }
}
