namespace Quillory.Game.Town;

public sealed partial class TownSceneManager
{
    private const float focusMoveSpeed = 50;
    private const float NearEnough = 3;
    private const float AimAboveGround = 1.5f;

    private (CameraPose From, CameraPose To, float Seconds) glide;
    private float cameraMoveTime;
    private Vector3? focusMoveTargetPosition;

    public CameraPose Pose
    {
        get => new(Focus.LocalPosition, Focus.LocalAngles, mainCamera.FieldOfView);
        internal set
        {
            (Focus.LocalPosition, Focus.LocalAngles, mainCamera.FieldOfView) = value;
            SizingObject.SizeToCamera(mainCamera);
            NuigurumisFaceToCamera();
        }
    }

    /// <summary>The camera is on its way somewhere, and takes no touches.</summary>
    public bool IsCameraMoving => cameraMoveTime > 0 || focusMoving;

    private bool focusMoving => focusMoveTargetPosition is not null;

    private Vector3 FirstPlot => myBuildings[0].Node.Position;

    /// <summary>Glides to the stored pose.</summary>
    public void CameraMove(float duration)
    {
        glide = (Pose, CameraPose.Stored(FirstPlot), duration);
        cameraMoveTime = duration;
        EnableTouch(false);
    }

    public void FocusMove(Vector3 position)
    {
        focusMoveTargetPosition = position;
        EnableTouch(false);
    }

    public void CameraMoveTo(TownSceneBuilding building) =>
        FocusMove(building.Node.Position + building.nearCollider.Center + Vector3.UnitY * AimAboveGround);

    /// <summary>Brings a building to the very middle of the screen, where it shows at any zoom.</summary>
    public void CentreOn(TownSceneBuilding building)
    {
        var aim = building.Node.Position + Vector3.UnitY * (AimAboveGround - TownCameraRig.SightAboveFocus);
        // A travel ends short of its target.
        FocusMove(aim + (aim - Focus.Position).Normalized() * NearEnough);
    }

    /// <summary>Turns the town's signs to the camera; its plush toys turn by themselves every frame.</summary>
    public void NuigurumisFaceToCamera() => FacingObject.FaceToCamera(mainCamera);

    private void EnableTouch(bool enable) => singleTapMng.Enabled = doubleTapMng.Enabled = enable;

    private void AdvanceCameraMove()
    {
        if (cameraMoveTime <= 0)
            return;
        cameraMoveTime = MathF.Max(cameraMoveTime - Time.Delta, 0);
        Pose = CameraPose.Lerp(glide.From, glide.To, Ease.InOut(1 - cameraMoveTime / glide.Seconds));
        EnableTouch(!IsCameraMoving);
    }

    private void AdvanceFocusMove()
    {
        if (focusMoveTargetPosition is not { } target)
            return;
        var way = target - Focus.Position;
        if (way.Length() > NearEnough)
            Focus.Position += way.Normalized() * MathF.Min(Time.Delta * focusMoveSpeed, way.Length());
        else
            focusMoveTargetPosition = null;
        NuigurumisFaceToCamera();
        EnableTouch(!IsCameraMoving);
    }
}
