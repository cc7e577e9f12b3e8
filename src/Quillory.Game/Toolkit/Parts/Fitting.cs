namespace Quillory.Game.Toolkit;

/// <summary>Runs a view's own bit of layout at the end of every frame.</summary>
public sealed class Fitting(Action arrange) : Component, IArranger
{
    public void Arrange() => arrange();
}
