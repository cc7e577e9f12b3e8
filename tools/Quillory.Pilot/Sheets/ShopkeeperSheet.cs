/*
 * Poses each shopkeeper of the master list once, from the front, five to a row under its English
 * name.
 */
namespace Quillory.Pilot;

public static class ShopkeeperSheet
{
    [Sheet("shopkeepers")]
    public static void Draw(Session session, string file)
    {
        var sheet = new ContactSheet(5, 260) { Span = PlushModel.Span };
        foreach (var keeper in ShopkeeperMaster.All)
        {
            using var model = new PlushModel(session, keeper.Make());
            model.Pose(sheet, keeper.name_en);
        }
        sheet.Save(file);
    }
}
