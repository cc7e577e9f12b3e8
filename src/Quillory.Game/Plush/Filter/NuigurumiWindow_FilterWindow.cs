/*
 * Carries the player's choices from the filter controls to a NuigurumiFilterStatus and announces
 * them through Changed. Every route ends in SetStatus, which copies all the controls, redraws the
 * mark buttons and then raises the event. Marks are the exception in storage: they live in the
 * status itself, and their buttons only mirror it. Controls are changed from code silently, so one
 * action by the player leads to one announcement.
 */
using static Quillory.Game.Plush.NuigurumiFilterStatus;

namespace Quillory.Game.Plush;

/// <summary>The filter panel of the plush list. Its settings last from one opening to the next, in any scene.</summary>
public sealed class NuigurumiWindow_FilterWindow : Component
{
    /// <summary>The slot that each entry of a part drop-down stands for: from the head down.</summary>
    public static readonly IReadOnlyList<int> PartsIndexOfDropdown = [AnyPart, 0, 7, 8, 1, 2, 3, 4, 5, 6];

    public event Action? Changed;

    public required Toggle ColorFilterToggle { get; init; }
    public required Toggle MaterialFilterToggle { get; init; }
    public required Toggle MarkingFilterToggle { get; init; }
    public required Dropdown DD_Color_Parts { get; init; }
    public required Dropdown DD_Color_Color { get; init; }
    public required Dropdown DD_Color_Option { get; init; }
    public required Dropdown DD_Material_Parts { get; init; }
    public required Dropdown DD_Material_Material { get; init; }
    public required Dropdown DD_Marking_Option { get; init; }
    public required IReadOnlyList<MarkButton> MarkingButtons { get; init; }

    public NuigurumiFilterStatus filterStatus { get; } = new();

    /// <summary>
    /// Only the marks need this, as toggles and drop-downs show their own state.
    /// </summary>
    public void DrawAll()
    {
        foreach (var (mark, button) in MarkingButtons.Index())
            button.IsOn = filterStatus.markingFilterOfMarkIndex[mark];
    }

    /// <summary>Takes the settings from the controls and tells the list.</summary>
    public void SetStatus()
    {
        filterStatus.colorFilterOn = ColorFilterToggle.IsOn;
        filterStatus.colorFilterParts = PartsIndexOfDropdown[DD_Color_Parts.Value];
        // The list of colours leaves out number 0, so value 0 means colour 1 and value 4 means
        // colour 5.
        filterStatus.colorFilterColorNo = DD_Color_Color.Value + 1;
        // The cast relies on the options standing in the order of FilterMode: 0 is All and 1 is
        // Contain. The material and marking casts depend on order in the same way.
        filterStatus.colorFilterMode = (FilterMode)DD_Color_Option.Value;
        filterStatus.materialFilterOn = MaterialFilterToggle.IsOn;
        filterStatus.materialFilterParts = PartsIndexOfDropdown[DD_Material_Parts.Value];
        filterStatus.materialFilterMaterial = (PartsMaterial)DD_Material_Material.Value;
        filterStatus.markingFilterOn = MarkingFilterToggle.IsOn;
        filterStatus.markingFilterMode = (FilterMode)DD_Marking_Option.Value;
        DrawAll();
        // Raised last, so that listeners find the status complete.
        Changed?.Invoke();
    }

    public void ColorFilterDropdownChanged() => Switch(ColorFilterToggle, true);

    public void MaterialFilterDropdownChanged() => Switch(MaterialFilterToggle, true);

    public void TapMarkingButton(int index)
    {
        filterStatus.markingFilterOfMarkIndex[index] ^= true;
        // The mark is flipped before this line, so ChosenMarks already counts the tap. The first
        // mark switches the filter on, and clearing the last one while the filter is on switches
        // it off. With the filter off, a tap always switches it on.
        Switch(MarkingFilterToggle, filterStatus.ChosenMarks.Any() || !MarkingFilterToggle.IsOn);
    }

    public void TapResetButton()
    {
        // Set silently, or each control would send its own change while the rest still held old
        // values.
        foreach (var toggle in (Toggle[])[ColorFilterToggle, MaterialFilterToggle, MarkingFilterToggle])
            toggle.SetSilently(false);
        Dropdown[] dropdowns =
        [
            DD_Color_Parts,
            DD_Color_Color,
            DD_Color_Option,
            DD_Material_Parts,
            DD_Material_Material,
            DD_Marking_Option,
        ];
        foreach (var dropdown in dropdowns)
            dropdown.SetSilently(0);
        // The marks have no control to read back from, so they are cleared in the status, and
        // SetStatus then redraws their buttons.
        Array.Clear(filterStatus.markingFilterOfMarkIndex);
        SetStatus();
    }

    /// <summary>
    /// The toggle must be set before SetStatus, which reads it. Setting it silently keeps its own
    /// handler from running SetStatus a second time.
    /// </summary>
    private void Switch(Toggle filter, bool isOn)
    {
        filter.SetSilently(isOn);
        SetStatus();
    }
}
