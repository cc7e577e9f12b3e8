/*
 * Checks that texts on screen follow the one language chosen for the whole program.
 * LocalizeText.ShowAllIn changes state that outlives a test, so the constructor sets Chinese
 * before each test and Dispose puts it back afterwards.
 */
namespace Quillory.Tests;

public sealed class LanguageTests : UiTest
{
    public LanguageTests() => LocalizeText.ShowAllIn(Language.Chinese);

    public override void Dispose()
    {
        LocalizeText.ShowAllIn(Language.Chinese);
        base.Dispose();
    }

    [Fact]
    public void ALabelFollowsTheLanguageBothWaysAndKeepsItsOwnTextForTheLanguageItWasBuiltIn()
    {
        var label = Kit.Label(out var words).Under(Screen);
        words.Text = "小熊";
        // Only English is given here. The Chinese words are the ones the label already held, which
        // is why they are set before LocalizeText is added.
        label.Add(new LocalizeText { texts = { [Language.English] = "Teddy bear" } });

        var shown = new List<string> { words.PlainText };
        LocalizeText.ShowAllIn(Language.English);
        shown.Add(words.PlainText);
        LocalizeText.ShowAllIn(Language.Chinese);
        shown.Add(words.PlainText);

        Assert.Equal(["小熊", "Teddy bear", "小熊"], shown);
    }

    [Fact]
    public void TheCodesOwnChoiceIsTheCurrentLanguagesAndOneLeftOutIsAFault()
    {
        string Pick() => LocalizeText.Choose((Language.Chinese, "做菜"), (Language.English, "Cook"));

        var chinese = Pick();
        LocalizeText.ShowAllIn(Language.English);

        Assert.Equal(("做菜", "Cook"), (chinese, Pick()));
        Assert.Throws<ArgumentException>(() => LocalizeText.Choose((Language.Chinese, "做菜")));
    }
}
