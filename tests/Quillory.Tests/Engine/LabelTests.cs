/*
 * Lays text out in labels and checks where lines break, how large the text is shown and what
 * remains once markup is removed. Widths are counted in letters and multiplied by Size, so a case
 * reads as the number of full-width characters that fit. WrappedLines makes a new label for each
 * call, whereas LinesOf lays out a given label again, which suits the loops over many widths. The
 * display language is shared between tests, so Dispose sets it back.
 */
namespace Quillory.Tests;

public sealed class LabelTests : UiTest
{
    private const float Size = 20;

    /// <summary>
    /// The extra fifth of a letter gives whole characters a little slack, so rounding does not
    /// decide whether the last one fits.
    /// </summary>
    private static readonly float[] SentenceWidths = [5.2f, 6.2f, 7.2f, 8.2f, 9.2f, 10.2f, 11.2f];

    /// <summary>
    /// One test switches the shared language to English; without this reset, later tests that
    /// expect Chinese would depend on the running order.
    /// </summary>
    public override void Dispose()
    {
        LocalizeText.ShowAllIn(Language.Chinese);
        base.Dispose();
    }

    /// <summary>
    /// In "一二三。四五" at 3.2 letters, a plain fill would give "一二三" and "。四五", two lines. As the stop
    /// may not begin a line, "三" goes down with it and three lines are needed. The coloured case
    /// fits seven letters on one line only if tags take up no width, and the empty line between two
    /// breaks counts as a line.
    /// </summary>
    [Theory]
    [InlineData("mmm\u00A0mmm\u00A0mmm", 4, 3)]
    [InlineData("mmm mmm mmm", 7, 2)]
    [InlineData("<color=#CC0000>mmm</color> mmm", 7, 1)]
    [InlineData("one\n\nthree", 7, 3)]
    [InlineData("我们要哪一样东西", 3.2f, 3)]
    [InlineData("一二三。四五", 3.2f, 3)]
    [InlineData("一二「三四」", 3.2f, 2)]
    [InlineData("一二「三四」", 2.2f, 3)]
    [InlineData("一二三四96份食材多多", 5.2f, 3)]
    [InlineData("要搬去另一台电脑吗？大家都会跟着走的哒！", 19.2f, 2)]
    [InlineData("一二，三四五", 5.6f, 2)]
    public void LinesBreakBetweenWordsAndNeverStrandPunctuation(string text, float widthInLetters, int lines)
    {
        Kit.Label(out var label, Size).Wraps(widthInLetters * Size);
        label.Text = text;

        // The size is compared too, so a text that fits by shrinking instead of wrapping fails.
        Assert.Equal((lines, Size), (label.LineCount, label.ShownSize));
    }

    // A hyphen may end a line, but never so as to leave a scrap such as "ta-" on one line and "da!" on the next.
    [Theory]
    [InlineData("our very own restaurant, ta-da!", "ta-", false)]
    [InlineData("a cosy little x-ray of the kitchen", "x-", false)]
    [InlineData("a warm and well-established tearoom", "well-", true)]
    public void AHyphenPartsOnlyAWordWithEnoughOnEitherSide(string text, string piece, bool mayEndALine)
    {
        // Lines from the seven widths are pooled: a forbidden piece must end none of them, while
        // an allowed one must end at least one.
        var lines = SentenceWidths.SelectMany(width => WrappedLines(text, width));

        Assert.Equal(mayEndALine, lines.Any(line => line.EndsWith(piece, StringComparison.Ordinal)));
    }

    private static IReadOnlyList<string> WrappedLines(string text, float widthInLetters)
    {
        Kit.Label(out var label, Size).Wraps(widthInLetters * Size);
        label.Text = text;
        return label.Lines;
    }

    [Theory]
    [InlineData("每件是商店价格的一倍半。墙纸、地板和商店不卖的东西不能复制。", 13.6f, "墙纸")]
    [InlineData("不满意的话，可以花四叶草把它还原成菜谱。", 10.2f, "四叶草")]
    [InlineData("礼物盒掉进去了！得到 ((12)) 片四叶草！", 8.2f, "四叶草")]
    [InlineData("((标签))里最多选 8 个，也在那里写标题。", 9.1f, "8 个")]
    [InlineData("着的件数。是 0 的话，就都穿上。", 9.2f, "0 的")]
    [InlineData("把两只玩偶从列表拖到魔法阵上。", 12.2f, "魔法阵")]
    [InlineData("超巨大份究极神秘皇家级得去看牙医电光石火咖喱饭", 10.2f, "皇家级")]
    [InlineData("半份革新过低价格恶魔辣发酵汉堡肉排", 10.2f, "恶魔辣")]
    [InlineData("游戏中心的娃娃机可以改装了", 7.2f, "娃娃机")]
    [InlineData("你不在时餐厅也会赚钱，直到食材用完。现在的只够一小时，出门前去市场买满喵。", 7.2f, "一小时")]
    [InlineData("你不在时餐厅也会赚钱，直到食材用完。现在的只够一小时，出门前去市场买满喵。", 15.2f, "出门前")]
    [InlineData("你在原来的电脑上准备好转移了吗？", 10.2f, "准备好")]
    [InlineData("把家具拖进房间。拖到箱子上可以叠起来；拖到画面最下方就收起来喵。", 12.2f, "箱子上")]
    [InlineData("这里暂时没货喵呜。等下一批吧。", 7.2f, "下一批")]
    [InlineData("照片放在你的图片文件夹里，随时可以分享：", 10.2f, "文件夹")]
    [InlineData("先选家具、衣服或菜谱，再把图标拖到架子上。它就不会再出现在列表里喵。", 26.2f, "出现")]
    public void ChineseLinesKeepTheGamesOwnWordsAndCountsWhole(string text, float widthInLetters, string whole)
    {
        // The value is discarded, so the read matters only for what touching the table sets up,
        // and it has to come before the text is laid out.
        _ = StringMaster.All;
        Kit.Label(out var label, Size).Wraps(widthInLetters * Size);
        label.Text = Markup.Colored(text);

        // One line holding the whole word is enough; a word split over two lines appears in none.
        Assert.Contains(label.Lines, line => line.Contains(whole, StringComparison.Ordinal));
    }

    [Fact]
    public void ChineseLinesKeepEveryShortFurnitureNameWholeInASentence()
    {
        _ = StringMaster.All;
        // This width is only a starting value, since LinesOf sets the real one before lines are
        // read.
        Kit.Label(out var label, Size).Wraps(Size);
        // Four letters and the comma after them take five, which still fits the narrowest width of
        // 5.2, so a break inside such a name is never forced.
        var names = FurnitureMaster.Table.All.Select(master => master.furnitureName).Where(name => name.Length <= 4);

        // The query runs lazily: a broken layout is joined into a string before the label is used
        // for the next one, and that string shows up in the failure message.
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
        // Literal keeps the name as typed text, while Colored handles the sentence around it.
        var text = Markup.Colored($"要邀请{Markup.Literal(name)}来你的岛上吗？");

        var broken = SentenceWidths
            .Select(widthInLetters => LinesOf(label, text, widthInLetters))
            .Where(lines => !lines.Any(line => line.Contains(name, StringComparison.Ordinal)));

        Assert.Empty(broken);
    }

    /// <summary>
    /// Callers often pass the same text at a new width, so the lines must follow a change of width
    /// even when the text stays equal.
    /// </summary>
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
        // The numbers have the same count of digits and one comma, so their widths agree only if a
        // narrow "1" takes as much room as an "8".
        string[] numbers = ["10,441", "10,111", "88,888", "17,074"];
        var widths = numbers.Select(number =>
        {
            label.Text = number;
            return label.TextSize.X;
        });

        Assert.Single(widths.Distinct());
    }

    /// <summary>
    /// Six characters at 5.2 letters would fill as five and one; leaving no lone character makes it
    /// four and two, so the widest line is 4. In "一二三四五\n六" the break is written in the text, so
    /// the lone last character stays and the widest line is 5.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", 4)]
    [InlineData("一二三四五六。", 4)]
    [InlineData("朋友东西见时候", 4)]
    [InlineData("一二三四五\n六", 5)]
    [InlineData("一二三四<color=#CC0000>五六</color>七八", 4)]
    [InlineData("见<color=#CC0000>朋友东西时候</color>去", 5)]
    [InlineData("娃娃机娃娃机", 3)]
    [InlineData("我们要哪一样东西", 5)]
    public void ChineseLinesLeaveNoLoneCharacterAndKeepWordsWhole(string text, float widestInLetters)
    {
        Kit.Label(out var label, Size).Wraps(5.2f * Size);
        label.Text = text;

        // Rounding turns the measured width back into whole letters.
        Assert.Equal(widestInLetters, MathF.Round(label.TextSize.X / Size));
    }

    /// <summary>
    /// At no width does a paragraph close on one word or two letters alone, where the word before could come down with
    /// it and still fit.
    /// </summary>
    [Theory]
    [InlineData("选已有的卡片，就会把它换掉。")]
    [InlineData("只要两个相同的方块挨在一起，就会跳进锅里。")]
    [InlineData("What the plush has on lies in the lilac tray. Drag it back down, or click it and press Take off.")]
    [InlineData("The restaurant earns coins every hour, even while the game is shut.")]
    [InlineData("Drag two plush toys from the list onto the circle, and that is it.")]
    [InlineData("Your game has been collected on the other computer.")]
    public void AParagraphNeverEndsOnAWordAlone(string text)
    {
        Kit.Label(out var label, Size).Wraps(Size);

        var alone = SentenceWidths
            .Select(widthInLetters => (Lines: LinesOf(label, text, widthInLetters), Width: widthInLetters))
            .Where(laid => laid.Lines.Count > 1 && IsWordAlone(laid.Lines[^1]))
            .Where(laid => CouldTakeTheWordBefore(label, laid.Lines, laid.Width))
            .Select(laid => string.Join(" / ", laid.Lines));

        Assert.Empty(alone);
    }

    /// <summary>
    /// Punctuation is not counted, so "锅里。" has two letters and is alone. With any letter below
    /// U+4E00 the test is for an inner space: "off." is alone, "Take off." is not.
    /// </summary>
    private static bool IsWordAlone(string line)
    {
        var letters = line.Where(char.IsLetterOrDigit).ToList();
        return letters.All(letter => letter >= '\u4E00')
            ? letters.Count <= 2
            : !line.Trim().Contains(' ', StringComparison.Ordinal);
    }

    /// <summary>Chinese always could; a Latin word could where it and the word before it fit on one line.</summary>
    private static bool CouldTakeTheWordBefore(Label label, IReadOnlyList<string> lines, float widthInLetters)
    {
        var before = lines[^2].TrimEnd();
        var space = before.LastIndexOf(' ');
        // For "press Take" followed by "off.", the pair "Take off." is laid out at the same width,
        // and one line means the word could have come down. Without a space the line above is a
        // single word, and moving it would only empty that line.
        return !lines[^1].Any(char.IsAsciiLetter)
            || (space > 0 && LinesOf(label, $"{before[(space + 1)..]} {lines[^1].Trim()}", widthInLetters).Count == 1);
    }

    // Lines that a play tester met in the butler's bubbles, at the width they were shown: none may break at the seam.
    [Theory]
    [InlineData("带位、做菜、上菜、收银，我全包了{tic}！", 14.2f, "我全/包")]
    [InlineData("欢迎来到小岛，((小棉花))！这里住的全是毛绒玩偶{tic}！", 14.2f, "住/的")]
    [InlineData("[[点一下房子]]，我们进去看看吧{tic}！", 14.2f, "看看/吧")]
    [InlineData("[[点一下房子]]，我们进去看看吧{tic}！", 12.2f, "吧/喵")]
    [InlineData("这里是厨房设备{woof}！有了新设备就能做新料理。", 7.2f, "设备/汪")]
    [InlineData(
        "开店需要六件家具：((入口、桌子、椅子、收银台、烹饪台和灶台))。我都带来了{tic}！",
        14.2f,
        "入口、/桌子"
    )]
    [InlineData("[[椅子]]要紧挨着桌子，并且朝向它。点击椅子就能转向{tic}。", 14.2f, "朝向/它")]
    [InlineData("[[椅子]]要紧挨着桌子，并且朝向它。点击椅子就能转向{tic}。", 13.2f, "朝向/它")]
    [InlineData(
        "点上面的((问卷))就能看到。[[你在店里的时候]]，满意的客人会给((星星))。集满一颗就能升级{tic}！",
        14.2f,
        "店/里"
    )]
    [InlineData("最后按住((黄色))按钮放下爪子，松手就抓。放得越低，抓得越稳{tic}。", 14.2f, "松/手")]
    [InlineData("爪子会回到右前方的洞口。玩偶一路不碰到东西，就会掉进洞里{tic}！", 14.2f, "洞/里")]
    [InlineData("先在这里的设置里选((存档转移))，把存档寄出去，再记下((玩家 ID 和密码))。", 19.2f, "出/去")]
    [InlineData("花 [[8]] 片四叶草加一格吗？", 7.2f, "加一/格")]
    public void ChineseLinesBreakWhereAReaderExpects(string text, float widthInLetters, string seam)
    {
        _ = StringMaster.All;
        Kit.Label(out var label, Size).Wraps(widthInLetters * Size);
        // The tics go in before Colored runs, so whatever markup they carry is processed along
        // with the sentence.
        label.Text = Markup.Colored(
            text.Replace("{tic}", Markup.Tic("喵"), StringComparison.Ordinal)
                .Replace("{woof}", Markup.Tic("汪汪"), StringComparison.Ordinal)
        );
        var (before, after) = (
            seam[..seam.IndexOf('/', StringComparison.Ordinal)],
            seam[(seam.IndexOf('/', StringComparison.Ordinal) + 1)..]
        );

        var lines = label.Lines;
        // Pairs each line with the one after it; a text on a single line has no pairs and passes.
        var broken = lines
            .Zip(lines.Skip(1))
            .Where(pair =>
                pair.First.EndsWith(before, StringComparison.Ordinal)
                && pair.Second.StartsWith(after, StringComparison.Ordinal)
            );

        Assert.Empty(broken);
    }

    [Theory]
    [InlineData("Hi", false)]
    [InlineData("Unquestionably", true)]
    [InlineData("a few more words than fit", true)]
    public void TextShrinksOnlyWhenItDoesNotFit(string text, bool shrinks)
    {
        // A boxed label may reduce its size to fit, unlike the wrapped labels above, which must
        // keep theirs.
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
        // The outer brackets are markup and vanish, while brackets or tags inside the name must
        // survive: "[Momo]" gives "Hello [Momo]!".
        label.Text = Markup.Colored($"Hello [[{Markup.Literal(name)}]]!");

        Assert.Equal($"Hello {name}!", label.PlainText);
    }

    [Fact]
    public void PlainTextLeavesOutTagsWhereverTheyStand() =>
        Assert.Equal("Put 3 cups here", RichText.Plain(Markup.Colored("Put [[3]] ((cups)) here")));

    [Fact]
    public void BoundTextsFollowTheLanguageAlsoWhenHiddenMeanwhile()
    {
        LocalizeText.ShowAllIn(Language.Chinese);
        var shown = Kit.Text("Common_NameHint").Require<Label>();
        // The dropdown is hidden before the language changes, so its caption can only be right if
        // it catches up after being shown again.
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
        // Only the uncovered character comes back; the space and the line break are not reported
        // as missing.
        Assert.Equal("\U0010FFFD", Fonts.Uncovered("猫 cat\n\U0010FFFD"));
    }
}
