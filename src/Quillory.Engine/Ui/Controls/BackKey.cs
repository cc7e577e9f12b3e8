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
        FrontmostReachable()?.Click();
    }

    private static Button? FrontmostReachable()
    {
        foreach (var (target, area) in UiSurvey.Targets().Reverse())
        {
            if (
                target is Button { IsUsable: true } button
                && button.Node.Get<BackKey>() is not null
                && PointerInput.TargetAt(area.Center) == button
            )
                return button;
        }
        return null;
    }
}
