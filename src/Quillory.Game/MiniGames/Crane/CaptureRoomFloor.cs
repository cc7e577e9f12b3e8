/*
 * Fades the tile's material between random colours, each fade starting from the colour the last
 * one ended on, so that there is no jump. The first frame picks both colours and the interval,
 * which the tile then keeps for all its fades.
 */
namespace Quillory.Game.MiniGames;

/// <summary>A floor tile of the machine that drifts from one soft colour to the next, each tile at its own pace.</summary>
public sealed class CaptureRoomFloor : Component
{
    private const float Blend = 0.98f;
    private const float ShortestChange = 1;
    private const float LongestChange = 3;

    public required MeshRenderer sprite { get; init; }

    private float interval;
    private float current;
    private Color lastColor;
    private Color targetColor;

    protected override void OnFirstFrame()
    {
        (lastColor, targetColor) = (RandomColor(), RandomColor());
        sprite.Material.Color = lastColor;
        interval = Chance.Range(ShortestChange, LongestChange);
        current = 0;
    }

    protected override void OnUpdate()
    {
        current += Time.Delta;
        // Capped at 1 so that a long frame cannot overshoot: with an interval of 2, a current of
        // 2.1 gives 1, and the spare 0.1 is dropped when current restarts at 0.
        var t = MathF.Min(current / interval, 1);
        sprite.Material.Color = Color.Lerp(lastColor, targetColor, t);
        if (t < 1)
            return;
        (current, lastColor, targetColor) = (0, targetColor, RandomColor());
    }

    private static Color RandomColor() => ROColor.ColorOfNo(ROColor.RandomColorNo(), Blend, 1);
}
