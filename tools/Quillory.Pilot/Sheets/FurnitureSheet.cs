/*
 * Draws furniture by building a node of tinted sprites for each item and rotation, and handing it
 * to a contact sheet. SlicesOf works out which sprites make up an item and in what order they lie,
 * and Figure turns them into renderers.
 */
namespace Quillory.Pilot;

public static class FurnitureSheet
{
    /// <summary>
    /// Puts each further slice 100 lower in the order. An item of 2 by 3 has 2 + 3 - 1 = 4 slices,
    /// at its layer and at 100, 200 and 300 below it.
    /// </summary>
    private const int OrderPerSlice = -100;

    /// <summary>Colour numbers that the items take in turn.</summary>
    private static readonly int[] Colors = [9, 6, 2, 5, 1, 8, 3];

    /// <summary>Every item from the front. With "--set only=cafe", the items of the matching tables from every side.</summary>
    [Sheet("furniture")]
    public static void Draw(Session session, string file)
    {
        var only = session.Options.Variables.GetValueOrDefault("only", "");
        var sheet = new ContactSheet(columns: only == "" ? 14 : 8, cell: only == "" ? 180 : 240);
        var items = FurnitureMaster.Table.All.Where(master =>
            !master.IsEmpty && FurnitureMaster.Table.FileOf(master).Contains(only)
        );
        foreach (var (index, master) in items.Index())
        {
            // Take cuts this list short, so an item with two rotations shows turns 0 and 3, not 0
            // and 1.
            int[] quarterTurns = [0, 3, 2, 1];
            foreach (var turns in quarterTurns.Take(only == "" ? 1 : master.rotationCount))
            {
                // Three places apart in a list of seven, the two colours always differ: item 5
                // gets 8 and 6.
                var figure = Figure(master, turns, Colors[index % Colors.Length], Colors[(index + 3) % Colors.Length]);
                sheet.Add(master.code, figure);
                figure.DestroyNow();
            }
        }
        sheet.Save(file);
    }

    /// <summary>The name and order of each sprite that a record stands for in one rotation.</summary>
    public static IEnumerable<(string Name, int Order)> SlicesOf(
        FurnitureMaster master,
        ItemSpriteData record,
        int turns
    ) =>
        Enumerable
            .Range(0, master.sizeX + master.sizeZ - 1)
            .Select(slice =>
                (record.ImageNameOfIndex(turns) + (slice > 0 ? $"+{slice}" : ""), record.layer + OrderPerSlice * slice)
            );

    private static Node Figure(FurnitureMaster master, int turns, int color, int subColor)
    {
        var figure = new Node(master.code);
        foreach (var record in master.spriteDatas)
        foreach (var (name, order) in SlicesOf(master, record, turns))
        {
            // The tint belongs to the record, so its slices share one colour.
            var tint = ROColor.ColorOfRate(record.colorRate, color, subColor);
            figure.Add(
                new SpriteRenderer
                {
                    Sprite = Sprites.Find(name),
                    Order = order,
                    Color = tint,
                    Material = SpriteMaterial.ColorChange,
                }
            );
        }
        return figure;
    }
}
