namespace Quillory.Game.Toolkit;

/// <summary>A patch that drops in below the player's status, and is destroyed once it has slid out.</summary>
public static class AlertView
{
    /// <summary>
    /// The toast's bottom edge is measured from this height, which keeps its top just under the status, unless buttons
    /// there make it move.
    /// </summary>
    public static readonly Vector2 Hook = new(0.5f, 0.63f);

    public static Alert Build()
    {
        var toast = Kit.Patch("Alert", width: 680, cloth: Theme.Pale(Theme.Gold))
            .Stacks()
            .With(Kit.Label(out var message).Named("AlertText").Wraps(620))
            .OnCanvas(CanvasOrder.Toast)
            .IgnoresTaps()
            .Slides(from: Edge.Top, onHidden: node => node.Destroy());
        toast.Rect().Anchor(Hook, Hook, pivot: Align.Bottom);
        return toast.Add(
            new Alert
            {
                animator = toast.Require<Animator>(),
                mainText = message,
                Back = toast.Require<Patch>(),
            }
        );
    }
}
