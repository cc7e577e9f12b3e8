namespace Quillory.Game.Plush;

/// <summary>Everything that shows of a plush actor.</summary>
/// <param name="Screen">Holds the rest. The actor turns it to the camera and mirrors it for facings 90 and 270.</param>
/// <param name="Sets">One for each facing, by quarter turns. Only the first is active to begin with.</param>
public sealed record PlushFigure(
    Node Screen,
    IReadOnlyList<NuigurumiSprites> Sets,
    SpriteRenderer Shadow,
    PlushAnimator Animator
)
{
    private const float ShadowDepth = 0.1f;

    /// <summary>Builds a figure without parts under an actor's node. One that cannot turn has facing 0 alone.</summary>
    public static PlushFigure Build(Node actor, bool rotatable)
    {
        var screen = new Node("Screen", actor);
        var shadow = Skeleton.Prop("Shadow", screen, new Vector3(0, 0, ShadowDepth), "GridShadow");
        var facings = rotatable ? Enum.GetValues<Direction>() : [Direction.yr0];
        var sets = Array.ConvertAll(facings, facing => NuigurumiSprites.Build(screen, facing));
        return new PlushFigure(screen, sets, shadow, screen.Add(new PlushAnimator(sets, shadow.Node)));
    }
}
