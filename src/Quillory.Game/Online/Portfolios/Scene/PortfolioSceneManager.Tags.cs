/*
 * Edits the tags of the card in `_currentData` through a scrolling list of buttons.
 * `MakeSelectableTags` works out which tags the room allows, `DrawSelectableTags` makes a button
 * for each and names its node by the tag code, and `EnlightSelectableTags` finds the buttons again
 * by that name. A tap changes the card's tag list at once and then refreshes the display. The
 * typed title reaches the card only with OK, which also closes the editor and saves.
 */
namespace Quillory.Game.Online;

// The tag editor, whose OK also keeps the title typed above it.
public sealed partial class PortfolioSceneManager
{
    /// <summary>
    /// `TapTagButton` tests this against the card's whole list, so forced tags take up places too:
    /// with two forced, six are left to choose.
    /// </summary>
    public const int MostTags = 8;

    /// <summary>Shift_JIS bytes: 32 letters, or 16 wide characters.</summary>
    public const int TitleBytes = 32;

    /// <summary>How far apart the tag buttons lie in their list.</summary>
    public const float TagRowHeight = 55;

    private const float TagListPadding = 15;
    private const float ChosenAlpha = 1;
    private const float UnchosenAlpha = 0.5f;

    private static readonly Color ConditionalTagColor = new(1, 1, 0.4f);
    /// <summary>
    /// The alpha given here lasts until `EnlightSelectableTags` runs, which keeps the colour but
    /// sets the alpha to 1 or 0.5.
    /// </summary>
    private static readonly Color ForcedTagColor = new(1, 0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Null until `MakeSelectableTags` first runs. `DrawSelectableTags` then reuses the list, so a
    /// change in what the room qualifies for shows only after `MakeSelectableTags` is called again.
    /// </summary>
    private List<string>? _selectableTags;
    private List<string>? _forcedTags;
    private readonly List<TagButton> _tagButtons = [];

    /// <summary>One button of the tag editor: its label, and the face and tick that show it chosen.</summary>
    public sealed record TagButton(Node Node, Button Button, Label Caption, Patch Face, Image Tick);

    public required ScrollView TagSelectScroll { get; init; }
    public required InputField PortfolioTitleInputField { get; init; }

    /// <summary>Makes one tag button, caption and all; the editor names it and binds it.</summary>
    public required Func<TagButton> TagButtonTemplate { get; init; }

    /// <summary>The tags the room qualifies for; those it no longer does leave the card, the forced ones join it.</summary>
    public void MakeSelectableTags()
    {
        _selectableTags = PortfolioTagMaster.SelectableCodeList(_currentRoomMng);
        _forcedTags = [];
        if (_currentData is not { } card)
            return;
        card.tags.RemoveAll(tag => !_selectableTags.Contains(tag));
        // A forced tag joins only if the room also qualifies for it. It goes in without a look at
        // `MostTags`, so a card that already has eight can end with nine; the `>=` in
        // `TapTagButton` still holds then.
        foreach (var code in PortfolioTagMaster.CodeList(PortfolioTagMaster.PortfolioTagType.Forced))
        {
            if (!_selectableTags.Contains(code))
                continue;
            _forcedTags.Add(code);
            if (!card.tags.Contains(code))
                card.tags.Add(code);
        }
    }

    public void TapTagEditButton()
    {
        SoundManager.PlaySwitchSound(1);
        OpenTagEdit();
    }

    /// <summary>
    /// Drawing comes first because `EnlightSelectableTags` walks the buttons that it has just
    /// listed. `SetEditing` then raises the editor's flag and lowers `ButtonsAppear`, so the button
    /// bars make way.
    /// </summary>
    public void OpenTagEdit()
    {
        DrawSelectableTags();
        EnlightSelectableTags(null);
        SetEditing(ANIMATION_MAINBLOCK_EDIT.TAG_EDIT);
    }

    public void DrawSelectableTags()
    {
        if (_selectableTags is null)
            MakeSelectableTags();
        // The list is emptied along with the nodes, or `EnlightSelectableTags` would go on to
        // colour buttons that are destroyed.
        _tagButtons.Clear();
        var content = TagSelectScroll.Content.Node;
        content.DestroyChildren();
        foreach (var code in _selectableTags!)
        {
            var tagButton = TagButtonTemplate();
            var (node, button, caption) = (tagButton.Node, tagButton.Button, tagButton.Caption);
            // The node's name must stay the bare tag code: `EnlightSelectableTags` looks it up in
            // the card's tags.
            node.Named(code).Under(content);
            node.Active = true;
            _tagButtons.Add(tagButton);
            var master = PortfolioTagMaster.MasterOfCode(code);
            caption.Text = TagMark + (master?.localizedName ?? code);
            // A code with no master matches neither case: it shows the code itself, keeps the
            // template's caption colour and toggles like an ordinary tag.
            switch (master?.type)
            {
                case PortfolioTagMaster.PortfolioTagType.Conditional:
                    caption.Color = ConditionalTagColor;
                    break;
                case PortfolioTagMaster.PortfolioTagType.Forced:
                    caption.Color = ForcedTagColor;
                    break;
            }
            button.Clicked +=
                master?.type == PortfolioTagMaster.PortfolioTagType.Forced
                    ? () => TapForcedTagButton(code)
                    : () => TapTagButton(code);
        }
        // Ten tags give 55 * 10 + 15 = 565.
        TagSelectScroll.Content.Height = TagRowHeight * _selectableTags.Count + TagListPadding;
    }

    /// <summary>Chosen tags in full, the others faded; only the changed one when it is named.</summary>
    public void EnlightSelectableTags(string? changedTag)
    {
        var chosen = _currentData?.tags ?? [];
        foreach (var tagButton in _tagButtons)
        {
            var code = tagButton.Node.Name;
            // Null or empty means that every button is refreshed.
            if (!string.IsNullOrEmpty(changedTag) && code != changedTag)
                continue;
            var on = chosen.Contains(code);
            var alpha = on ? ChosenAlpha : UnchosenAlpha;
            tagButton.Caption.Color = tagButton.Caption.Color.WithAlpha(alpha);
            tagButton.Face.Cloth = Theme.Ink.WithAlpha(alpha);
            tagButton.Tick.Enabled = on;
        }
    }

    public void TapTagButton(string tag)
    {
        if (_currentData is not { } card)
            return;
        // `Remove` is both the test and the switch: true means the tag was chosen and is now gone.
        // The limit is checked only on the way in, so a full card can still give tags up.
        if (!card.tags.Remove(tag))
        {
            if (card.tags.Count >= MostTags)
            {
                Alert.Open(LocalizeText.StringOfCode("PortfolioScene_TagOver8Alert"));
                SoundManager.PlayNgSound(1);
                return;
            }
            card.tags.Add(tag);
        }
        SoundManager.PlaySwitchSound(1);
        DrawSelectedTags();
        EnlightSelectableTags(tag);
    }

    public void TapForcedTagButton(string tag)
    {
        Alert.Open(LocalizeText.StringOfCode("PortfolioScene_TagUnremovableAlert"));
        SoundManager.PlayNgSound(1);
    }

    public void TapTagResetButton()
    {
        SoundManager.PlaySwitchSound(1);
        if (_currentData is not { } card)
            return;
        card.tags.Clear();
        if (_forcedTags is null)
            MakeSelectableTags();
        card.tags.AddRange(_forcedTags!);
        DrawSelectedTags();
        // A reset can change many buttons at once, so none is named and all are refreshed.
        EnlightSelectableTags(null);
    }

    public void TapTagEditOKButton()
    {
        if (_currentData is not { } card)
            return;
        card.portfolioTitle = PortfolioTitleInputField.Text;
        DrawPortfolioTitle();
        SoundManager.PlaySwitchSound(1);
        SetEditing(ANIMATION_MAINBLOCK_EDIT.NOT_EDITTING);
        SaveCurrentRoomPortfolioToLocal();
    }

    /// <summary>Line breaks go at once; the length is mended when typing ends.</summary>
    public void OnValueChangedPortfolioTitleInputField() =>
        Utility.InputTextCheck(PortfolioTitleInputField, TitleBytes, 0);

    /// <summary>
    /// Cuts one character at a time from the end until the check passes or nothing is left.
    /// Seventeen wide characters are 34 bytes, so one cut brings them to 32.
    /// </summary>
    public void OnEndEditPortfolioTitleInputField()
    {
        var field = PortfolioTitleInputField;
        field.Unfocus();
        while (field.Text.Length > 0 && !Utility.InputTextCheck(field, TitleBytes, 0))
            field.Text = field.Text[..^1];
    }
}
