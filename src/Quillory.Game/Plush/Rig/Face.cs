/*
 * Places a plush's own eyes, mouth, brows and cheeks on its head, next to spare sprites for shared
 * features, and applies an Expression to them. The constructor builds the nodes once and Show then
 * adjusts them for each look. Show reads Eyes.Base.Enabled and Mouth.Master, which Limb.Draw sets,
 * so the parts have to be drawn before a look can appear.
 */
namespace Quillory.Game.Plush;

/// <summary>A plush's own features, and the shared ones that stand in for them while it pulls a face.</summary>
internal sealed class Face
{
    private const float LipStretch = 0.35f;

    // From the neck.
    private static readonly Vector3 CheekPlace = new(-0.05f, 0.16f, -0.002f);
    /// <summary>
    /// Same spot as the mouth but 0.001 further back, so the open mouth appears behind the plush's
    /// own lips.
    /// </summary>
    private static readonly Vector3 JawPlace = new(-0.05f, 0.14f, -0.003f);
    private static readonly Vector3 MouthPlace = new(-0.05f, 0.14f, -0.004f);
    private static readonly Vector3 EyePlace = new(-0.05f, 0.27f, -0.005f);
    private static readonly Vector3 BrowPlace = new(-0.05f, 0.39f, -0.006f);
    private static readonly Vector3 SignPlace = new(-0.05f, 0.27f, -0.028f);

    private readonly SpriteRenderer otherEyes;
    private readonly SpriteRenderer otherMouth;
    private readonly SpriteRenderer sign;

    public Face(Node head)
    {
        Cheeks = new Limb("Cheek", head, CheekPlace, hasOver: false);
        // The over layer hangs on the head rather than on the mouth's node, so stretching or
        // hiding that node leaves it as it is.
        Mouth = new Limb("Mouth", head, MouthPlace, overStaysStill: true);
        Eyes = new Limb("Eye", head, EyePlace);
        Brows = new Limb("Eyeblow", head, BrowPlace, hasOver: false);
        otherEyes = Skeleton.Prop("OtherEyes", head, EyePlace);
        otherMouth = Skeleton.Prop("OtherMouth", head, JawPlace);
        sign = Skeleton.Prop("Sign", head, SignPlace);
    }

    public Limb Eyes { get; }
    public Limb Mouth { get; }
    public Limb Brows { get; }
    public Limb Cheeks { get; }

    public void Show(in Expression look)
    {
        if (!Eyes.Base.Enabled)
        {
            otherEyes.Sprite = otherMouth.Sprite = sign.Sprite = null;
            return;
        }
        ShowEyes(look);
        ShowMouth(look);
        Brows.Node.LocalPosition = BrowPlace + new Vector3(0, look.BrowLift, 0);
        // Cheeks bulge four times as much in height as in width: a Puff of 0.4 gives 1.1 by 1.4.
        Cheeks.Node.LocalScale = new Vector3(1 + look.Puff / 4, 1 + look.Puff, 1);
        sign.Sprite = look.Sign;
        sign.Node.LocalPosition = SignPlace + new Vector3(0, look.SignLift, 0);
    }

    private void ShowEyes(in Expression look)
    {
        otherEyes.Sprite = look.Eyes;
        // Switching off the node hides the over layer with it, since that is its child.
        Eyes.Node.Active = look.Eyes is null;
        Eyes.Node.LocalPosition = EyePlace + new Vector3(look.Gaze, 0);
        Eyes.Node.LocalScale = new Vector3(1, 1 - look.Squint, 1);
    }

    // A beak is never swapped for a drawn mouth: it only opens.
    private void ShowMouth(in Expression look)
    {
        var isBeak = Mouth.Master?.isBeak == true;
        var swapped = look.Mouth is not null && !isBeak;
        Mouth.Node.Active = !swapped;
        Mouth.Node.LocalScale = new Vector3(1, isBeak ? 1 : 1 + LipStretch * look.Jaw, 1);
        if (swapped)
            otherMouth.Sprite = look.Mouth;
        else
            otherMouth.Sprite = isBeak ? FaceArt.OpenBeak : FaceArt.OpenMouth;
        // A swapped mouth is drawn at full size, while the open mouth grows with Jaw and is
        // switched off at 0.
        otherMouth.Node.LocalScale = new Vector3(1, swapped ? 1 : look.Jaw, 1);
        otherMouth.Enabled = swapped || look.Jaw > 0;
    }
}
