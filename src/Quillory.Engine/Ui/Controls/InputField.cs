using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quillory.Engine.Ui;

/// <summary>One line of typed text, shown literally in the caption.</summary>
public sealed class InputField : Control, IArranger
{
    private const double BlinkSeconds = 0.5;

    private string text = "";
    private int caret;
    private bool isAllSelected;
    private double lastEdit;
    private (string Text, string Composition, int Caret)? shown;

    public InputField() => Pressed += PutCaretAt;

    /// <summary>Raised on every real change, by the player or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when the field loses the focus: by Enter, Escape, a press elsewhere or <see cref="Unfocus"/>.</summary>
    public event Action<string>? EditingEnded;

    /// <summary>A child of the caption, which the field moves and blinks.</summary>
    public required Graphic Caret { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; init; }

    /// <summary>Shown while all the text is selected.</summary>
    public Graphic? Highlight { get; init; }

    /// <summary>The button that Enter presses once the field has let go, if it may be pressed then.</summary>
    public Control? Submits { get; set; }

    /// <summary>The most characters that the player can put in.</summary>
    public int CharacterLimit { get; set; } = 64;

    public bool IsFocused { get; private set; }

    [AllowNull]
    public string Text
    {
        get => text;
        set
        {
            var before = text;
            SetSilently(value);
            if (text != before)
                Changed?.Invoke(text);
        }
    }

    internal override bool StaysSelected => IsFocused;

    private string Composition => IsFocused ? Keyboard.Composition : "";

    private int PreviousGap => Gaps().LastOrDefault(gap => gap < caret);

    private int NextGap => Gaps().FirstOrDefault(gap => gap > caret, text.Length);

    public void SetSilently(string? value)
    {
        text = value ?? "";
        caret = Math.Min(caret, text.Length);
    }

    public void Focus()
    {
        PointerInput.Selected = this;
        caret = text.Length;
    }

    public void Unfocus()
    {
        if (IsFocused)
            PointerInput.Selected = null;
    }

    void IArranger.Arrange()
    {
        if (shown != (text, Composition, caret))
        {
            shown = (text, Composition, caret);
            (Caption.IsLiteral, Caption.Text) = (true, text.Insert(caret, Composition));
        }
        Placeholder?.Enabled = Caption.Text.Length == 0;
        Highlight?.Enabled = IsFocused && isAllSelected;
        Caret.Enabled = IsFocused && (Time.UnscaledElapsed - lastEdit) % (2 * BlinkSeconds) < BlinkSeconds;
        if (IsFocused)
            Caret.Node.LocalPosition = new(Caption.GapBefore(caret + Composition.Length), 0);
    }

    internal override void OnSelectionChanged(bool isSelected)
    {
        var wasFocused = IsFocused;
        // Not IsUsable: a window focuses its field before it has finished opening.
        (IsFocused, isAllSelected, lastEdit) = (isSelected && Interactable, false, Time.UnscaledElapsed);
        if (IsFocused)
            Device.Host?.BeginTyping(Rect.OnScreen);
        else if (wasFocused)
        {
            Device.Host?.EndTyping();
            if (!Node.IsDoomed)
                EditingEnded?.Invoke(text);
        }
    }

    protected override void OnDisabled() => Unfocus();

    protected override void OnUpdate()
    {
        foreach (var stroke in Keyboard.Strokes)
        {
            if (!IsFocused)
                return;
            lastEdit = Time.UnscaledElapsed;
            if (stroke.Key == Key.None)
                Insert(stroke.Text);
            else if (Composition.Length == 0)
                Obey(stroke.Key);
        }
    }

    private void Obey(Key key)
    {
        switch (key)
        {
            case Key.Left or Key.Right:
                MoveCaret(key == Key.Left ? PreviousGap : NextGap);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : text.Length);
                break;
            case Key.Backspace:
                Replace(PreviousGap, caret, "");
                break;
            case Key.Delete:
                Replace(caret, NextGap, "");
                break;
            case Key.SelectAll:
                isAllSelected = true;
                break;
            case Key.Copy:
                Device.Clipboard = text;
                break;
            case Key.Cut:
                Device.Clipboard = text;
                Replace(0, text.Length, "");
                break;
            case Key.Paste:
                Insert(Device.Clipboard);
                break;
            case Key.Enter:
                Unfocus();
                if (Submits is { IsUsable: true } button)
                    button.Click();
                break;
            case Key.Escape:
                Unfocus();
                break;
        }
    }

    private void Insert(string typed)
    {
        var room = CharacterLimit - (isAllSelected ? 0 : text.EnumerateRunes().Count());
        var accepted = typed.EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune)).Take(room);
        Replace(caret, caret, string.Concat(accepted));
    }

    private void Replace(int from, int to, string insertion)
    {
        if (isAllSelected)
            (from, to) = (0, text.Length);
        MoveCaret(from + insertion.Length);
        Text = text[..from] + insertion + text[to..];
    }

    private void MoveCaret(int gap) => (caret, isAllSelected) = (gap, false);

    private void PutCaretAt(PointerEvent pointer)
    {
        var point = Caption.Rect.ToLocal(pointer.Position);
        MoveCaret(Gaps().MinBy(gap => Vector2.DistanceSquared(Caption.GapBefore(gap), point)));
    }

    /// <summary>Where the caret may stand: never inside a character that takes several code units.</summary>
    private IEnumerable<int> Gaps() => StringInfo.ParseCombiningCharacters(text).Append(text.Length);
}
