namespace Quillory.Game.Toolkit;

/// <summary>Keeps its size on screen while a perspective camera zooms.</summary>
public sealed class SizingObject : Component
{
    private const float FieldOfViewAtFullSize = 40;

    public static readonly List<SizingObject> instances = [];

    public Camera? targetCamera;

    /// <summary>Raised with the new scale, for what must keep to the size that is drawn, such as a tap box.</summary>
    public event Action<float>? Sized;

    public static void SizeToCamera(Camera targetCamera)
    {
        foreach (var sized in instances)
            sized.SizeTo(targetCamera);
    }

    protected override void OnEnabled()
    {
        instances.Add(this);
        if (targetCamera != null)
            SizeTo(targetCamera);
        else if (Camera.Main is { IsOrthographic: false } main)
            SizeTo(main);
    }

    protected override void OnDisabled() => instances.Remove(this);

    private void SizeTo(Camera camera)
    {
        var scale = camera.FieldOfView / FieldOfViewAtFullSize;
        Node.LocalScale = new Vector3(scale);
        Sized?.Invoke(scale);
    }
}
