namespace Quillory.Game.Toolkit;

/// <summary>Leaves only the outlines of a camera's picture, light on black.</summary>
public sealed class Edges : ScreenFilter
{
    private const float Gain = 8;

    public override Filter? Filter => Engine.Drawing.Filter.Kernel(own: Gain, neighbours: -Gain);
}
