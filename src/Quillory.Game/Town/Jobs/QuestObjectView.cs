namespace Quillory.Game.Town;

public static class QuestObjectView
{
    /// <summary>The tap box at the sign's full size: wider and taller than the sign, for a finger.</summary>
    private static readonly Vector3 TapSize = new(2.6f, 3.4f, 2.6f);

    public static QuestObject Build(GameContext game, string name, Node point)
    {
        var node = new Node(name, point) { Layer = TownSceneSingleTapper.TapLayer };
        var box = node.Add(new BoxCollider());
        var picture = FloatingMark.Build("Mark", node, out var mark);
        // The sign grows as the town zooms out, and a tap on any of it must land in the box.
        FitTapBox(box, mark.LocalScale.Y);
        mark.Get<SizingObject>()!.Sized += scale => FitTapBox(box, scale);
        var animator = node.Add<Animator>()
            .Follow(Motion.Appear, shown => picture.Node.LocalScale = new(shown), ease: Ease.OutBack);
        mark.LocalPosition = Vector3.UnitY / 2;
        return node.Add(
            new QuestObject
            {
                Game = game,
                Animator = animator,
                Picture = picture,
            }
        );
    }

    /// <summary>The box grows up with the sign, never narrower than a finger, and no wider, so it does not cover the buildings beside.</summary>
    private static void FitTapBox(BoxCollider box, float scale)
    {
        box.Size = TapSize with { Y = TapSize.Y * MathF.Max(1, scale) };
        box.Center = Vector3.UnitY * box.Size.Y / 2;
    }
}
