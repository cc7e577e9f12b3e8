namespace Quillory.Game.Restaurant;

/// <summary>A dish in the repertory window, with the figure that the list is sorted by.</summary>
public sealed class RepertoryIcon : Component
{
    public required FoodData data { get; init; }
    public required DishPicture Picture { get; init; }

    /// <summary>Shown in place of the picture while the dish is on the menu.</summary>
    public required Node TakenMark { get; init; }

    /// <summary>Holds the one line of information.</summary>
    public required Node InfoArea { get; init; }

    public bool IsSelected => TakenMark.Active;

    public static RepertoryIcon InstantiateFromData(FoodData data) => RepertoryIconView.Build(data);

    public void Selected(bool selected) => (Picture.Node.Active, TakenMark.Active) = (!selected, selected);

    /// <summary>On a taste axis it shows the side that the dish leans to, whichever side is asked for.</summary>
    public void ShowInfo(RepertorySort sort)
    {
        var shown = sort switch
        {
            RepertorySort.Sweet or RepertorySort.Spicy => data.sweet > 0 ? RepertorySort.Sweet : RepertorySort.Spicy,
            RepertorySort.Fatty or RepertorySort.Healthy => data.fatty > 0
                ? RepertorySort.Fatty
                : RepertorySort.Healthy,
            _ => sort,
        };
        InfoArea.DestroyChildren();
        InfoArea.With(RepertoryIconView.Info(data, shown));
    }
}
