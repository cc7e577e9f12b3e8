namespace Quillory.Game.Town;

/// <summary>A named point of the town.</summary>
public class Spot
{
    public string Name = "";
    public float[] At = [0, 0, 0];

    public Vector3 Position => new(At);
}
