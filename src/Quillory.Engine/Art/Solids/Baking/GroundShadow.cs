namespace Quillory.Engine.Art.Solids;

/// <summary>A soft patch on the floor under a model, between an ellipse and a rectangle in shape.</summary>
internal sealed class GroundShadow(Extent model)
{
    private const float Darkness = 0.17f;
    private const float Spread = 7;
    private const float Fade = 0.45f;

    private readonly Vector3 centre = model.Centre with { Y = 0 };
    private readonly Vector3 radius = model.Grown(Spread).Size / 2;

    /// <summary>Points that the picture must reach to hold the whole shadow.</summary>
    public IEnumerable<Vector3> Rim =>
        Outlines
            .Ellipse(new Vector2(radius.X, radius.Z) * 2.26f, 8)
            .Select(point => centre + new Vector3(point.X, 0, point.Y));

    public float DarknessAt(Vector3 ground)
    {
        var offset = Vector3.Abs((ground - centre) / radius);
        var distance = offset.X * offset.X * offset.X + offset.Z * offset.Z * offset.Z;
        return Darkness * Math.Clamp((1 - distance) / Fade, 0, 1);
    }
}
