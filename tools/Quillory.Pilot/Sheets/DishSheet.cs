/*
 * Draws the dishes in order of their number, each as a short-lived figure of two sprites that the
 * contact sheet turns into a picture at once.
 */
namespace Quillory.Pilot;

public static class DishSheet
{
    private const int Columns = 8;
    private const float InFront = -0.01f;

    /// <summary>Every dish, or with <c>--set only=TEXT</c> those whose file has that in its path.</summary>
    [Sheet("dishes")]
    public static void Draw(Session session, string file)
    {
        var only = session.Options.Variables.GetValueOrDefault("only", "");
        var sheet = new ContactSheet(Columns);
        var dishes = FoodMaster.Table.All.Where(master => FoodMaster.Table.FileOf(master).Contains(only));
        foreach (var master in dishes.OrderBy(master => master.number))
        {
            var dish = FoodData.NewDataOfCode(master.code);
            // Colours run from 1 to Count: if Count were 10, dish 10 would get 1 and dish 19 would
            // get 10.
            dish.colorNo = master.number % ROColor.Count + 1;
            var figure = new Node(master.code);
            var overlay = new Node("Overlay", figure) { LocalPosition = new(0, 0, InFront) };
            dish.DrawImage(figure.Add<SpriteRenderer>(), overlay.Add<SpriteRenderer>());
            sheet.Add($"{master.code} {new string('★', master.rarity)}", figure);
            // The sheet holds a finished picture by now, so the figure can go.
            figure.DestroyNow();
        }
        sheet.Save(file);
    }
}
