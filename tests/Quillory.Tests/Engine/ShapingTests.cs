/*
 * Checks the glyphs that a text turns into: joined Arabic, combining marks, emoji, and the caret
 * beside right-to-left text. Glyphs puts the text in a label, composes the screen into a draw list
 * and reads the glyph quads back, so these tests judge sprites and positions and not the string.
 * The caret test types into an input field instead.
 */
namespace Quillory.Tests;

/// <summary>What a player types is drawn as it is written, whatever the script.</summary>
public sealed class ShapingTests : UiTest
{
    [Fact]
    public void ArabicJoinsAndReadsFromTheRight()
    {
        var word = Glyphs("علي");
        var alone = "علي".Select(letter => Glyphs(letter.ToString()).Single().Name);

        Assert.Equal(3, word.Count);
        // A letter has another sprite inside the word than alone, so names cannot tell here which
        // letter is which.
        Assert.All(word.Zip(alone), pair => Assert.NotEqual(pair.Second, pair.First.Name));
        Assert.True(word[0].Left > word[1].Left && word[1].Left > word[2].Left);
    }

    [Fact]
    public void TheFirstLetterOfAnArabicWordStandsOnTheRight()
    {
        // Alef joins nothing after it, so both letters keep the forms they have alone and can be told apart.
        var (alef, dal) = (Glyphs("ا").Single().Name, Glyphs("د").Single().Name);

        var word = Glyphs("اد");

        Assert.True(word.Single(glyph => glyph.Name == alef).Left > word.Single(glyph => glyph.Name == dal).Left);
    }

    [Fact]
    public void MarksSitOverTheLetterThatTheyGoWith()
    {
        // With any other count than two both glyphs are default, with edges at 0, and the check
        // below fails.
        var (letter, mark) = Glyphs("x\u0301") is [var first, var second] ? (first, second) : default;

        Assert.True(mark.Left < letter.Right, "the mark stands beside its letter");
        // Unicode has a single character for this pair, unlike the x above.
        Assert.Single(Glyphs("e\u0301"));
    }

    [Fact]
    public void EmojiKeepTheirColoursAndTheirSkinTones()
    {
        var thumb = Glyphs("\U0001F44D\U0001F3FD", Theme.Ink);

        // The tint stays white although the label asks for Theme.Ink, and the skin tone adds no
        // second glyph.
        Assert.Equal((1, Color.White), (thumb.Count, thumb[0].Tint));
        Assert.Contains("Emoji", thumb[0].Name);
    }

    [Fact]
    public void TheCaretInRightToLeftTextStandsOnTheSideThatItReadsFrom()
    {
        Screen.With(Kit.InputField(out var field, "Name"));
        Tap(field.Node);
        InputInbox.Text("علي");
        Step();
        var atTheEnd = field.Caret.Node.LocalPosition.X;
        InputInbox.KeyDown(Key.Home);
        Step();

        var atTheStart = field.Caret.Node.LocalPosition.X;

        // The word lies between the two: its end on the left, its start on the right.
        Assert.Equal(field.Caption.TextSize.X, atTheStart - atTheEnd, tolerance: 0.5f);
    }

    private List<(string Name, float Left, float Right, Color Tint)> Glyphs(string text, Color? color = null)
    {
        var node = Kit.Label(out var label, 40, color).Under(Screen);
        label.Text = text;
        label.IsLiteral = true;
        Step();
        var list = new DrawList();
        Compositor.Compose(list);
        // Takes the label away, with a Step after it, so that the next call does not read these
        // glyphs too.
        node.Destroy();
        Step();
        return
        [
            .. list
                .Quads.ToArray()
                .Where(quad => quad.Sprite.Name.StartsWith("Glyph", StringComparison.Ordinal))
                .Select(quad => (quad.Sprite.Name, quad.A.Position.X, quad.C.Position.X, quad.A.Color)),
        ];
    }
}
