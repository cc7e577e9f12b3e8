namespace Quillory.Engine.Ui;

/// <summary>A target that a press selects. A plain one does no more than keep presses from the touch handlers.</summary>
public class Control : PointerTarget
{
    public bool Interactable { get; set; } = true;

    /// <summary>Turn this off where touch handlers must hear presses too, as on a list to drag things out of.</summary>
    public bool SelectsOnPress { get; set; } = true;

    /// <summary>The graphic to tint: the first one in the control, unless another is set.</summary>
    public Graphic Face
    {
        get => field ?? First<Graphic>();
        set;
    }

    /// <summary>The first label in the control, unless another is set.</summary>
    public Label Caption
    {
        get => field ?? First<Label>();
        set;
    }

    public override bool IsUsable => Interactable && base.IsUsable;

    internal virtual bool StaysSelected => false;

    internal virtual void OnSelectionChanged(bool isSelected) { }

    private T First<T>()
        where T : Graphic =>
        Node.GetInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"\"{Node.Path}\" has no {typeof(T).Name}.");
}
