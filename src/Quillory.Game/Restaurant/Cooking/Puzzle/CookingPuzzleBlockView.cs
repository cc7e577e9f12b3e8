/*
 * Builds a block's node, with a cushion that shows the mark and a body that holds the picture and
 * its flash. Two followers react to marking and hovering, while a state machine plays the clips
 * for the triggers named in CookingPuzzleBlock. Popping and Leaving end by destroying the node, so
 * whoever fires those triggers must also let go of the block.
 */
namespace Quillory.Game.Restaurant;

public static class CookingPuzzleBlockView
{
    /// <summary>How long a cleared block swells before it pops.</summary>
    public const float SwellSeconds = 0.16f;

    private const float Cell = CookingPuzzleBlock.CellSize;
    private const float PictureSize = 68;

    public static CookingPuzzleBlock Build(CookingPuzzleBlockType type)
    {
        var (animator, target) = (new Animator(), new Control());
        var cushion = Kit.Well("Cushion", Cell - 2, Cell - 2, Theme.Berry, radius: 16).Out(out Patch mark);
        var picture = Kit.Icon(type.SpriteName, PictureSize);
        var flash = Kit.Icon(out var glare, type.SpriteName, PictureSize).Under(picture);
        var body = Kit.Box("Body").With(picture);
        var node = Kit.Box("Block").With(new TapArea()).With(target).With(animator).With(cushion, body);
        // Anchored at the layer's bottom left corner by its own centre, to agree with
        // PuzzlePosition.
        node.Rect().Anchor(Vector2.Zero, Vector2.Zero, Align.Centre);
        (glare.Material, glare.Color) = (SpriteMaterial.Silhouette, Color.Clear);
        (mark.Color, mark.TakesTaps, flash.Name) = (Color.Clear, false, "Flash");

        var block = node.Size(Cell, Cell)
            .Add(
                new CookingPuzzleBlock
                {
                    animator = animator,
                    Target = target,
                    blockType = type,
                }
            );
        // Perk scales the picture and the clips scale the body around it, so a hover and a landing
        // do not overwrite each other.
        node.Follows(() => block.IsMarked, marked => mark.Color = Color.White.WithAlpha(0.8f * marked))
            .Follows(() => block.IsMarked || target is { IsHovered: true, IsUsable: true }, Perk);
        // Landed is heard only while resting or landing, so it cannot interrupt a block that is
        // popping or leaving. A second landing starts the squash again.
        animator
            .Machine()
            .State("Resting")
            .State("Landing", new Clip(0.22f).Tween(Squash, Ease.Linear))
            .State("Popping", Popping(body, glare).Then(node.Destroy))
            .State("Leaving", new Clip(0.5f).Tween(Leave, Ease.InBack).Then(node.Destroy))
            .OnTrigger(StateMachine.Any, "Popping", CookingPuzzleBlock.Pairing)
            .OnTrigger(StateMachine.Any, "Leaving", CookingPuzzleBlock.Disappear)
            .OnTrigger("Resting", "Landing", CookingPuzzleBlock.Landed)
            .OnTrigger("Landing", "Landing", CookingPuzzleBlock.Landed);
        return block;

        void Perk(float lift) => picture.Scaled(1 + 0.12f * lift).Tilted(6 * lift);

        void Squash(float t)
        {
            // At a squash of 0.16 the body is 1.16 wide and 0.84 high, and moves down by 5.44,
            // which keeps the lower edge of the 68 high picture in place.
            var squash = 0.16f * Ease.Arc(t);
            body.LocalScale = new(1 + squash, 1 - squash, 1);
            body.Rect().Shift = new(0, -squash * PictureSize / 2);
        }

        void Leave(float t) => body.Scaled(1 - t).Tilted(90 * t);
    }

    /// <summary>
    /// The body swells to 1.3 in 0.16 seconds and shrinks from 1.3 to nothing in the next 0.14, so
    /// the two tweens meet without a jump.
    /// </summary>
    private static Clip Popping(Node body, Image glare) =>
        new Clip(SwellSeconds + 0.14f)
            .Tween(0, SwellSeconds, t => body.Scaled(1 + 0.3f * t))
            .Tween(0, SwellSeconds, t => glare.Color = Color.White.WithAlpha(0.85f * t), Ease.In)
            .Tween(SwellSeconds, SwellSeconds + 0.14f, t => body.Scaled(1.3f * (1 - t)));
}
