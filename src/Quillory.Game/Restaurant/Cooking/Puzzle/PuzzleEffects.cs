/*
 * Shows short effects above the board, each on a node of its own placed by a point on the screen.
 * Pop waits for the block's swelling to end, then scatters sparks and sends a copy of its picture
 * to the pot, while ShowCombo floats a label up. The copy and the label destroy themselves when
 * their tweens end.
 */
namespace Quillory.Game.Restaurant;

/// <summary>The show of a clear: blocks burst, fly into the pot, and a chain is cheered.</summary>
public sealed class PuzzleEffects : Component
{
    private const float FlightSeconds = 0.55f;
    private const float FlightArc = 170;
    private const float MostFlightLag = 0.12f;
    private const float CheerSeconds = 1;
    private const float CanvasPerWorldUnit = 100;

    private static readonly ParticleStyle Burst = new("Particle_Sparkle")
    {
        Burst = 6,
        Seconds = 0.55f,
        Scatter = 4.5f,
        Gravity = new(0, -3, 0),
        Drag = 4,
        StartScale = 1.25f,
        EndScale = 0.4f,
        Spin = 240,
    };

    /// <summary>Where the blocks fly to; it gulps as each arrives.</summary>
    public required Node Pot { get; init; }

    /// <summary>Where chains are cheered.</summary>
    public required Node Board { get; init; }

    public void Pop(CookingPuzzleBlock block)
    {
        // Read now because the steps below run later, while the block shrinks and destroys its
        // node.
        var (point, type) = (block.Node.Rect().OnScreen.Center, block.blockType);
        After(CookingPuzzleBlockView.SwellSeconds, () => Scatter(point, type.Cloth));
        // The random lag spreads out the arrivals of blocks cleared together. A block of type None
        // bursts but does not fly.
        if (type != CookingPuzzleBlockType.None)
            After(CookingPuzzleBlockView.SwellSeconds + Chance.Range(0, MostFlightLag), () => FlyToPot(point, type));
    }

    public void ShowCombo(int combo)
    {
        if (combo < 2)
            return;
        var (group, start) = (new UiGroup(), Board.Rect().OnScreen.Center);
        // The text grows with the chain, from 68 at combo 2 to 92 at combo 6 and beyond.
        var cheer = Kit.Label(out var label, 56 + 6 * Math.Min(combo, 6)).Outlined(Theme.Gold).With(group).Under(Node);
        label.Text = LocalizeText.StringOfCode("Cooking_Chain").Replace("{count}", $"{combo}");
        cheer.Tween(CheerSeconds, Rise, Ease.Linear, cheer.Destroy);

        void Rise(float t)
        {
            // Reaches full size in the first quarter of the tween.
            PlaceAt(cheer, start + new Vector2(0, 120 * t)).Scaled(Ease.OutBack(Maths.Clamp01(4 * t))).Tilted(5);
            // Stays at 1 or more until t is 0.75, so the fade fills only the last quarter.
            group.Alpha = 4 * (1 - t);
        }
    }

    /// <summary>
    /// Centre takes an offset from the middle of the screen, so that point is subtracted.
    /// </summary>
    private static Node PlaceAt(Node node, Vector2 point) =>
        node.Centre(point.X - Device.Screen.Center.X, point.Y - Device.Screen.Center.Y);

    private void Scatter(Vector2 point, Color color)
    {
        var emitter = Particles.Play(Burst with { Colors = [color, color, Color.White] }, Node);
        emitter.Node.Scaled(CanvasPerWorldUnit).Position = new(point, 0);
    }

    private void FlyToPot(Vector2 from, CookingPuzzleBlockType type)
    {
        var to = Pot.Rect().OnScreen.Center + new Vector2(0, 24);
        var morsel = Kit.Icon(type.SpriteName, 84).Under(Node);
        morsel.Tween(FlightSeconds, Fly, Ease.Linear, Arrive);

        // Squaring t delays the arc, whose midpoint comes at a t of about 0.71.
        void Fly(float t) =>
            PlaceAt(morsel, Vector2.Lerp(from, to, Ease.InOut(t)) + new Vector2(0, FlightArc * Ease.Arc(t * t)))
                .Scaled(1 - 0.55f * t)
                .Tilted(Maths.FullTurn * t);

        void Arrive()
        {
            morsel.Destroy();
            // Sets the scale outright instead of multiplying it, so gulps that overlap do not add
            // up.
            Pot.Tween(Ease.Seconds, t => Pot.LocalScale = new(1 + 0.14f * t, 1 - 0.1f * t, 1), Ease.Arc);
        }
    }
}
