namespace Quillory.Engine.Art.Solids;

/// <summary>What the camera sees at one point. Solids are numbered from 1; 0 is thin air.</summary>
internal struct Sample
{
    /// <summary>The nearest solid, which gives the colour.</summary>
    public ushort Solid;

    /// <summary>The nearest solid that is not soft, which gives the lines.</summary>
    public ushort Body;

    public float Depth;
    public float BodyDepth;
    public Tone Tone;
    private sbyte normalX;
    private sbyte normalY;
    private sbyte normalZ;

    public void SetNormal(Vector3 normal)
    {
        normal *= sbyte.MaxValue;
        (normalX, normalY, normalZ) = ((sbyte)normal.X, (sbyte)normal.Y, (sbyte)normal.Z);
    }

    public readonly float CosineTo(in Sample other) =>
        (normalX * other.normalX + normalY * other.normalY + normalZ * other.normalZ) / (127f * 127f);
}
