namespace Quillory.Game.Toolkit;

/// <summary>Hears the desktop's shortcut for filling the screen, in every scene.</summary>
public sealed class FullScreenKey : Component
{
    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.FullScreen))
            FullScreen.Toggle();
    }
}
