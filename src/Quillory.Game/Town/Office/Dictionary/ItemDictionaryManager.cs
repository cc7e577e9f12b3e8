/*
 * Runs the item dictionary window: it builds a catalogue of rows for each category, counts what
 * the player owns and draws the chosen category. Open must come first, because it fills the
 * catalogues that the later drawing reads. Each tab tap then goes through TapCategory to Choose,
 * which sets the category and redraws the tabs and the list. The last category is kept in the
 * preferences, so the next Open returns to it.
 */
using static Quillory.Game.Toolkit.LocalizeText;
using Catalogue = System.Collections.Generic.List<Quillory.Game.Town.ItemDictionaryContentData>;

namespace Quillory.Game.Town;

/// <summary>Lists every item of the game and counts those that the player owns; each hundred raises the food limit.</summary>
public sealed class ItemDictionaryManager : Component
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    private const string CategoryKey = "ItemDictionaryLastCategory";
    private const int KindsPerBonus = 100;
    private const int PercentPerBonus = 10;

    private Dictionary<ID_Category, Catalogue> catalogues = [];
    private ID_Category category;
    /// <summary>
    /// Remembers the last interior tab while clothes or recipes are shown, so that tapping the main
    /// interior tab leads back to it. It only ever holds one of the three interior kinds.
    /// </summary>
    private ID_Category subCategory = ID_Category.Interior_Furniture;
    /// <summary>
    /// Holds the opposite of what StepAside returned; Close turns it round again, so ComeBack
    /// receives StepAside's own answer.
    /// </summary>
    private bool playerStatusHidden;

    /// <summary>
    /// The order matters. The first three values match the main tabs by index, the last three match
    /// the interior tabs, and IsInterior tests for everything from Interior_Furniture on. The
    /// numbers are also stored in the preferences, so moving a value changes what a saved choice
    /// means.
    /// </summary>
    public enum ID_Category
    {
        Interior,
        Clothes,
        Food,
        Interior_Furniture,
        Interior_Wall,
        Interior_Texture,
    }

    public required Animator animator { get; init; }
    public required ScrollView scroll { get; init; }
    public required ToggleGroup MainTabs { get; init; }
    public required ToggleGroup InteriorTabs { get; init; }
    public required Node InteriorTabRow { get; init; }
    public required Node ItemHeader { get; init; }
    public required Node FoodHeader { get; init; }
    public required Label MainCountText { get; init; }
    public required Label SubCountText { get; init; }

    public void Open()
    {
        animator.SetBool(Motion.Appear, true);
        // The rows are made anew at each opening, so that they show what the player owns now.
        // Counting and choosing both read them and must follow.
        MakeDictionaryData();
        CountOwnedKinds();
        var stored = (ID_Category)Preferences.GetInt(CategoryKey, (int)ID_Category.Interior_Furniture);
        // A stored number without a catalogue, such as Interior itself or an unknown value, falls
        // back to furniture; Choose would throw on a missing key.
        Choose(catalogues.ContainsKey(stored) ? stored : ID_Category.Interior_Furniture);
        playerStatusHidden = !PlayerStatusWindow.StepAside();
    }

    public void TapCategory(ID_Category tapCategory)
    {
        SoundManager.PlayPaperSound(2);
        Choose(tapCategory == ID_Category.Interior ? subCategory : tapCategory);
        // Saves the category after Choose has resolved it, so a tap on Interior stores the sub-tab
        // that was opened.
        Preferences.SetInt(CategoryKey, (int)category);
        Preferences.Save();
    }

    public void TapClose()
    {
        SoundManager.PlayOkSound(2);
        Close();
    }

    public void Close()
    {
        animator.SetBool(Motion.Appear, false);
        PlayerStatusWindow.ComeBack(!playerStatusHidden);
    }

    private static bool IsInterior(ID_Category kind) => kind >= ID_Category.Interior_Furniture;

    private static string Tally(IEnumerable<ItemDictionaryContentData> rows) =>
        $"{rows.Count(row => row.own)}/{rows.Count()}";

    private Catalogue Interior(params List<string>[] lists) =>
        [.. lists.SelectMany(codes => codes).Select(code => ItemDictionaryContentData.OfFurniture(Player, code))];

    private void MakeDictionaryData() =>
        catalogues = new()
        {
            [ID_Category.Interior_Furniture] = Interior(FurnitureMaster.FurnitureList, FurnitureMaster.KitchenList),
            [ID_Category.Interior_Wall] = Interior(FurnitureMaster.WallObjectList),
            [ID_Category.Interior_Texture] = Interior(FurnitureMaster.WallTextureList, FurnitureMaster.FloorList),
            [ID_Category.Clothes] = ClothesMaster.ClothesList.ConvertAll(code =>
                ItemDictionaryContentData.OfClothes(Player, code)
            ),
            [ID_Category.Food] = FoodMaster
                .CodeListOfRarity(0)
                .ConvertAll(code => ItemDictionaryContentData.OfDish(Player, code)),
        };

    private void CountOwnedKinds()
    {
        // The old count must be read before the next line overwrites it. Whole-number division
        // gives the hundreds: going from 198 to 205 takes them from 1 to 2, and the dialog then
        // reports 200 kinds and 20 percent.
        var before = Player.itemOwnCount / KindsPerBonus;
        Player.itemOwnCount = catalogues.Values.Sum(rows => rows.Count(row => row.own));
        var hundreds = Player.itemOwnCount / KindsPerBonus;
        if (hundreds == before)
            return;
        Dialog.Open(
            StringOfCode("ItemDictionary_OwnBonus")
                .Replace("{0}", $"{hundreds * KindsPerBonus}")
                .Replace("{1}", $"{hundreds * PercentPerBonus}"),
            StringOfCode("ItemDictionary_OwnBonusTitle")
        );
        Player.Save();
    }

    /// <summary>
    /// The chosen kind must be a key of the catalogues, so never Interior itself. The sub-category
    /// is set before drawing because DrawTabs reads it.
    /// </summary>
    private void Choose(ID_Category chosen)
    {
        category = chosen;
        if (IsInterior(chosen))
            subCategory = chosen;
        DrawTabs();
        DrawContents();
    }

    private void DrawTabs()
    {
        InteriorTabRow.Active = IsInterior(category);
        // The tabs are set silently because their Changed event leads to TapCategory, which would
        // play the sound, choose and save all over again.
        MainTabs.SetSilently((int)(IsInterior(category) ? ID_Category.Interior : category));
        InteriorTabs.SetSilently(subCategory - ID_Category.Interior_Furniture);
        (FoodHeader.Active, ItemHeader.Active) = (category == ID_Category.Food, category != ID_Category.Food);
    }

    private void DrawContents()
    {
        var rows = catalogues[category];
        // Gathers the rows of all three interior catalogues. For an interior tab the main count
        // covers them together and the small count only the open tab; for clothes and recipes the
        // main count covers the list shown and the small one is empty.
        var allInterior = catalogues
            .Where(catalogue => IsInterior(catalogue.Key))
            .SelectMany(catalogue => catalogue.Value);
        MainCountText.Text = Tally(IsInterior(category) ? allInterior : rows);
        SubCountText.Text = IsInterior(category) ? Tally(rows) : "";
        // The old rows go before the new ones are added, and the list returns to the top, since
        // the last scroll position belonged to another list.
        scroll.Content.Node.DestroyChildren();
        scroll.Content.Node.With(rows.Select(ItemDictionaryView.Row));
        scroll.Distance = 0;
    }
}
