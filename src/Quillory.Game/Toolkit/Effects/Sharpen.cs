namespace Quillory.Game.Toolkit;

/// <summary>Makes a camera's picture crisper.</summary>
public sealed class Sharpen : ScreenFilter
{
    public override Filter? Filter => Engine.Drawing.Filter.Kernel(own: 2, neighbours: -1);
}
