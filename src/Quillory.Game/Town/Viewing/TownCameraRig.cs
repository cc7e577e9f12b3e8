namespace Quillory.Game.Town;

/// <summary>The focus points its forward axis up at the camera, which looks back at it.</summary>
public static class TownCameraRig
{
    public const string FocusName = "Focus";

    private const float Distance = 35;

    /// <summary>Riding high and aiming over the focus shows the streets and still leaves room for the horizon.</summary>
    private const float Lift = 5.5f;
    private const float Dip = 2;

    private const float FocusRadius = 0.5f;
    private const float SharpShare = 0.55f;

    /// <summary>How far over the focus the middle of the screen lies.</summary>
    public static float SightAboveFocus => Lift - Distance * Maths.Sin(Dip);

    public static Node Build(Node town, out Camera camera, out Blur blur)
    {
        var focus = new Node(FocusName, town).With(new SphereCollider { Radius = FocusRadius });
        var eye = new Node("Camera", focus)
        {
            LocalPosition = new(0, Lift, Distance),
            LocalAngles = new(Dip, Maths.HalfTurn, 0),
        };
        camera = eye.Add(
            new Camera
            {
                IsOrthographic = false,
                Near = 3,
                Far = 1500,
            }
        );
        camera.Lighting.SunDirection = new(0.15f, -0.8f, -0.6f);
        blur = eye.Add(new Blur { SharpHeight = SharpShare });
        return focus;
    }
}
