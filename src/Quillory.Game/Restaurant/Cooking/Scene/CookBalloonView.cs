/*
 * Lays out the cook's balloon once and exposes the parts that change. CookingSceneManager writes
 * the name on every update, the two grades in DrawWords and the taste icons when a cook is set.
 */
namespace Quillory.Game.Restaurant;

/// <summary>The balloon that tells how good the cook is and what it likes.</summary>
public sealed class CookBalloonView
{
    /// <summary>
    /// CookingSceneView sizes the holders of both the cook's and the recipe's balloon by this width
    /// and height, so a change here reaches the recipe's side too.
    /// </summary>
    public const float Width = 352;
    public const float Height = 250;

    public CookBalloonView()
    {
        Node = Kit.Balloon("CookBalloon", Width, Height, Edge.Bottom, along: 100)
            .With(
                Kit.Label(out var name, Theme.BodyText + 2).Named("CookName").Literal().Boxed(300, 44).Top(16),
                Kit.Divider(300).Top(60),
                Grade(out var skill, Icons.Cook, "Cooking_Skill").Top(74),
                Grade(out var wits, PlushIcons.Intelligence, "Cooking_Wits").Top(122),
                NuigurumiTasteLayer.Node.Bottom(20)
            );
        (NameText, CookSkillText, IntelligenceText) = (name, skill, wits);
    }

    public Node Node { get; }
    public Label NameText { get; }
    public Label CookSkillText { get; }
    public Label IntelligenceText { get; }
    public TasteRow NuigurumiTasteLayer { get; } = new();

    /// <summary>
    /// The caption is fixed by its code, while the grade label is handed out for the constructor to
    /// keep.
    /// </summary>
    private static Node Grade(out Label grade, string icon, string code) =>
        Kit.Box("Grade", 304, 46)
            .With(
                Kit.Icon(icon, 42).Left(),
                Kit.Text(code, Theme.SmallText, Theme.FadedInk).AtMost(84).Left(48),
                Kit.Label(out grade).Boxed(168, 42, Align.Right).Right()
            );
}
