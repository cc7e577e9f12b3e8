namespace Quillory.Game.App;

/// <summary>How long a talk's words have stood complete, waiting for the click that moves it on.</summary>
public sealed class WordsWaiting(Label text) : Component
{
    private const float LongSeconds = 3;

    private float seconds;

    public bool IsLong => seconds >= LongSeconds;

    protected override void OnUpdate() => seconds = text.Revealed == int.MaxValue ? seconds + Time.Delta : 0;
}
