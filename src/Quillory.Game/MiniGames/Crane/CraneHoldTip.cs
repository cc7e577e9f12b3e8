namespace Quillory.Game.MiniGames;

/// <summary>
/// A hand over the machine's button that waits to be held down: a tap moves the claw only a hair and spends the turn.
/// Until the player has played a game with a button held for a moment, words over it say what holding does.
/// </summary>
public sealed class CraneHoldTip : Component
{
    public const string HeldKey = "CaptureButtonHeld";

    /// <summary>A hold this long shows that the player knows how the buttons work.</summary>
    private const float KnowingSeconds = 0.5f;

    /// <summary>The hand's point sits this far above the middle of the button on the screen.</summary>
    private const float HandAbove = 34;

    /// <summary>The words sit this far above the hand's point, and keep this far off the screen's sides.</summary>
    private const float WordsAbove = 118;

    private const float SideMargin = 16;

    public required CaptureSceneManager Scene { get; init; }
    public required Node Hand { get; init; }
    public required Node Words { get; init; }
    public required Node WordsBalloon { get; init; }
    public required Label WordsText { get; init; }

    private float held;
    private bool heldThisGame;

    public static bool IsKnown => SaveSystem.GetInt(HeldKey) > 0;

    protected override void OnUpdate()
    {
        NoteHold();
        var button = Awaited();
        var point =
            button is null ? null
            : Scene.mainCamera.WorldToScreen(button.Node.Position) is { Z: > 0 } seen ? (Vector2?)seen.XY()
            : null;
        Hand.Active = point is not null;
        Words.Active = point is not null && !IsKnown;
        if (point is not { } at)
            return;
        Hand.Position = new(at.X, at.Y + HandAbove, 0);
        if (Words.Active)
            PlaceWords(at);
    }

    private Collider? Awaited() =>
        Scene.currentPhase switch
        {
            CapturePhase.WaitLeft => Scene.LeftButtonCol,
            CapturePhase.WaitUp => Scene.UpButtonCol,
            CapturePhase.WaitDown => Scene.CaptureButtonCol,
            _ => null,
        };

    /// <summary>The words stay for the whole of a game, and the first game with a real hold in it is the last.</summary>
    private void NoteHold()
    {
        var phase = Scene.currentPhase;
        held = phase is CapturePhase.Left or CapturePhase.Up or CapturePhase.Down ? held + Time.Delta : 0;
        heldThisGame |= held >= KnowingSeconds;
        if (phase == CapturePhase.WaitLeft)
            heldThisGame = false;
        if (phase == CapturePhase.Capture && heldThisGame && !IsKnown)
        {
            SaveSystem.SetInt(HeldKey, 1);
            SaveSystem.SaveToDisk();
        }
    }

    private void PlaceWords(Vector2 at)
    {
        var code = Scene.currentPhase switch
        {
            CapturePhase.WaitLeft => "Capture_HoldLeft",
            CapturePhase.WaitUp => "Capture_HoldUp",
            _ => "Capture_HoldDown",
        };
        var text = LocalizeText.StringOfCode(code);
        if (WordsText.PlainText != text)
            WordsText.Text = Markup.Colored(text);
        var half = WordsBalloon.Rect().Width / 2;
        var x = Maths.Clamp(at.X, SideMargin + half, Device.ScreenWidth - SideMargin - half);
        Words.Position = new(x, at.Y + WordsAbove, 0);
    }
}
