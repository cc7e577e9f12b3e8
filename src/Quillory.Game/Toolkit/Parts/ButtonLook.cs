/*
 * Reads the control's state late in each frame and writes it to the face and contents, carrying
 * only the press depth over to the next frame.
 */
namespace Quillory.Game.Toolkit;

/// <summary>Squashes a control's face onto its lip while it is pressed, and washes it out while it is switched off.</summary>
public sealed class ButtonLook(Control control, Patch face, UiGroup contents) : Component
{
    private const float PressSeconds = 0.05f;
    private const float ReleaseSeconds = 0.14f;
    private const float HoverGlow = 0.18f;
    private const float FadedContents = 0.45f;

    private static readonly Vector3 Squashed = new(1.03f, 0.94f, 1);

    /// <summary>
    /// The resting lip, read once here because Press overwrites face.Lip and would otherwise shrink
    /// an already shrunken value.
    /// </summary>
    private readonly float lip = face.Lip;
    private float pressed;

    protected override void OnFirstFrame() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        face.Faded = control.Interactable ? 0 : 1;
        face.Glow = control.IsHovered && control.IsUsable ? HoverGlow : 0;
        contents.Alpha = control.Interactable ? 1 : FadedContents;
        if (control.IsPressed)
            Press(Maths.MoveTowards(pressed, 1, Time.Delta / PressSeconds));
        else if (pressed > 0)
            Press(Maths.MoveTowards(pressed, 0, Time.Delta / ReleaseSeconds));
    }

    private void Press(float depth)
    {
        pressed = depth;
        // Lip and drop trade off, so the underside's edge stays put before scaling: a lip of 10 at
        // depth 0.5 leaves 5 and drops 5.
        face.Lip = lip * (1 - depth);
        face.Rect.Shift = new(0, -lip * depth);
        face.Node.LocalScale = Vector3.Lerp(Vector3.One, Squashed, depth);
    }
}
