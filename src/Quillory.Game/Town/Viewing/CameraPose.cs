namespace Quillory.Game.Town;

/// <summary>Where the town's focus is, how it is turned, and how much the camera takes in.</summary>
public readonly record struct CameraPose(Vector3 Position, Vector3 Angles, float FieldOfView)
{
    private const string PositionKey = "TownSceneLastPosition";
    private const string RotationKey = "TownSceneLastRotation";
    private const string ScaleKey = "TownSceneLastScale";
    private const float UsualFieldOfView = 60;

    private static readonly Vector3 UsualAngles = new(340, 40, 0);

    /// <summary>The pose in which the player left the town; what is missing of it is the usual view of home.</summary>
    public static CameraPose Stored(Vector3 home) =>
        new(
            StoredOr(PositionKey, home),
            StoredOr(RotationKey, UsualAngles),
            SaveSystem.GetFloat(ScaleKey) is var scale and > 0 ? scale : UsualFieldOfView
        );

    /// <summary>Blends two poses, turning the short way round.</summary>
    public static CameraPose Lerp(CameraPose from, CameraPose to, float rate)
    {
        var (a, b) = (from.Angles, to.Angles);
        return new(
            Vector3.Lerp(from.Position, to.Position, rate),
            a + new Vector3(Maths.DeltaAngle(a.X, b.X), Maths.DeltaAngle(a.Y, b.Y), 0) * rate,
            Maths.Lerp(from.FieldOfView, to.FieldOfView, rate)
        );
    }

    public void Store()
    {
        SaveSystem.SetVector3(PositionKey, Position);
        SaveSystem.SetVector3(RotationKey, Angles);
        SaveSystem.SetFloat(ScaleKey, FieldOfView);
    }

    private static Vector3 StoredOr(string key, Vector3 fallback) =>
        SaveSystem.GetVector3(key) is var stored && stored != Vector3.Zero ? stored : fallback;
}
