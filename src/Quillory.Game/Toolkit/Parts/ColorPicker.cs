namespace Quillory.Game.Toolkit;

/// <summary>The twelve colours to dye an item in, beside a tab for its main colour and one for its sub colour.</summary>
public sealed class ColorPicker : Component
{
    /// <summary>Raised with a colour number from 1.</summary>
    public event Action<int>? Picked;

    public required ColorTab MainTab { get; init; }
    public required ColorTab SubTab { get; init; }
    public required IReadOnlyList<Button> ColorObjects { get; init; }

    /// <summary>Shown instead of everything else for an item that takes no colour.</summary>
    public required Node ColorDisableImage { get; init; }

    /// <summary>The colour number that is ticked.</summary>
    public int Chosen { get; private set; }

    /// <summary>Shows each colour as it would come out on the selected part, which takes it at that part's rate.</summary>
    public void Show(int colorCount, (int No, float Rate) main, (int No, float Rate) sub, bool isSubSelected)
    {
        ColorDisableImage.Active = colorCount == 0;
        ColorTabColoring(colorCount, main, sub, isSubSelected);
        (Chosen, var rate) = isSubSelected ? sub : main;
        ColorButtonsColoring(rate, isShown: colorCount > 0);
    }

    protected override void OnCreated()
    {
        foreach (var (index, swatch) in ColorObjects.Index())
            swatch.Clicked += () => Picked?.Invoke(index + 1);
    }

    private void ColorTabColoring(
        int colorCount,
        (int No, float Rate) main,
        (int No, float Rate) sub,
        bool isSubSelected
    )
    {
        MainTab.Node.Active = colorCount > 0;
        SubTab.Node.Active = colorCount > 1;
        MainTab.Show(ROColor.ColorOfNo(main.No, main.Rate), isSelected: colorCount > 1 && !isSubSelected);
        SubTab.Show(ROColor.ColorOfNo(sub.No, sub.Rate), isSubSelected);
    }

    private void ColorButtonsColoring(float rate, bool isShown)
    {
        foreach (var (index, swatch) in ColorObjects.Index())
        {
            swatch.Node.Active = isShown;
            swatch.Face.Color = ROColor.ColorOfNo(index + 1, rate);
        }
    }
}
