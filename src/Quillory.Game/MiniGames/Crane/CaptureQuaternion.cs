namespace Quillory.Game.MiniGames;

/// <summary>A block's turn under the block layer, as the room file keeps it.</summary>
public struct CaptureQuaternion
{
    public float x;
    public float y;
    public float z;
    public float w;

    public CaptureQuaternion(Quaternion q) => (x, y, z, w) = (q.X, q.Y, q.Z, q.W);

    public readonly Quaternion ToQuaternion() => new(x, y, z, w);
}
