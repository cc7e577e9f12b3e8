/*
 * Fills the bottom window with one page of plush icons. Appear loads the stored settings before it
 * draws, and each later change goes through DrawNuigurumis, which filters, sorts, pages and
 * rebuilds the icons, then hides those already selected. Showing or hiding names is the exception,
 * as it only touches the icons on screen. Settings are set as they change and written to disk when
 * the window disappears.
 */
namespace Quillory.Game.Plush;

/// <summary>Lists the player's plush toys for any scene that needs one picked. Each scene remembers its own order.</summary>
public sealed partial class NuigurumiWindow : RoomBottomWindow
{
    private const int PageSize = 10;
    private const string ShowAbsentKey = "NuigurumiWindowShowAbsent";
    private const string ShowNameKey = "NuigurumiWindowShowName";

    public required Toggle absentIcon { get; init; }
    public required Toggle nameIcon { get; init; }
    public required Node EmptyHint { get; init; }

    /// <summary>Also lists those that work in a room or are away on a job.</summary>
    public bool showAbsent { get; private set; }

    public bool showName { get; private set; }

    public NuigurumiSort currentSort { get; private set; }

    /// <summary>Those that the scene has taken already; see <see cref="HideSelectedNuigurumi"/>.</summary>
    public List<NuigurumiData> selectedNuigurumiDatas { get; set; } = [];

    public IEnumerable<NuigurumiIcon> ShownIcons =>
        IconLayoutArea.Children.Select(child => child.Get<NuigurumiIcon>()).Where(icon => icon != null)!;

    /// <summary>
    /// Built from the scene's name at each call, so reading and writing must happen in the same
    /// scene to meet the same entry.
    /// </summary>
    private static string SortKey => Stage.Main.Name + "NuigurumiSort";

    public override void Appear(Action? okAction = null, bool finishButtonHide = false)
    {
        base.Appear(okAction, finishButtonHide);
        // A stored number that matches no member, such as 99, falls back to None.
        var stored = (NuigurumiSort)SaveSystem.GetInt(SortKey);
        currentSort = Enum.IsDefined(stored) ? stored : NuigurumiSort.None;
        showAbsent = SaveSystem.GetBool(ShowAbsentKey, true);
        showName = SaveSystem.GetBool(ShowNameKey, true);
        // Must come before the drawing, because AddIcon reads showIslanderCheck.
        InitializeIslanderCheck();
        DrawNuigurumis();
        DrawNuigurumiSubbuttons();
        DrawSortIcon();
        FilterButtonRedraw();
    }

    public override void Disappear()
    {
        base.Disappear();
        CloseSortWindow();
        CloseFilterWindow();
        SaveSystem.SaveToDisk();
        Player.ClearRoomInitials();
    }

    public override void DrawIcons() => DrawNuigurumis();

    /// <param name="targetNuigurumi">Turns to the page that it is on.</param>
    public void DrawNuigurumis(NuigurumiData? targetNuigurumi = null)
    {
        ClearIcons();
        var toys = NuigurumiOrder.Sorted(Player.nuigurumis.Where(IsListed), currentSort);
        // The place is counted in the filtered and sorted list, so place 23 turns to page 2,
        // counting from 0. A plush that is not listed has the place -1 and leaves the page as it
        // was.
        if (targetNuigurumi is not null && toys.IndexOf(targetNuigurumi) is >= 0 and var place)
            currentPage = place / PageSize;
        foreach (var toy in PageOf(toys, PageSize))
            AddIcon(toy);
        EmptyHint.Active = toys.Count == 0;
        // Needs the new icons in place, as it works on those under the layout area.
        HideSelectedNuigurumi();
    }

    /// <summary>
    /// Also brings back the figures of plush toys no longer selected, so it can be called after any
    /// change to the selection without a full redraw.
    /// </summary>
    public void HideSelectedNuigurumi()
    {
        foreach (var icon in ShownIcons)
            icon.NuigurumiTempHide(selectedNuigurumiDatas.Contains(icon.data));
    }

    public void DrawNuigurumiSubbuttons()
    {
        absentIcon.SetSilently(showAbsent);
        nameIcon.SetSilently(showName);
    }

    public void TapNuigurumiNameButton()
    {
        showName = !showName;
        foreach (var icon in ShownIcons)
            icon.NameAppear(showName);
        StoreSwitch(ShowNameKey, showName);
    }

    public void TapNuigurumiAbsentButton()
    {
        showAbsent = !showAbsent;
        // Keeps the player near the same spot: the first plush on screen that is still listed
        // decides the page. showAbsent is flipped beforehand so that IsListed applies the new
        // rule, and the icons are read before the redraw clears them. If none is left, the target
        // is null and the page is not moved here.
        DrawNuigurumis(ShownIcons.Select(icon => icon.data).FirstOrDefault(IsListed));
        StoreSwitch(ShowAbsentKey, showAbsent);
    }

    /// <summary>
    /// With showAbsent off, only a roomNo of 0 passes, which leaves out both room workers and those
    /// away on a job. The filter applies either way.
    /// </summary>
    private bool IsListed(NuigurumiData toy) =>
        (showAbsent || toy.roomNo == 0) && filterWindow.filterStatus.MeetFilterTo(toy);

    private void AddIcon(NuigurumiData toy)
    {
        var icon = NuigurumiIcon.Instantiate(Player, toy, RoomSceneManager.CurrentRoomNo).Require<NuigurumiIcon>();
        icon.Node.SetParent(IconLayoutArea);
        icon.NameAppear(showName);
        if (showIslanderCheck)
            icon.ShowIslanderCheck(Player.islandData.ClearMissionsStringsByNuigurumi(toy));
    }

    private void StoreSwitch(string key, bool isOn)
    {
        DrawNuigurumiSubbuttons();
        SaveSystem.SetBool(key, isOn);
        SoundManager.PlaySwitchSound(vibrate: 1);
    }
}
