/*
 * Turns a single finger into claw orders and camera turns. StartTap casts a ray at the button
 * layer and keeps the collider it hits in tappingCol; EndTap uses that to send the matching
 * release to the scene manager, then forgets it. Move turns the Focus rig in either case.
 */
namespace Quillory.Game.MiniGames;

/// <summary>The crane's touches: a press on one of the machine's three buttons holds it; a drag elsewhere turns the view.</summary>
public sealed class CaptureSceneTapManager : SingleTapManager
{
    private const float TurnRate = 0.3f;
    private const float TurnRateWhileHeld = 0.15f;
    private const float LowestPitch = 15;
    private const float HighestPitch = 35;
    private const float LeftmostYaw = 15;
    private const float RightmostYaw = 75;

    public required CaptureSceneManager sceneMng { get; init; }

    /// <summary>The button that the finger holds, if any.</summary>
    public Collider? tappingCol { get; private set; }

    protected override void StartTap()
    {
        if (tappingCol is not null)
            return;
        if (!sceneMng.mainCamera.Raycast(currentTapPoint, CaptureLayers.Buttons, out var hit))
            return;
        tappingCol = hit.Collider;
        if (tappingCol == sceneMng.LeftButtonCol)
            sceneMng.TapLeftButton();
        else if (tappingCol == sceneMng.UpButtonCol)
            sceneMng.TapUpButton();
        else if (tappingCol == sceneMng.CaptureButtonCol)
            sceneMng.TapCaptureButton();
        else
            tappingCol = null;
    }

    protected override void Move(Vector2 vector)
    {
        // A finger holding a button turns the view at half the rate, so that small slips move it
        // less.
        var k = tappingCol is null ? TurnRate : TurnRateWhileHeld;
        var angles = sceneMng.Focus.LocalAngles;
        // With no button held, a drag of 20 upward or downward in Y changes the pitch by 6, and
        // the clamps keep it from 15 to 35 and the yaw from 15 to 75.
        sceneMng.Focus.LocalAngles = new(
            Math.Clamp(angles.X - vector.Y * k, LowestPitch, HighestPitch),
            Math.Clamp(angles.Y + vector.X * k, LeftmostYaw, RightmostYaw),
            angles.Z
        );
        sceneMng.CameraMove();
    }

    protected override void EndTap()
    {
        if (tappingCol == sceneMng.LeftButtonCol)
            sceneMng.TapEndLeftButton();
        else if (tappingCol == sceneMng.UpButtonCol)
            sceneMng.TapEndUpButton();
        else if (tappingCol == sceneMng.CaptureButtonCol)
            sceneMng.TapEndCaptureButton();
        tappingCol = null;
    }

    /// <summary>
    /// A cancelled touch counts as a release, so no button stays held.
    /// </summary>
    protected override void CancelTap() => EndTap();
}
