/*
 * Names the list orders; their numbers are saved in preferences and serve as tab indexes, so
 * inserting or moving a member changes what a saved number means.
 */
namespace Quillory.Game.Restaurant;

public enum RepertorySort
{
    None,
    Quality,
    Sweet,
    Spicy,
    Fatty,
    Healthy,
    TimeAsc,
    TimeDesc,
    AmountAsc,
    AmountDesc,
    PriceAsc,
    PriceDesc,
    Type,
    PricePerFood,
    GoodReview,
}
