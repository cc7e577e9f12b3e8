namespace Quillory.Game.Restaurant;

/// <summary>A dish on a page of the menu. The smaller sizes go without the picture or some of the texts.</summary>
public sealed class FoodMenuBlock : Component
{
    private const float GhostAlpha = 0.3f;

    public required FoodMenuBlockType type { get; init; }

    /// <summary>What is seen of the block. It keeps inside the page even when the block's place is near the edge.</summary>
    public required UiRect Card { get; init; }
    public required UiGroup Group { get; init; }
    public required Node UncookableMark { get; init; }
    public required Label PriceText { get; init; }
    public DishPicture? Picture { get; init; }
    public Label? HeaderText { get; init; }
    public Label? NameText { get; init; }
    public Label? FullNameText { get; init; }

    public FoodData data { get; private set; } = new();
    public int page { get; set; }
    public bool IsCookable => !UncookableMark.Active;

    /// <summary>From the middle of the page.</summary>
    public Vector2 position
    {
        get => Node.Rect().Offset;
        set
        {
            var reach = (FoodMenu.PrintArea.Size - Card.Size) / 2;
            Node.Rect().Offset = value;
            Card.Offset = Vector2.Clamp(value, -reach, reach) - value;
        }
    }

    public static FoodMenuBlock Instantiate(FoodData data, FoodMenuBlockType type)
    {
        var block = FoodMenuBlockView.Build(type);
        block.SetFoodData(data);
        return block;
    }

    public void SetFoodData(FoodData dish)
    {
        data = dish;
        DrawNames();
        PriceText.Text = $"{dish.price}";
        Picture?.Show(dish);
    }

    protected override void OnEnabled() => LocalizeText.LanguageChanged += DrawNames;

    protected override void OnDisabled() => LocalizeText.LanguageChanged -= DrawNames;

    private void DrawNames()
    {
        HeaderText?.Text = DishNames.Titled(data.localizedNameHeader().Replace("{0}", "").Trim());
        HeaderText?.Node.Active = HeaderText.Text.Length > 0;
        NameText?.Text = data.localizedMasterName();
        FullNameText?.Text = data.localizedName();
    }

    public void ShowCookEnable(bool isCookable) => UncookableMark.Active = !isCookable;

    public void Transparent(bool isTransparent) => Group.Alpha = isTransparent ? GhostAlpha : 1;

    /// <summary>A block of the same dish that is on no page yet.</summary>
    public FoodMenuBlock CopyAs(FoodMenuBlockType size)
    {
        var copy = Instantiate(data, size);
        copy.ShowCookEnable(IsCookable);
        return copy;
    }
}
