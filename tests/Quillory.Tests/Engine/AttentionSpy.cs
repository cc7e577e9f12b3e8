namespace Quillory.Tests;

/// <summary>Writes down what it hears of the game's pause and focus.</summary>
public sealed class AttentionSpy(List<string> log) : Component
{
    protected override void OnPauseChanged(bool isPaused) => log.Add(isPaused ? "pause on" : "pause off");

    protected override void OnFocusChanged(bool hasFocus) => log.Add(hasFocus ? "focus on" : "focus off");
}
