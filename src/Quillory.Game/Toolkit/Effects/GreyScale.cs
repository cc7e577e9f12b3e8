namespace Quillory.Game.Toolkit;

/// <summary>Drains a camera's colours; from an amount of 1 up none are left.</summary>
public sealed class GreyScale : ScreenFilter
{
    public float amount = 2;

    public override Filter? Filter => Engine.Drawing.Filter.Grade(saturation: 1 - Maths.Clamp01(amount));
}
