/*
 * Looks up the shared eyes, mouths and signs by name, once, when the class is first used, and
 * keeps them for every plush. A null result stays null: Face then shows the plush's own eyes or
 * mouth, or no sign.
 */
namespace Quillory.Game.Plush;

/// <summary>The features that every plush shares.</summary>
internal static class FaceArt
{
    public static readonly Sprite? ClosedEyes = Sprites.Find("Face_ClosedEyes");
    public static readonly Sprite? HappyEyes = Sprites.Find("Face_HappyEyes");
    public static readonly Sprite? SqueezedEyes = Sprites.Find("Face_SqueezedEyes");
    public static readonly Sprite? DrowsyEyes = Sprites.Find("Face_DrowsyEyes");
    public static readonly Sprite? TearfulEyes = Sprites.Find("Face_TearfulEyes");
    public static readonly Sprite? RoundEyes = Sprites.Find("Face_RoundEyes");
    /// <summary>
    /// Face picks this and OpenBeak itself, according to the plush's mouth, when an expression
    /// opens the jaw without swapping the mouth; the other sprites are chosen in FaceMotions.
    /// </summary>
    public static readonly Sprite? OpenMouth = Sprites.Find("Face_OpenMouth");
    public static readonly Sprite? OpenBeak = Sprites.Find("Face_OpenBeak");
    public static readonly Sprite? Frown = Sprites.Find("Face_Frown");
    public static readonly Sprite? Gasp = Sprites.Find("Face_Gasp");
    public static readonly Sprite? Wail = Sprites.Find("Face_Wail");
    public static readonly Sprite? Pout = Sprites.Find("Face_Pout");
    public static readonly Sprite? Sweat = Sprites.Find("Face_Sweat");
    public static readonly Sprite? Tear = Sprites.Find("Face_Tear");
    public static readonly Sprite? Bubble = Sprites.Find("Face_Bubble");
    public static readonly Sprite? Dots = Sprites.Find("Face_Dots");
    public static readonly Sprite? Shock = Sprites.Find("Face_Shock");
}
