namespace Quillory.Game.Frame;

/// <summary>Takes the specks out of a camera's picture.</summary>
public sealed class NoiseReduction : ScreenFilter
{
    public override Filter? Filter => Engine.Drawing.Filter.Median();
}
