namespace Quillory.Game.Restaurant;

/// <summary>One cooking step of a dish: its appliance and how long it takes.</summary>
public sealed class ProcessIcon : Component
{
    public required Image Appliance { get; init; }
    public required Label TypeText { get; init; }
    public required Label TimeText { get; init; }

    /// <summary>Says that the kitchen lacks the appliance.</summary>
    public required Node MissingMark { get; init; }

    /// <summary>With no step, the slot hides.</summary>
    public void Show(CookProcess? step)
    {
        Node.Active = step is not null;
        if (step is null)
            return;
        var pictured = step.element == ShopElement.Icecreamer ? ShopElement.Fridge : step.element;
        Appliance.Sprite = Sprites.Find($"ShopElement_{pictured}");
        TypeText.Text = ShopObject.StringOfShopElement(step.element);
        TimeText.Text = DishFigures.Seconds(step.time);
    }
}
