namespace Quillory.Tests;

public sealed class LabelTests : UiTest
{
    private const float Size = 20;

    private static readonly float[] SentenceWidths = [5.2f, 6.2f, 7.2f, 8.2f, 9.2f, 10.2f, 11.2f];

    public override void Dispose()
    {
        LocalizeText.ShowAllIn(Language.Japanese);
        base.Dispose();
    }

    [Theory]
    [InlineData("mmm\u00A0mmm\u00A0mmm", 4, 3)]
    [InlineData("mmm mmm mmm", 7, 2)]
    [InlineData("<color=#CC0000>mmm</color> mmm", 7, 1)]
    [InlineData("one\n\nthree", 7, 3)]
    [InlineData("我们要哪一样东西", 3.2f, 3)]
    [InlineData("一二三。四五", 3.2f, 3)]
    [InlineData("一二「三四」", 3.2f, 3)]
    [InlineData("一二三四96份食材多多", 5.2f, 3)]
    public void LinesBreakBetweenWordsAndNeverStrandPunctuation(string text, float widthInLetters, int lines)
    {
        Kit.Label(out var label, Size).Wraps(widthInLetters * Size);
        label.Text = text;

        Assert.Equal((lines, Size), (label.LineCount, label.ShownSize));
    }

    [Theory]
    [InlineData("每件是商店价格的一倍半。墙纸、地板和商店不卖的东西不能复制。", 13.6f, "墙纸")]
    [InlineData("不满意的话，可以花四叶草把它还原成菜谱。", 10.2f, "四叶草")]
    [InlineData("礼物盒掉进去了！得到 ((12)) 片四叶草！", 8.2f, "四叶草")]
    [InlineData("((标签))里最多选 8 个，也在那里写标题。", 9.1f, "8 个")]
    [InlineData("着的件数。是 0 的话，就都穿上。", 9.2f, "0 的")]
    public void ChineseLinesKeepTheGamesOwnWordsAndCountsWhole(string text, float widthInLetters, string whole)
    {
        _ = StringMaster.All;
        Kit.Label(out var label, Size).Wraps(widthInLetters * Size);
        label.Text = Markup.Colored(text);

        Assert.Contains(label.Lines, line => line.Contains(whole, StringComparison.Ordinal));
    }

    [Fact]
    public void ChineseLinesKeepEveryShortFurnitureNameWholeInASentence()
    {
        _ = StringMaster.All;
        Kit.Label(out var label, Size).Wraps(Size);
        var names = FurnitureMaster.Table.All.Select(master => master.furnitureName).Where(name => name.Length <= 4);

        var broken =
            from name in names
            from widthInLetters in SentenceWidths
            let lines = LinesOf(label, $"昨天在商店里买了{name}，大家都很喜欢。", widthInLetters)
            where !lines.Any(line => line.Contains(name, StringComparison.Ordinal))
            select string.Join("/", lines);

        Assert.Empty(broken);
    }

    [Theory]
    [InlineData("萝卜丸")]
    [InlineData("奶糖团子")]
    public void ChineseLinesKeepAPlushsNameWhole(string name)
    {
        Kit.Label(out var label, Size).Wraps(Size);
        var text = Markup.Colored($"要邀请{Markup.Literal(name)}来你的岛上吗？");

        var broken = SentenceWidths
            .Select(widthInLetters => LinesOf(label, text, widthInLetters))
            .Where(lines => !lines.Any(line => line.Contains(name, StringComparison.Ordinal)));

        Assert.Empty(broken);
    }

    private static IReadOnlyList<string> LinesOf(Label label, string text, float widthInLetters)
    {
        label.Node.Rect().Width = widthInLetters * Size;
        label.Text = text;
        return label.Lines;
    }

    [Fact]
    public void AChangingNumberKeepsItsWidthAndItsDigitsTheirPlaces()
    {
        Kit.Label(out var label, Size);
        string[] numbers = ["10,441", "10,111", "88,888", "17,074"];
        var widths = numbers.Select(number =>
        {
            label.Text = number;
            return label.TextSize.X;
        });

        Assert.Single(widths.Distinct());
    }

    [Theory]
    [InlineData("一二三四五六", 4)]
    [InlineData("一二三四五六。", 4)]
    [InlineData("一二三四五六七", 5)]
    [InlineData("一二三四五\n六", 5)]
    [InlineData("一二三四<color=#CC0000>五六</color>七八", 4)]
    [InlineData("一<color=#CC0000>二三四五六七</color>八", 5)]
    [InlineData("娃娃机娃娃机", 3)]
    [InlineData("我们要哪一样东西", 4)]
    public void ChineseLinesLeaveNoLoneCharacterAndKeepWordsWhole(string text, float widestInLetters)
    {
        Kit.Label(out var label, Size).Wraps(5.2f * Size);
        label.Text = text;

        Assert.Equal(widestInLetters, MathF.Round(label.TextSize.X / Size));
    }

    [Theory]
    [InlineData("Hi", false)]
    [InlineData("Unquestionably", true)]
    [InlineData("a few more words than fit", true)]
    public void TextShrinksOnlyWhenItDoesNotFit(string text, bool shrinks)
    {
        Kit.Label(out var label, 28).Boxed(140, 40);
        label.Text = text;

        Assert.Equal(shrinks, label.ShownSize < 28);
        Assert.True(label.TextSize.X <= 140);
    }

    [Theory]
    [InlineData("<color=#FF0000>Momo</color>")]
    [InlineData("[[Momo]] ((^^))")]
    [InlineData("[Momo]")]
    public void TypedNamesShowAsTheyWereTyped(string name)
    {
        Kit.Label(out var label);
        label.Text = Markup.Colored($"Hello [[{Markup.Literal(name)}]]!");

        Assert.Equal($"Hello {name}!", label.PlainText);
    }

    [Fact]
    public void PlainTextLeavesOutTagsWhereverTheyStand() =>
        Assert.Equal("Put 3 cups here", RichText.Plain(Markup.Colored("Put [[3]] ((cups)) here")));

    [Fact]
    public void BoundTextsFollowTheLanguageAlsoWhenHiddenMeanwhile()
    {
        LocalizeText.ShowAllIn(Language.Japanese);
        var shown = Kit.Text("Common_NameHint").Require<Label>();
        var hidden = Kit.Dropdown(out var dropdown, "List", 300, "Common_On", "Common_Off").Under(Screen).Hidden();

        LocalizeText.ShowAllIn(Language.English);
        hidden.Active = true;
        Step();

        Assert.Equal(("Type\u00A0a\u00A0name", "On"), (shown.Text, dropdown.Caption.Text));
    }

    [Fact]
    public void TheInstalledFontsCoverBothLanguagesAndSayWhatTheyLack()
    {
        Assert.Null(Fonts.Problem);
        Assert.Equal("\U0010FFFD", Fonts.Uncovered("猫 cat\n\U0010FFFD"));
    }
}
