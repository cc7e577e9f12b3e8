namespace Quillory.Game.Toolkit;

/// <summary>Takes the specks out of a camera's picture.</summary>
public sealed class NoiseReduction : ScreenFilter
{
    public override Filter? Filter => Engine.Drawing.Filter.Median();
}
