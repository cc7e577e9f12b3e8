namespace Quillory.Game.App;

/// <summary>A window that opens over the settings, and is inactive while it is closed.</summary>
public abstract class SettingsSubWindow : Component
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    protected PlayerData Player => Game.Player;

    public required WindowFrame Frame { get; init; }

    public virtual void Open()
    {
        Node.Active = true;
        Frame.Animator.SetBool(Motion.Appear, true);
    }

    public void Close() => Frame.Animator.SetBool(Motion.Appear, false);

    public void SelfDeactive() => Node.Active = false;

    public virtual void TapExitButton()
    {
        SoundManager.PlayNgSound(vibrate: 1);
        Close();
    }

    protected override void OnCreated()
    {
        Frame.OnClose(TapExitButton);
        Frame.Hidden += SelfDeactive;
        SelfDeactive();
    }
}
