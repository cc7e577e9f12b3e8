namespace Quillory.Engine.Drawing;

/// <summary>Turns its node as the camera is turned, so that the sprites on it face the screen squarely.</summary>
public sealed class Billboard : Component
{
    /// <summary>The main camera unless set.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Turns it now, as a late update does once the cameras have moved.</summary>
    public void Face()
    {
        if ((Camera ?? Camera.Main) is { IsRunning: true } camera)
            Node.Rotation = camera.Node.Rotation;
    }

    protected override void OnEnabled() => Face();

    protected override void OnLateUpdate() => Face();
}
