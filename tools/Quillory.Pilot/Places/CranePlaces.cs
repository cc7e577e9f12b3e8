/*
 * Finds where a tap reaches a crane button by projecting the button's scene position through the
 * crane's own camera.
 */
namespace Quillory.Pilot;

/// <summary>Points of the crane machine: <c>crane:LeftButton</c>, <c>crane:UpButton</c>, <c>crane:CaptureButton</c>.</summary>
public static class CranePlaces
{
    [Place("crane")]
    public static Vector2? Locate(string name)
    {
        // Comes before the name check, so a misspelt name throws only while the crane scene
        // exists.
        if (CaptureSceneManager.instance is not { } scene)
            return null;
        var button = name switch
        {
            "LeftButton" => scene.LeftButtonCol,
            "UpButton" => scene.UpButtonCol,
            "CaptureButton" => scene.CaptureButtonCol,
            _ => throw new PilotException($"\"{name}\" is none of LeftButton, UpButton, CaptureButton."),
        };
        var point = scene.mainCamera.WorldToScreen(button.Node.Position).XY();
        // Off screen or under a control, the button has no point.
        return Device.Screen.Contains(point) && PointerInput.TargetAt(point) is null ? point : null;
    }
}
