namespace Quillory.Tests;

/// <summary>The line under a name field, which says what a name may be and turns red when the typed one breaks it.</summary>
public sealed class TypingRuleTests : UiTest
{
    private const string Rule = "Common_NameLimit";

    [Theory]
    [InlineData("Momo", Rule, false)]
    [InlineData("\u3000\u3000", "Typing_Blank", true)]
    [InlineData("超长超长超长超长超长超", Rule, true)]
    public void TheRuleSaysWhyANameIsRefused(string typed, string shown, bool isRed)
    {
        Screen.With(
            Kit.InputField(out var field, "Name"),
            Kit.TypingRule(field, Rule, name => Utility.FaultOfName(name, biteMax: 20))
        );
        Tap(field.Node);
        InputInbox.Text(typed);
        Step();

        var rule = Screen.Find(Rule)!;
        Assert.Equal(
            (shown, isRed ? Theme.RedInk : Theme.FadedInk),
            (rule.Get<LocalizeText>()!.stringCode, rule.Get<Label>()!.Color)
        );
    }
}
