namespace Quillory.Game.Town;

public static class QuestObjectView
{
    private static readonly Vector3 TapSize = new(2.6f, 3.4f, 2.6f);

    public static QuestObject Build(string name, Node point)
    {
        var node = new Node(name, point) { Layer = TownSceneSingleTapper.TapLayer };
        node.Add(new BoxCollider { Size = TapSize, Center = Vector3.UnitY * TapSize.Y / 2 });
        var picture = FloatingMark.Build("Mark", node, out var mark);
        var animator = node.Add<Animator>()
            .Follow(Motion.Appear, shown => picture.Node.LocalScale = new(shown), ease: Ease.OutBack);
        mark.LocalPosition = Vector3.UnitY / 2;
        return node.Add(new QuestObject { Animator = animator, Picture = picture });
    }
}
