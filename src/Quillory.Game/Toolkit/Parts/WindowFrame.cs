namespace Quillory.Game.Toolkit;

/// <summary>The pieces of a titled window. It shows while the animator's "Appear" is set.</summary>
public sealed class WindowFrame
{
    /// <summary>Raised when the closing animation has ended.</summary>
    public event Action? Hidden;

    /// <summary>The whole screen: put the rule component here.</summary>
    public required Node Root { get; init; }

    /// <summary>The patch: put the contents here, at least <see cref="Kit.TitleRoom"/> below its top.</summary>
    public required Node Body { get; init; }

    public required Animator Animator { get; init; }

    /// <summary>The title's ribbon hides while this is empty.</summary>
    public required Label Title { get; init; }

    /// <summary>The cross at the top right corner; deactivate its node where there is none.</summary>
    public required Button CloseButton { get; init; }

    /// <summary>Clicked by a tap on the dimmed screen around the window.</summary>
    public required Button Backdrop { get; init; }

    /// <summary>Runs the action for the cross and for a tap beside the window.</summary>
    /// <param name="opener">
    /// The button that opens the window, if it stays in sight under the dimmed screen: a tap there asks for the window,
    /// so it leaves it open.
    /// </param>
    public void OnClose(Action close, Node? opener = null)
    {
        CloseButton.Clicked += close;
        var onOpener = false;
        Backdrop.Pressed += press => onOpener = opener?.Rect().OnScreen.Contains(press.Position) == true;
        Backdrop.Clicked += () =>
        {
            if (!onOpener)
                close();
        };
    }

    /// <summary>Keeps a window that lives as long as its scene inactive until it opens, and again once it has closed.</summary>
    public WindowFrame Dormant()
    {
        Root.Hidden();
        Hidden += () => Root.Active = Animator.GetBool(Motion.Appear);
        return this;
    }

    /// <summary>Wakes a <see cref="Dormant"/> window and shows it.</summary>
    public void Appear()
    {
        Root.Active = true;
        Animator.SetBool(Motion.Appear, true);
    }

    internal void AnnounceHidden() => Hidden?.Invoke();
}
