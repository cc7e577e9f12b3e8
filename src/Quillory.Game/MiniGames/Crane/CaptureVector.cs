namespace Quillory.Game.MiniGames;

/// <summary>A block's place under the block layer, as the room file keeps it.</summary>
public struct CaptureVector
{
    public float x;
    public float y;
    public float z;

    public CaptureVector(Vector3 v) => (x, y, z) = (v.X, v.Y, v.Z);

    public readonly Vector3 ToVector3() => new(x, y, z);
}
