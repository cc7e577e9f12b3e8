namespace Quillory.Game.State;

/// <summary>Saves <see cref="XPlayerPrefs"/> when the window loses the focus, as it also does before it closes.</summary>
public sealed class XPlayerPrefsAppListener : SingletonMono<XPlayerPrefsAppListener>
{
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            XPlayerPrefs.Save();
    }
}
