/*
 * Sets off rockets around the view, one at a time on request or repeatedly on a timer.
 * SetFireworksInterval starts the repetition, and FireworksUpdate counts the timer down and winds
 * it again after each rocket.
 */
namespace Quillory.Game.Town;

public sealed partial class TownSceneManager
{
    private const float FirstRocketDelay = 3;
    private const float FarthestRocketZ = -50;

    private float fireworkInterval;
    private float fireworkTimer;
    private float fireworkSoundVol = 1;

    public void SetFireworksInterval(float interval, float volume) =>
        (fireworkInterval, fireworkTimer, fireworkSoundVol) = (interval, interval + FirstRocketDelay, volume);

    /// <summary>Sets off a rocket somewhere in the sky behind the focus.</summary>
    public void RaiseFireworks(float volume)
    {
        var away = (-Vector3.UnitZ).Turned(Focus.LocalAngles.Y + Chance.Range(-30, 30));
        var place = Focus.LocalPosition + away * Chance.Range(10, 50) + Vector3.UnitY * Chance.Range(25, 35);
        FireworkView.Build(Node, place with { Z = MathF.Max(place.Z, FarthestRocketZ) }, Chance.Range(0.8f, 1));
        if (volume > 0)
            SoundManager.PlaySound(SoundEffects.Fireworks, volume: volume);
    }

    private void FireworksUpdate()
    {
        // An interval of 0 or less means no repetition, and the timer is then not even counted
        // down.
        if (fireworkInterval <= 0 || (fireworkTimer -= Time.Delta) > 0)
            return;
        RaiseFireworks(fireworkSoundVol);
        var stretch = Chance.Range(1, 1.5f);
        // Squaring a stretch of 1 to 1.5 gives 1 to 2.25 intervals and favours the shorter waits:
        // an interval of 3 lasts 3 to 6.75 seconds.
        fireworkTimer = fireworkInterval * stretch * stretch;
    }
}
