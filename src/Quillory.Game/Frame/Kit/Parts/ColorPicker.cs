namespace Quillory.Game.Frame;

/// <summary>The twelve colours to dye an item in, beside a tab for its main colour and one for its sub colour.</summary>
public sealed class ColorPicker : Component
{
    /// <summary>Raised with a colour number from 1.</summary>
    public event Action<int>? Picked;

    public required ColorTab MainTab { get; init; }
    public required ColorTab SubTab { get; init; }
    public required IReadOnlyList<Button> Swatches { get; init; }

    /// <summary>Shown instead of everything else for an item that takes no colour.</summary>
    public required Node NoColors { get; init; }

    /// <summary>The colour number that is ticked.</summary>
    public int Chosen { get; private set; }

    /// <summary>Shows each colour as it would come out on the selected part, which takes it at that part's rate.</summary>
    public void Show(int colorCount, (int No, float Rate) main, (int No, float Rate) sub, bool isSubSelected)
    {
        NoColors.Active = colorCount == 0;
        MainTab.Node.Active = colorCount > 0;
        SubTab.Node.Active = colorCount > 1;
        MainTab.Show(ROColor.ColorOfNo(main.No, main.Rate), isSelected: colorCount > 1 && !isSubSelected);
        SubTab.Show(ROColor.ColorOfNo(sub.No, sub.Rate), isSubSelected);
        (Chosen, var rate) = isSubSelected ? sub : main;
        foreach (var (index, swatch) in Swatches.Index())
        {
            swatch.Node.Active = colorCount > 0;
            swatch.Face.Color = ROColor.ColorOfNo(index + 1, rate);
        }
    }

    protected override void OnCreated()
    {
        foreach (var (index, swatch) in Swatches.Index())
            swatch.Clicked += () => Picked?.Invoke(index + 1);
    }
}
