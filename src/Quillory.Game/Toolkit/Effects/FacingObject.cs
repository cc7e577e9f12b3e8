namespace Quillory.Game.Toolkit;

/// <summary>
/// A billboard: its forward axis points at the camera. Sprites are seen along that axis, so hang them from a child
/// that is turned half way round.
/// </summary>
public sealed class FacingObject : Component
{
    public static readonly List<FacingObject> instances = [];

    public Camera? targetCamera;

    public static void FaceToCamera(Camera targetCamera)
    {
        foreach (var billboard in instances)
            billboard.Node.LookAt(targetCamera.Node.Position);
    }

    protected override void OnEnabled()
    {
        instances.Add(this);
        if ((targetCamera != null ? targetCamera : Camera.Main) is { } camera)
            Node.LookAt(camera.Node.Position);
    }

    protected override void OnDisabled() => instances.Remove(this);
}
