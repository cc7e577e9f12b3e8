namespace Quillory.Game.Town;

/// <summary>Makes an occasion of the dialog that announces a new level.</summary>
public static class LevelUpView
{
    private const float ConfettiScale = 1.6f;

    public static void Celebrate(Dialog dialog)
    {
        // Between the dimmed screen and the panel, so that it never hides the news.
        Kit.Stand(out var spot, ConfettiScale).Centre(0, 240).Under(dialog.Node).SiblingIndex = 1;
        Particles.Play(Particles.Confetti with { Burst = 90, Seconds = 2.6f }, spot);
        SoundManager.PlaySound(SoundEffects.LevelUp, bgmVolumeDown: true);
    }
}
