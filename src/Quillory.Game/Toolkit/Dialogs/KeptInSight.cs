namespace Quillory.Game.Toolkit;

/// <summary>A part of the screen that toasts make way for though it takes no tap, such as a talk or a name to read.</summary>
public sealed class KeptInSight : Component
{
    private static readonly List<KeptInSight> Shown = [];

    public static IEnumerable<Node> Nodes => Shown.Select(part => part.Node);

    protected override void OnEnabled() => Shown.Add(this);

    protected override void OnDisabled() => Shown.Remove(this);

    protected override void OnDestroyed() => Shown.Remove(this);
}
