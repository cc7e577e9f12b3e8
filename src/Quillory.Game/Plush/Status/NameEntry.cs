/*
 * Holds the rename window with its field, its rule and its OK button. Open and Close only move the
 * window and the focus; NuigurumiStatus checks the text and stores the name.
 */
namespace Quillory.Game.Plush;

/// <summary>The small window in which a plush is given a new name.</summary>
public sealed class NameEntry
{
    public NameEntry()
    {
        Window = Kit.Window("NameEntry", "Status_Rename", width: 600, height: 330);
        Window
            .Body.Centre(y: -200)
            .With(
                Kit.InputField(out var field, "NameField", "Common_NameHint").Top(Kit.TitleRoom + 14),
                Kit.TypingRule(
                        field,
                        "Status_NameRule",
                        typed => Utility.FaultOfName(typed, NuigurumiStatus.WidestName)
                    )
                    .AtMost(520)
                    .Top(152),
                Kit.Button(out var ok, "NamingOkButton", "Common_Ok", Icons.Ok).Bottom(36)
            );
        (Field, OkButton) = (field, ok);
        field.Submits = ok;
    }

    public WindowFrame Window { get; }
    public InputField Field { get; }
    public Button OkButton { get; }

    public Node Node => Window.Root;

    public void Open()
    {
        Window.Animator.SetBool(Motion.Appear, true);
        Field.Text = "";
        Field.Focus();
    }

    /// <summary>
    /// Leaves the text in the field, because TapNamingOkButton reads it after closing.
    /// </summary>
    public void Close()
    {
        Field.Unfocus();
        Window.Animator.SetBool(Motion.Appear, false);
    }
}
