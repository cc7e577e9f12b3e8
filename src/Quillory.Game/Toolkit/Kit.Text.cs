namespace Quillory.Game.Toolkit;

public static partial class Kit
{
    /// <summary>A label for rules to fill. It is as wide as its text until <see cref="Boxed"/> or <see cref="Wraps"/>.</summary>
    public static Node Label(out Label label, float size = Theme.BodyText, Color? color = null) =>
        Box("Label", 0, size * Engine.Ui.Label.LinePitch)
            .With(
                label = new Label
                {
                    FontSize = size,
                    Color = color ?? Theme.Ink,
                    Fit = TextFit.Width,
                }
            );

    /// <summary>A label that shows a text code and follows the language.</summary>
    public static Node Text(string code, float size = Theme.BodyText, Color? color = null) =>
        Caption(out _, code, size, color).Named(code);

    /// <summary>
    /// The rule under a field for a name or an ID. It turns red when the typing breaks it, and says so when what is
    /// typed shows nothing.
    /// </summary>
    public static Node TypingRule(InputField field, string ruleCode, Func<string, TypingFault> judge)
    {
        var node = Caption(out var label, ruleCode, Theme.SmallText, Theme.FadedInk).Named(ruleCode);
        var words = node.Get<LocalizeText>()!;
        field.Changed += typed =>
        {
            var fault = typed.Length == 0 ? TypingFault.None : judge(typed);
            words.stringCode = fault == TypingFault.Blank ? "Typing_Blank" : ruleCode;
            label.Color = fault == TypingFault.None ? Theme.FadedInk : Theme.RedInk;
        };
        return node;
    }

    /// <summary>Gives a label a fixed rectangle, in which its text wraps and, if need be, shrinks.</summary>
    public static Node Boxed(this Node label, float width, float height, Vector2? align = null) =>
        label.Size(width, height).Fitted(TextFit.Shrink, align);

    /// <summary>Stretches a label over its parent, in which its text wraps and, if need be, shrinks.</summary>
    public static Node Inside(this Node label, float margin = 12, Vector2? align = null) =>
        label.Fill(margin).Fitted(TextFit.Shrink, align);

    /// <summary>
    /// Stretches a label over a pill, clear of its rim and of its round ends, where the letters would touch the rim;
    /// its text shrinks rather than reach them.
    /// </summary>
    public static Node InsidePill(this Node label, float pillHeight)
    {
        const float EndShare = 0.23f;
        const float Rim = 3;
        var ends = pillHeight * EndShare;
        return label.Fill(ends, Rim, ends, Rim).Fitted(TextFit.Shrink, null);
    }

    /// <summary>Gives a label a fixed width, and makes it as high as its text up to a limit.</summary>
    public static Node Wraps(this Node label, float width, Vector2? align = null, float maxHeight = float.MaxValue)
    {
        label.Rect().Width = width;
        label.Require<Label>().GrowthLimit = maxHeight;
        return label.Fitted(TextFit.Height, align);
    }

    /// <summary>Keeps a label as wide as its text, but shrinks the text rather than pass a width.</summary>
    public static Node AtMost(this Node label, float width)
    {
        label.Require<Label>().GrowthLimit = width;
        return label;
    }

    /// <summary>Makes a label white with a brown rim, to be read over scenery.</summary>
    public static Node Outlined(this Node label, Color? color = null)
    {
        var text = label.Require<Label>();
        (text.Color, text.Outline) = (color ?? Color.White, Theme.Ink);
        return label;
    }

    /// <summary>For a label that holds nothing but what a player typed.</summary>
    public static Node Literal(this Node label)
    {
        label.Require<Label>().IsLiteral = true;
        return label;
    }

    private static Node Caption(out Label label, string? code, float size, Color? color = null)
    {
        var node = Label(out label, size, color);
        return code is null ? node : node.With(new LocalizeText { stringCode = code });
    }

    private static Node Fitted(this Node label, TextFit fit, Vector2? align)
    {
        var text = label.Require<Label>();
        (text.Fit, text.Alignment) = (fit, align ?? Align.Centre);
        return label;
    }
}
