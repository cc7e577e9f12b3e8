/*
 * Plays the restaurant's sounds through one private helper, which drops a request while the
 * emotion balloons are hidden. The sounds of cooking steps loop, and one table holds their clips
 * and volumes, so starting, ending and silencing them all work from the same entries. A cook
 * starts a loop when a step begins and ends it when the step's time runs out; a change of shop
 * state, or the manager's destruction, stops whatever still runs.
 */
namespace Quillory.Game.Restaurant;

// The restaurant is silent while it is fast-forwarded.
public sealed partial class ShopManager
{
    private const float OrderVolume = 0.7f;
    private const float OvenVolume = 0.5f;

    private static readonly Dictionary<CookProcessType, (string Clip, float Volume)> CookingLoops = new()
    {
        [CookProcessType.Cut] = (SoundEffects.Cut, 0.25f),
        [CookProcessType.Grill] = (SoundEffects.Grill, 0.15f),
        [CookProcessType.Boil] = (SoundEffects.Boil, 0.15f),
        [CookProcessType.Fry] = (SoundEffects.Fry, 0.15f),
    };

    public static void PlayOpenSound() => PlaySound(SoundEffects.Open);

    public static void playOrderSound() => PlaySound(SoundEffects.Order, OrderVolume);

    public static void PlayServeSound() => PlaySound(SoundEffects.Serve);

    public static void PlayCoinSound() => PlaySound(SoundEffects.Coin);

    public static void PlayOvenSound() => PlaySound(SoundEffects.Oven, OvenVolume);

    /// <summary>Starts the chopping, sizzling or bubbling of a step that has a sound.</summary>
    public static void StartCookingSound(CookProcessType step)
    {
        if (CookingLoops.TryGetValue(step, out var loop))
            PlaySound(loop.Clip, loop.Volume, loop: true);
    }

    /// <summary>Stops a step's sound, or rings the bell of an appliance that has one.</summary>
    public static void EndCookingSound(CookProcessType step)
    {
        // A step outside both groups, such as the coffee maker, ends without a sound.
        if (CookingLoops.TryGetValue(step, out var loop))
            SoundManager.StopSound(loop.Clip);
        else if (step is CookProcessType.Microwave or CookProcessType.Oven or CookProcessType.Toaster)
            PlayOvenSound();
    }

    private static void PlaySound(string clip, float volume = 1, bool loop = false)
    {
        if (!EmotionBaloon.Hidden)
            SoundManager.PlaySound(clip, loop, volume: volume);
    }

    private static void StopCookingSounds()
    {
        // Stopping does not depend on the balloons being hidden, so a loop begun before that can
        // still be ended.
        foreach (var (clip, _) in CookingLoops.Values)
            SoundManager.StopSound(clip);
    }
}
