/*
 * Plays restaurant time ahead by stepping the manager, the staff and the guests in a loop, in
 * batches with a frame's pause between them. IsFastForwarding and the hidden balloons are set at
 * the start and put back together at the end.
 */
namespace Quillory.Game.Restaurant;

public sealed partial class ShopManager
{
    private const int StepsPerFrame = 120;

    public bool IsFastForwarding { get; private set; }

    /// <summary>Runs the restaurant on for a time, silently and many steps to a frame.</summary>
    public IEnumerable<Wait> SpendTime(float time)
    {
        EmotionBaloon.Hidden = IsFastForwarding = true;
        foreach (var shopper in _roomMng.Staff)
            shopper.nuigurumi.FinishFallAnimation();
        while (time > 0)
        {
            // Time is spent in whole batches, so the last may overshoot: at 1/60 second a step, a
            // batch is 2 seconds and 5 seconds take three.
            for (var i = 0; i < StepsPerFrame; i++)
                StepEveryone();
            time -= StepsPerFrame * Time.Delta;
            yield return Wait.NextFrame;
        }
        EndFastForward();
    }

    private void StepEveryone()
    {
        Step();
        foreach (var shopper in _roomMng.Staff)
        {
            shopper.nuigurumi.Step();
            if (shopper.IsRunning)
                shopper.Step();
        }
        foreach (var guest in _roomMng.Guests)
        {
            guest.nuigurumi.Step();
            if (guest.IsRunning)
                guest.Step();
        }
    }

    private void EndFastForward()
    {
        if (IsFastForwarding)
            EmotionBaloon.Hidden = IsFastForwarding = false;
    }
}
