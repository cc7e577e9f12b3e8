namespace Quillory.Engine.Scenes;

/// <summary>
/// A component that moves in steps of <see cref="FixedSteps.Seconds"/>, so that what it does comes out the same at
/// any frame rate. The steps run before the frame's updates; a component opts in by implementing this.
/// </summary>
public interface IFixedStep
{
    void Step(float seconds);
}
