namespace Quillory.Game.Plush;

/// <summary>The kinds of AI; a restaurant switches them on and off by kind as it opens and closes.</summary>
public enum NuigurumiAIMode
{
    Stay,
    Free,
    Shopper,
    Guest,
}
