namespace Quillory.Game.Toolkit;

/// <summary>A modal message, question or list of gifts. Of several open at once, only the newest takes taps.</summary>
public sealed class Dialog : Component
{
    public static readonly Color OkColor = new(0.8f, 1, 0.8f);
    public static readonly Color NgColor = new(1, 0.8f, 0.8f);
    public static readonly Color NormalColor = new(1, 1, 0.8f);

    private const float SecondsBetweenChoices = 0.25f;

    /// <summary>How long a dialog shows before a tap beside it closes it.</summary>
    private const float LeastSeenSeconds = 0.5f;
    private const int MostLargeItems = 10;
    private const string BlankLine = "\n ";

    private static readonly Vector2 SmallItemCell = new(75, 90);
    private static readonly List<Dialog> Opened = [];

    private readonly List<Button> selections = [];
    private IReadOnlyList<Action?> actions = [];
    private Action? closeAction;
    private bool isClosing;
    private double openedAt;

    /// <summary>Oldest first. A dialog stays listed until it has finished closing.</summary>
    public static IReadOnlyList<Dialog> Instances => Opened;

    public static bool isOpen => Opened.Count > 0;

    public required Animator Animator { get; init; }
    public required Canvas Canvas { get; init; }
    public required Label Title { get; init; }
    public required Label MainText { get; init; }
    public required Node SelectionLayer { get; init; }
    public required Button NonSelectionButton { get; init; }
    public required GridLayout GetItemsLayer { get; init; }

    /// <summary>Where a plush stands beside its words; hidden when nobody is speaking.</summary>
    public required Node Teller { get; init; }

    public bool isActive => Opened.Count > 0 && Opened[^1] == this;

    public bool HasBeenSeen => Time.Elapsed - openedAt >= LeastSeenSeconds;

    /// <summary>Shows a message. The lists run side by side, and the actions and colours may be shorter.</summary>
    public static void Open(
        string text,
        string? title = null,
        IReadOnlyList<string>? selectionStrs = null,
        IReadOnlyList<Action?>? actions = null,
        IReadOnlyList<Color>? colors = null,
        Action? closeAction = null
    )
    {
        var labels = selectionStrs ?? [];
        var choices = labels.Select(
            (label, index) =>
                new DialogChoice(
                    label,
                    index < colors?.Count ? colors[index] : NgColor,
                    actions?.ElementAtOrDefault(index)
                )
        );
        // An action left out, unlike one given as null, closes with the rustle of paper.
        Ask(text, title, [.. choices], actions ?? [], closeAction);
    }

    /// <summary>Shows a message in someone's words, with them beside it.</summary>
    /// <param name="teller">Stands the one who says it on the feet given, at <see cref="DialogView.FigureHeight"/>.</param>
    public static void Said(Action<Node> teller, string text, string? title = null)
    {
        if (GeneralScreen.Instance is null)
            return;
        Show(text, title, closeAction: null, teller).SetSelections([]);
    }

    /// <summary>Shows the text of a code under the title that every failure has.</summary>
    public static void Error(string code) => Open(LocalizeText.StringOfCode(code), LocalizeText.StringOfCode("Error"));

    /// <summary>Asks a question, or shows a message when there are no choices.</summary>
    public static void Ask(string text, string? title, params IReadOnlyList<DialogChoice> choices) =>
        Ask(text, title, choices, [.. choices.Select(choice => choice.Action)], closeAction: null);

    /// <summary>Shows what the player has received, by the icons given.</summary>
    public static void ItemGet(
        string text,
        string? title = null,
        IReadOnlyList<Node>? icons = null,
        Action? closeAction = null
    ) => Show(text, title, closeAction).DrawGetItems(icons ?? []);

    public void TapButton(int index)
    {
        if (!isActive || isClosing)
            return;
        Close();
        CustomVibrate.ClickVibrate();
        if (index >= actions.Count)
            SoundManager.PlayPaperSound();
        else if (actions[index] is { } action)
            action();
        else
            SoundManager.PlayNgSound();
    }

    public void Close()
    {
        if (isClosing)
            return;
        isClosing = true;
        Animator.SetBool(Motion.Appear, false);
        selections.ForEach(RefreshSelection);
        closeAction?.Invoke();
    }

    protected override void OnCreated()
    {
        openedAt = Time.Elapsed;
        Animator.SetBool(Motion.Appear, true);
        Opened.Add(this);
        foreach (var dialog in Opened)
            dialog.Canvas.Order = CanvasOrder.Dialog + Opened.Count - 1;
        GiveInputToNewest();
    }

    protected override void OnFirstFrame()
    {
        foreach (var (index, button) in selections.Index())
            After(index * SecondsBetweenChoices, () => RefreshSelection(button));
    }

    protected override void OnDestroyed()
    {
        Opened.Remove(this);
        GiveInputToNewest();
    }

    private static void Ask(
        string text,
        string? title,
        IReadOnlyList<DialogChoice> choices,
        IReadOnlyList<Action?> actions,
        Action? closeAction
    )
    {
        if (GeneralScreen.Instance is null)
            return;
        var dialog = Show(text, title, closeAction);
        dialog.actions = actions;
        dialog.SetSelections(choices);
    }

    private static Dialog Show(string text, string? title, Action? closeAction, Action<Node>? teller = null)
    {
        var dialog = DialogView.Build();
        dialog.Node.SetParent(GeneralScreen.Transform);
        if (teller is not null)
            DialogView.StandBeside(dialog, teller);
        dialog.SetText(text);
        dialog.Title.Text = title;
        dialog.closeAction = closeAction;
        SoundManager.PlayPaperSound();
        return dialog;
    }

    private static void GiveInputToNewest() => Opened.ForEach(dialog => dialog.Canvas.TakesInput = dialog.isActive);

    private void SetText(string text)
    {
        MainText.Text = Markup.Colored(text);
        if (int.IsEvenInteger(MainText.LineCount))
            MainText.Text += BlankLine;
    }

    private void SetSelections(IReadOnlyList<DialogChoice> choices)
    {
        foreach (var (index, choice) in choices.Index())
        {
            var button = DialogView.BuildSelection(SelectionLayer, index, choices.Count);
            button.Caption.Text = Markup.Colored(choice.Label);
            if (int.IsOddInteger(button.Caption.LineCount))
                button.Caption.Text += BlankLine;
            button.Face.Color = choice.Color;
            button.Clicked += () => TapButton(index);
            if (choice.IsWayOut)
                button.Node.BacksOut();
            selections.Add(button);
        }
        NonSelectionButton.Interactable = choices.Count == 0;
    }

    private void RefreshSelection(Button button) => button.Node.Require<Animator>().SetBool(Motion.Appear, !isClosing);

    private void DrawGetItems(IReadOnlyList<Node> icons)
    {
        if (icons.Count > MostLargeItems)
            GetItemsLayer.CellSize = SmallItemCell;
        foreach (var icon in icons)
            DialogView.AddItem(GetItemsLayer, icon);
    }
}
