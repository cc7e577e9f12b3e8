/*
 * Taps, drags and types on the toolkit's controls and collects what their Changed events report in
 * heard. Changes that come to nothing must stay silent, so the lists are compared for missing and
 * for extra entries alike. Input for text fields is queued in InputInbox and takes effect at the
 * next step.
 */
namespace Quillory.Tests;

public sealed class ControlTests : UiTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void AGroupHasSwitchedBeforeEitherToggleSaysSoAndATapNeverEmptiesIt()
    {
        Screen.With(Kit.Tabs(out var group, "Tabs", 400, Kit.Tab(out var a, "A"), Kit.Tab(out var b, "B")));
        a.Changed += on => heard.Add($"A {on} {group.Index}");
        b.Changed += on => heard.Add($"B {on} {group.Index}");
        group.Changed += index => heard.Add($"group {index}");

        Tap(b.Node);
        Tap(b.Node);
        b.IsOn = true;

        // Both toggles already see the new index 1. The second tap on the chosen tab and setting
        // it on again add nothing.
        Assert.Equal(["A False 1", "B True 1", "group 1"], heard);
    }

    [Fact]
    public void ASliderReportsRealChangesWithinItsRange()
    {
        Screen.With(Kit.Slider(out var slider, "Volume", min: -40, max: 0));
        slider.WholeNumbers = true;
        slider.Changed += value => heard.Add($"{value}");

        slider.Value = 5;
        slider.Value = -9.2f;
        slider.SetSilently(-1);
        Tap(slider.Node);
        Drag(MiddleOf(slider.Node), Vector2.Zero);

        // The 5 is held to 0, which is no change, and -9.2 is rounded to -9. SetSilently is not
        // heard, and the tap in the middle gives -20.
        Assert.Equal(["-9", "-20"], heard.Take(2));
        // The drag ends at the lower limit and reports it once.
        Assert.Equal("-40", Assert.Single(heard, value => value == heard[^1]));
    }

    [Fact]
    public void ADropdownChoosesFromItsListAndATapBesideItChangesNothing()
    {
        Screen.With(Kit.Dropdown(out var dropdown, "Kind"));
        dropdown.Options.AddRange(["Felt", "Wool", "Silk"]);
        dropdown.Changed += index => heard.Add(dropdown.Options[index]);

        Tap(dropdown.Node);
        Play(0.3f);
        // Closes the list without a choice, so the next tap on the dropdown opens it again.
        Tap(new Vector2(10, 10));
        Tap(dropdown.Node);
        Play(0.3f);
        Tap(UiSurvey.Labels().Single(seen => seen.Label.Text == "Silk").Area.Center);

        Assert.Equal(["Silk"], heard);
        // The caption is the only label left, so the list has gone after the choice.
        Assert.Same(dropdown.Caption, Assert.Single(UiSurvey.Labels()).Label);
    }

    [Theory]
    [InlineData("小熊|Left|a", "小a熊")]
    [InlineData("a🧸|Backspace", "a")]
    [InlineData("abc|Home|Delete|End|!", "bc!")]
    [InlineData("old|SelectAll|new", "new")]
    [InlineData("Paste", "twolines")]
    [InlineData("1234567|Paste", "1234567t")]
    [InlineData("done|Enter|more", "done")]
    public void AFieldEditsAtItsCaretWithinItsLimit(string strokes, string expected)
    {
        // The pasted text loses its line break and then has exactly 8 characters. After "1234567"
        // there is room for just its first letter.
        Screen.With(Kit.InputField(out var field, "Name"));
        (field.CharacterLimit, Device.Clipboard) = (8, "two\r\nlines");
        Tap(field.Node);

        // A stroke that is the name of a Key is pressed, anything else is typed. They are all
        // queued before one step, so keys and text must be handled in the order they came.
        foreach (var stroke in strokes.Split('|'))
        {
            if (Enum.GetNames<Key>().Contains(stroke))
                InputInbox.KeyDown(Enum.Parse<Key>(stroke));
            else
                InputInbox.Text(stroke);
        }
        Step();

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void AFieldShowsACompositionWithoutTakingItAndEndsOnAPressElsewhere()
    {
        Screen.With(Kit.InputField(out var field, "Name"));
        field.Changed += text => heard.Add($"changed {text}");
        field.EditingEnded += text => heard.Add($"ended {text}");
        field.Focus();

        InputInbox.Composition("xiong");
        Step();
        // The composition is shown in the caption, but Changed is not called until the text itself
        // arrives.
        Assert.Equal("xiong", field.Caption.PlainText);
        InputInbox.Text("熊");
        Step();
        Tap(new Vector2(10, 10));

        Assert.Equal(["changed 熊", "ended 熊"], heard);
    }
}
