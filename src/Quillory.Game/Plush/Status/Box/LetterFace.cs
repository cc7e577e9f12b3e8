/*
 * Builds a signed letter once and rewrites it for each plush in Show. LineCodes picks four text
 * codes from the plush's politeness, its strongest talent and taste and whether the player owns
 * it, and the plush turns them into its own wording. The scout button and the family seal share
 * the foot of the letter, and Show leaves just one of them active.
 */
namespace Quillory.Game.Plush;

/// <summary>The back of the box: a note in the plush's own words and, for a stranger, the way to recruit it.</summary>
public sealed class LetterFace
{
    /// <summary>
    /// Both arrays keep the order in which LineCodes passes the values to Strongest, and their
    /// names end the Letter_ codes.
    /// </summary>
    private static readonly string[] Tastes = ["Sweet", "Spicy", "Fatty", "Healthy"];
    private static readonly string[] Talents = ["CookSkill", "Intelligence", "Speed"];

    private readonly Label note;
    private readonly Label signature;
    /// <summary>
    /// Hangs on the scout button, so it matters only while that is shown, even though Show also
    /// sets it for an owned plush.
    /// </summary>
    private readonly Node prohibitMark;
    private readonly Node seal;

    public LetterFace()
    {
        Node = Kit.Box("Letter", TurningBox.Inner, 456)
            .With(
                Kit.Patch("Note", TurningBox.Inner - 10, 336, Color.White, radius: 14)
                    .Top(2)
                    .With(
                        Kit.Label(out note, Theme.LargeText - 2)
                            .Named("NoteText")
                            .Inside(align: Align.Left)
                            .Fill(36, 22, 36, 70),
                        Kit.Row("Signature", gap: 8)
                            .With(Kit.Label(out signature).Literal().AtMost(400), Kit.Icon("Status_Paw", 44))
                            .BottomRight(32, 22)
                    ),
                Kit.Button(out var scout, "StatusScoutButton", "Status_Scout", Icons.Clover, Theme.Gold, 400, 92)
                    .With(
                        Kit.Pill("ScoutProhibitMark", 52, 52)
                            .With(Kit.Icon(Icons.Lock, 36))
                            .TopRight(-14, -12)
                            .Out(out prohibitMark)
                    )
                    .Bottom(4),
                Kit.Row("Seal").With(Kit.Icon(Icons.Heart, 56), Kit.Text("Status_Family")).Bottom(22).Out(out seal)
            );
        ScoutButton = scout;
    }

    public Node Node { get; }
    public Button ScoutButton { get; }

    public void Show(PlayerData player, NuigurumiData toy, bool isOwned, bool isScoutable)
    {
        // The lines are joined first, so the colouring gets the whole note as one text.
        note.Text = Markup.Colored(
            string.Join('\n', LineCodes(toy, isOwned).Select(code => toy.TalkWordsByStringCode(player, code)))
        );
        signature.Text = toy.nuigurumiName;
        (seal.Active, ScoutButton.Node.Active, prohibitMark.Active) = (isOwned, !isOwned, !isScoutable);
        ScoutButton.Interactable = isScoutable;
    }

    /// <summary>
    /// The codes come in reading order. Politeness 2, talents of 30, 50 and 40 and tastes of -5,
    /// 10, 0 and 5 give Letter_Hello2, Letter_Intelligence and Letter_Spicy, then the closing line.
    /// </summary>
    private static string[] LineCodes(NuigurumiData toy, bool isOwned)
    {
        var gifts = toy.parsonality;
        return
        [
            $"Letter_Hello{toy.wordPliteness}",
            $"Letter_{Strongest(Talents, gifts.cookSkill, gifts.intelligence, gifts.speedPot)}",
            $"Letter_{Strongest(Tastes, gifts.taste_sweet, gifts.taste_spicy, gifts.taste_fatty, gifts.taste_healthy)}",
            isOwned ? "Letter_Own" : "Letter_Stranger",
        ];
    }

    /// <summary>
    /// IndexOf finds the first match, so a tie goes to the earlier name: 50, 30, 50 gives
    /// CookSkill. Max throws on an empty list, so at least one value is needed.
    /// </summary>
    private static string Strongest(string[] names, params int[] values) => names[Array.IndexOf(values, values.Max())];
}
