namespace Quillory.Engine.Art.Solids;

/// <summary>A list of solids, measured in hundredths of a unit: x to the right, y up and z to the back.</summary>
public sealed record SolidModel(string Name, IReadOnlyList<Solid> Solids)
{
    public const float UnitsPerMeasure = 0.01f;

    public bool Uses(Slot slot) => Solids.Any(solid => solid.Paint.Slot == slot);

    public Extent Measure() => Extent.Of(Solids.SelectMany(solid => solid.Placed().Positions));
}
