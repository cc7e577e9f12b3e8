namespace Quillory.Game.Toolkit;

/// <summary>Shows the colour of one part of an item, and that part's name while it is the one being dyed.</summary>
public sealed class ColorTab : Component
{
    public required Button Button { get; init; }
    public required Node Caption { get; init; }

    public void Show(Color color, bool isSelected) => (Button.Face.Color, Caption.Active) = (color, isSelected);
}
