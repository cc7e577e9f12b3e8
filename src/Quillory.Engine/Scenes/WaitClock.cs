namespace Quillory.Engine.Scenes;

/// <summary>The clock by which a wait falls due.</summary>
internal enum WaitClock
{
    Game,
    Real,
    EndOfFrame,
}
