/*
 * Hands a clock check's outcome to the latest caller, once.
 */
namespace Quillory.Game.State;

public interface ITimeCheckReceiver
{
    void TimeCheckFinish(TimeCheckState state);
}
