/*
 * Draws contact sheets of posed plush toys, and holds the helpers that other plush sheets share.
 * Each drawing method opens a sheet with NewSheet, loops over one table or enum, builds a toy for
 * each entry, poses it in a short-lived PlushModel and saves the sheet at the end. SewnFrom
 * supplies toys of a given material, and IsWanted narrows a loop to the entries asked for. The
 * column counts follow the loops, so changing the number of poses per toy also shifts the rows.
 */
using System.Globalization;

namespace Quillory.Pilot;

/// <summary>All of these take <c>--set cell=PIXELS</c>, and all but the first <c>--set only=TEXT</c>.</summary>
public static class PlushSheets
{
    private const int Toys = 48;
    private const int HighestRarity = 11;

    /// <summary>
    /// Leaves out the lowest value of the enum; the loops below index it by remainder to give toys
    /// their animals in turn.
    /// </summary>
    private static readonly AnimalType[] Animals = Enum.GetValues<AnimalType>()[1..];

    /// <summary>Random toys from the plainest to the rarest, front and back.</summary>
    [Sheet("plush")]
    public static void DrawToys(Session session, string file)
    {
        var sheet = NewSheet(session, columns: 12);
        for (var i = 0; i < Toys; i++)
        {
            // Integer division raises the rarity in steps: toy 0 asks for 0, toy 5 for 55 / 48 = 1
            // and toy 47 for 517 / 48 = 10. With two poses each, six toys fill a row.
            var data = NuigurumiData.RandomData(Player, i * HighestRarity / Toys, Animals[i % Animals.Length]);
            using var model = new PlushModel(session, data);
            model.Pose(sheet, $"{data.animal} ★{data.Rarity()}");
            model.Pose(sheet, "", Direction.yr180);
        }
        sheet.Save(file);
    }

    /// <summary>Each animal sewn wholly from each material.</summary>
    [Sheet("materials")]
    public static void DrawMaterials(Session session, string file)
    {
        var sheet = NewSheet(session, Animals.Length);
        // The filter works on whole materials, so each row still holds one cell per animal.
        foreach (var material in Enum.GetValues<PartsMaterial>().Where(material => IsWanted(session, $"{material}")))
        {
            foreach (var animal in Animals)
            {
                using var model = new PlushModel(session, SewnFrom(material, animal));
                model.Pose(sheet, $"{material} {animal}");
            }
        }
        sheet.Save(file);
    }

    /// <summary>Every feature of the face, on the darkest plush.</summary>
    [Sheet("faces")]
    public static void DrawFaces(Session session, string file)
    {
        const int Black = 11;

        var sheet = NewSheet(session, columns: 9);
        // Relies on the order of PartsType: the features of the face must come at or after Eye,
        // and the switch below takes whatever it does not name for an Eyeblow.
        var features = PartsMaster.Table.All.Where(master => master.type >= PartsType.Eye);
        foreach (var feature in features.Where(master => IsWanted(session, master.code)))
        {
            // Takes the first animal the feature is made for, or the first of all if it suits
            // none.
            var data = SewnFrom(
                PartsMaterial.Normal,
                Animals.FirstOrDefault(feature.IsForAnimalType, Animals[0]),
                Black
            );
            var part = PartsData.Create(feature.code);
            _ = feature.type switch
            {
                PartsType.Eye => data.Eye = part,
                PartsType.Mouth => data.Mouth = part,
                PartsType.Nose => data.Nose = part,
                PartsType.Cheek => data.Cheek = part,
                _ => data.Eyeblow = part,
            };
            using var model = new PlushModel(session, data);
            model.Animator.Face = Nuigurumi.FaceState.None;
            model.Pose(sheet, feature.code);
        }
        sheet.Save(file);
    }

    /// <summary>Every piece of clothing, worn by one animal after another, front and back.</summary>
    [Sheet("clothes")]
    public static void DrawClothes(Session session, string file)
    {
        var sheet = NewSheet(session, columns: 10);
        // The index counts skipped clothes too, so a piece is worn by the same animal whether or
        // not the sheet is filtered.
        foreach (var (index, code) in ClothesMaster.ClothesList.Index())
        {
            if (!IsWanted(session, $"{code} {ClothesMaster.Table.FileOf(ClothesMaster.MasterOfCode(code))}"))
                continue;
            var data = SewnFrom(PartsMaterial.Normal, Animals[index % Animals.Length]);
            data.WearClothes(ClothesData.DataFromCode(code, 0, 0));
            using var model = new PlushModel(session, data);
            model.Pose(sheet, code);
            model.Pose(sheet, ClothesMaster.MasterOfCode(code).clothesName_en, Direction.yr180);
        }
        sheet.Save(file);
    }

    /// <summary>
    /// The cell size must be a whole number; other text makes the parse throw before anything is
    /// drawn.
    /// </summary>
    internal static ContactSheet NewSheet(Session session, int columns, float span = PlushModel.Span) =>
        new(
            columns,
            int.Parse(session.Options.Variables.GetValueOrDefault("cell", "200"), CultureInfo.InvariantCulture)
        )
        {
            Span = span,
        };

    /// <summary>
    /// Looks for the text anywhere in the name, whatever its case: `only=eat` picks both "Body Eat"
    /// and "Face Eat" among the motions.
    /// </summary>
    internal static bool IsWanted(Session session, string name) =>
        name.Contains(session.Options.Variables.GetValueOrDefault("only", ""), StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Starts from a random toy and swaps each main part for the one with the same pattern in the
    /// wanted material, so the shapes stay and the cloth changes. All parts share one main and one
    /// second colour. A color of 0 means a random main colour, so colour 0 itself cannot be asked
    /// for.
    /// </summary>
    internal static NuigurumiData SewnFrom(PartsMaterial material, AnimalType animal, int color = 0)
    {
        var data = NuigurumiData.RandomData(Player, 1, animal);
        var main = color > 0 ? color : ROColor.RandomColorNo();
        var sub = ROColor.RandomColorNo();
        foreach (var part in data.MainParts.OfType<PartsData>())
        {
            // Throws if the material has no part of this pattern, so each pattern that can turn up
            // needs an entry in every material drawn.
            var twin = PartsMaster.Table.All.First(m => m.pattern == part.master.pattern && m.material == material);
            (part.code, part.colorNo, part.subColorNo) = (twin.code, main, sub);
        }
        return data;
    }
}
