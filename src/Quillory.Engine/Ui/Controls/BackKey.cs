namespace Quillory.Engine.Ui;

/// <summary>
/// Marks a button as the way out of its window or scene: its close or back button. Esc clicks the frontmost of them
/// that a tap could reach now, so a dialog over a window takes the key before the window does, and a screen that
/// hides every way out takes none. A window's way out comes before the scene's, wherever the scene's bar is drawn.
/// </summary>
public sealed class BackKey : UiComponent
{
    /// <summary>Whether it leaves the scene itself, which waits until no window that a tap could reach is open.</summary>
    public bool LeavesScene { get; set; }

    internal static void Dispatch()
    {
        if (!Keyboard.WasPressed(Key.Escape) || PointerInput.Selected is InputField)
            return;
        FrontmostReachable(Keyboard.WasPressedBehind(Key.Escape))?.Click();
    }

    /// <param name="isBehind">Whether the key went down while the frame before the last one showed: it takes the way
    /// out that the player saw then, and none that came in since.</param>
    private static Button? FrontmostReachable(bool isBehind) =>
        UiSurvey
            .Targets()
            .Reverse()
            .Where(seen =>
                seen.Target is Button { IsUsable: true } button
                && button.Node.Get<BackKey>() is not null
                && PointerInput.TargetSeenAt(seen.Area.Center, isBehind) == button
            )
            .Select(seen => (Button)seen.Target)
            .OrderBy(button => button.Node.Require<BackKey>().LeavesScene)
            .FirstOrDefault();
}
