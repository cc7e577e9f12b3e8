namespace Quillory.Engine.Ui;

/// <summary>
/// Marks a button as the way out of its window or scene: its close or back button. Esc clicks the frontmost of them
/// that a tap could reach now, so a dialog over a window takes the key before the window does, and a screen that
/// hides every way out takes none.
/// </summary>
public sealed class BackKey : UiComponent
{
    internal static void Dispatch()
    {
        if (!Keyboard.WasPressed(Key.Escape) || PointerInput.Selected is InputField)
            return;
        FrontmostReachable(Keyboard.WasPressedBehind(Key.Escape))?.Click();
    }

    /// <param name="isBehind">Whether the key went down while the frame before the last one showed: it takes the way
    /// out that the player saw then, and none that came in since.</param>
    private static Button? FrontmostReachable(bool isBehind)
    {
        foreach (var (target, area) in UiSurvey.Targets().Reverse())
        {
            if (
                target is Button { IsUsable: true } button
                && button.Node.Get<BackKey>() is not null
                && PointerInput.TargetSeenAt(area.Center, isBehind) == button
            )
                return button;
        }
        return null;
    }
}
