/*
 * Checks the list of plush toys: its sort orders, its filters and the window that shows it. The
 * first tests call the sorter and the filter directly on records; the others put toys into the
 * player's collection with Toy, open the window with Open, tap its controls and read the cards
 * back with Names. Toys must be added before the window is opened, and Names lets a frame pass
 * before it reads.
 */
using static Quillory.Game.Plush.NuigurumiFilterStatus;

namespace Quillory.Tests;

public sealed class PlushListTests : GameTest
{
    private const int Yellow = 3;
    private const int Blue = 7;

    /// <summary>
    /// Ids follow the order of adding, 1 to 4. By cooking skill 3 comes before 1, both having 10,
    /// so that tie goes to the higher id; by room the free toys 1 and 3 come last with the lower id
    /// first. By name "Ash" precedes "bun" and "bun" precedes "Cob", so case does not count.
    /// </summary>
    [Theory]
    [InlineData(NuigurumiSort.None, "1234")]
    [InlineData(NuigurumiSort.CookSkill, "2431")]
    [InlineData(NuigurumiSort.Room, "4213")]
    [InlineData(NuigurumiSort.Name, "3142")]
    public void OrdersBreakTheirTiesByIdAndPutTheFreeLast(NuigurumiSort sort, string ids)
    {
        NuigurumiData[] toys =
        [
            Toy("bun", 10, 0),
            Toy("Dot", 90, NuigurumiData.Away),
            Toy("Ash", 10, 0),
            Toy("Cob", 50, 18),
        ];

        Assert.Equal(ids, string.Concat(NuigurumiOrder.Sorted(toys, sort).Select(toy => toy.id)));
    }

    /// <summary>
    /// Slot 0 is judged with the cheek, so a yellow head with a blue cheek is not all yellow but
    /// contains both colours. Slot 6 is empty here and fails even the All mode, which an empty set
    /// would otherwise pass. AnyPart needs one part that passes by itself: the body is all yellow,
    /// but nothing is all blue, as the cheek counts with the head.
    /// </summary>
    [Theory]
    [InlineData(0, FilterMode.All, Yellow, false)]
    [InlineData(0, FilterMode.Contain, Yellow, true)]
    [InlineData(0, FilterMode.Contain, Blue, true)]
    [InlineData(1, FilterMode.Contain, Blue, false)]
    [InlineData(6, FilterMode.All, Yellow, false)]
    [InlineData(AnyPart, FilterMode.All, Yellow, true)]
    [InlineData(AnyPart, FilterMode.All, Blue, false)]
    public void TheColourOfTheHeadIncludesTheFaceAndAMissingPartHasNone(
        int slot,
        FilterMode mode,
        int color,
        bool passes
    )
    {
        var toy = new NuigurumiData
        {
            Head = PartsData.Create("head0", Yellow),
            Cheek = PartsData.Create("cheek4", Blue),
            Body = PartsData.Create("body0", Yellow),
        };
        var filter = new NuigurumiFilterStatus
        {
            colorFilterOn = true,
            colorFilterParts = slot,
            colorFilterMode = mode,
            colorFilterColorNo = color,
        };

        Assert.Equal(passes, filter.MeetFilterTo(toy));
    }

    [Fact]
    public void FiltersCombineAndResetRedrawsOnce()
    {
        var (marked, metal) = (Toy("Marked"), Toy("Metal"));
        Toy("Plain");
        (marked.marking, metal.marking) = ([1, 4], [4]);
        metal.Head = PartsData.Create("head0_metal");
        var window = Open();
        var (panel, redraws) = (window.filterWindow, 0);

        panel.TapMarkingButton(1);
        panel.TapMarkingButton(4);
        // With both markings chosen, the starting mode asks for both, which only the first toy
        // has. Contain is content with either.
        Assert.Equal(("Marked", "ON"), (Names(window), window.FilterButtonText.Text));
        panel.DD_Marking_Option.Value = (int)FilterMode.Contain;
        Assert.Equal("Marked Metal", Names(window));
        panel.DD_Material_Material.Value = (int)PartsMaterial.Metalic;
        // The material narrows the marking filter that is still on instead of replacing it.
        Assert.Equal("Metal", Names(window));

        // Subscribed only now, so that the count covers the reset and none of the taps above.
        panel.Changed += () => redraws++;
        panel.TapResetButton();
        Assert.Equal(("Marked Metal Plain", "OFF", 1), (Names(window), window.FilterButtonText.Text, redraws));
    }

    [Fact]
    public void HidingTheBusyKeepsThePageOfTheFirstFreePlushAndSortingByRoomShowsThemOnlyForNow()
    {
        // Toys 13 to 23 are away, which leaves 1 to 12 and 24 to 30 free.
        for (var i = 1; i <= 30; i++)
            Toy($"{i}", roomNo: i is > 12 and < 24 ? NuigurumiData.Away : 0);
        var window = Open();
        window.TapPageButton(2);
        Step();

        window.TapNuigurumiAbsentButton();
        // In the list of free toys, 11 and 12 are followed directly by 24, and the window must
        // stay on the page that holds them instead of going back to the first.
        Assert.StartsWith("11 12 24", Names(window));

        window.TapSortButton((int)NuigurumiSort.Room);
        // Sorting by room puts those away at the front, so they are shown although they were
        // hidden. Closing and opening the window hides them again but keeps the sort order.
        Assert.StartsWith("13 14", Names(window));
        window.Disappear();
        window.Appear();
        Assert.Equal((NuigurumiSort.Room, false), (window.currentSort, window.showAbsent));
    }

    /// <summary>
    /// The names are 16 Latin letters and 8 Chinese characters long.
    /// </summary>
    [Theory]
    [InlineData("Marshmallowberry")]
    [InlineData("棉花糖莓果小可爱")]
    public void TheLongestNameStaysOnOneLineOfItsCard(string name)
    {
        Toy(name);
        var window = Open();
        Step();

        Assert.Equal(1, window.ShownIcons.Single().NameObject.LineCount);
    }

    [Fact]
    public void AChosenPlushLeavesACheckOnItsCardNotAnEmptyOne()
    {
        var chosen = Toy("Chosen");
        Toy("Left");
        var window = Open();
        // Changing the list does not redraw the cards by itself here; HideSelectedNuigurumi is
        // called after each change.
        window.selectedNuigurumiDatas.Add(chosen);
        window.HideSelectedNuigurumi();
        Step();

        Assert.Equal(
            [("Chosen", true), ("Left", false)],
            window.ShownIcons.Select(icon => (icon.NameObject.Text, icon.ChosenMark.IsActiveInScene))
        );
        window.selectedNuigurumiDatas.Remove(chosen);
        window.HideSelectedNuigurumi();
        Assert.DoesNotContain(window.ShownIcons, icon => icon.ChosenMark.IsActiveInScene);
    }

    private static NuigurumiWindow Open()
    {
        var window = NuigurumiWindowView.Build(Game);
        window.Appear();
        return window;
    }

    private static string Names(NuigurumiWindow window)
    {
        Step();
        return string.Join(' ', window.ShownIcons.Select(icon => icon.NameObject.Text));
    }

    /// <summary>
    /// The defaults make a free toy without cooking skill. The values are set before the toy is
    /// added, and the same record is returned, so a test can still change it before opening the
    /// window.
    /// </summary>
    private static NuigurumiData Toy(string name, int cookSkill = 0, int roomNo = 0)
    {
        var toy = NuigurumiData.TestData();
        (toy.nuigurumiName, toy.parsonality.cookSkill, toy.roomNo) = (name, cookSkill, roomNo);
        Player.AddNuigurumi(toy);
        return toy;
    }
}
