/*
 * Holds the settings of the plush filter and decides whether a toy passes them. MeetFilterTo joins
 * the mark, colour and material tests with "and", and a test that is switched off lets the toy
 * through. Colour and material are looked for slot by slot, and one matching slot is enough. The
 * filter window writes the settings from its controls, while the chosen marks are flipped directly
 * in the array.
 */
namespace Quillory.Game.Plush;

/// <summary>Which plush toys to list: by a part's colour, by a part's material and by the player's marks.</summary>
public sealed class NuigurumiFilterStatus
{
    /// <summary>In place of a slot: any of the main parts will do.</summary>
    public const int AnyPart = -1;

    public enum FilterMode
    {
        All,
        Contain,
    }

    public bool colorFilterOn { get; set; }
    public bool materialFilterOn { get; set; }
    public bool markingFilterOn { get; set; }
    public int colorFilterParts { get; set; } = AnyPart;
    public int materialFilterParts { get; set; } = AnyPart;
    /// <summary>
    /// Starts at 1 because 0 stands for no colour and is dropped from the comparison.
    /// </summary>
    public int colorFilterColorNo { get; set; } = 1;
    public PartsMaterial materialFilterMaterial { get; set; }
    public FilterMode colorFilterMode { get; set; }
    public FilterMode markingFilterMode { get; set; }
    public bool[] markingFilterOfMarkIndex { get; } = new bool[PlushIcons.MarkCount];

    /// <summary>
    /// The mark filter counts only with at least one mark chosen; the other two always have a value
    /// to look for.
    /// </summary>
    public bool IsInUse => colorFilterOn || materialFilterOn || (markingFilterOn && ChosenMarks.Any());

    public IEnumerable<int> ChosenMarks =>
        Enumerable.Range(0, PlushIcons.MarkCount).Where(mark => markingFilterOfMarkIndex[mark]);

    public bool MeetFilterTo(NuigurumiData nData) =>
        (!markingFilterOn || HasMarks(nData))
        && (!colorFilterOn || Slots(colorFilterParts).Any(slot => HasColor(nData, slot)))
        && (!materialFilterOn || Slots(materialFilterParts).Any(slot => HasMaterial(nData.MainParts[slot])));

    private static IEnumerable<int> Slots(int part) =>
        part == AnyPart ? Enumerable.Range(0, NuigurumiData.MainSlotCount) : [part];

    /// <summary>
    /// On an empty sequence All is true and Contain is false, which matters wherever the values may
    /// run out.
    /// </summary>
    private static bool Holds(FilterMode mode, IEnumerable<int> values, Func<int, bool> test) =>
        mode == FilterMode.All ? values.All(test) : values.Any(test);

    private bool HasMarks(NuigurumiData toy) => Holds(markingFilterMode, ChosenMarks, toy.marking.Contains);

    private bool HasColor(NuigurumiData toy, int slot)
    {
        // The head stands for the whole face.
        PartsData?[] parts = slot == 0 ? [toy.Head, toy.Eye, toy.Eyeblow, toy.Cheek] : [toy.MainParts[slot]];
        // Each part that is present gives its main and its second colour. Colours 3 and 0 pass a
        // filter for 3 in either mode; 3 and 5 pass only in Contain.
        var colors = parts
            .SelectMany(part => PartsData.isNullOrEmpty(part) ? [] : new[] { part.colorNo, part.subColorNo })
            .Where(colorNo => colorNo != 0)
            .ToList();
        // The count is needed because All would accept a slot with no colours at all.
        return colors.Count > 0 && Holds(colorFilterMode, colors, colorNo => colorNo == colorFilterColorNo);
    }

    /// <summary>
    /// The null or empty test must come first, as the master record is read only for a real part.
    /// </summary>
    private bool HasMaterial(PartsData? part) =>
        !PartsData.isNullOrEmpty(part) && part.master.material == materialFilterMaterial;
}
