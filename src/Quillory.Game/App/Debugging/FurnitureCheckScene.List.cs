namespace Quillory.Game.App;

// The list of items. A red code is never sold, and a red name is not sold on the date being checked.
public sealed partial class FurnitureCheckScene
{
    private const int CheckYear = 2021;
    private const int CheckLevel = 100;

    private readonly List<(string Code, Button Row)> rows = [];

    public enum FurnitureListType
    {
        Furniture,
        WallObject,
        Kitchen,
        FloorTexture,
        WallTexture,
    }

    public required ScrollView scroll { get; init; }

    /// <summary>The date to check; a month or a day that is out of range means today's.</summary>
    public int month { get; set; }
    public int day { get; set; }

    /// <summary>A day that the month does not have becomes its last.</summary>
    public static DateTime CheckDate(int month, int day, DateTime today)
    {
        month = month is >= 1 and <= 12 ? month : today.Month;
        day = day is >= 1 and <= 31 ? day : today.Day;
        return new(CheckYear, month, Math.Min(day, DateTime.DaysInMonth(CheckYear, month)));
    }

    public void TapCategoryButton(int index) => DrawList((FurnitureListType)index);

    public void TapPageButton(int add)
    {
        var current = Math.Max(0, rows.FindIndex(row => row.Code == furnitureCode));
        var (code, row) = rows[Maths.Clamp(current + add, 0, rows.Count - 1)];
        scroll.ScrollTo(row.Rect);
        Select(code);
    }

    public void DrawList(FurnitureListType type)
    {
        var date = CheckDate(month, day, Game.Player.Now());
        TimeChecker.Adjusted = true;
        scroll.Content.Node.DestroyChildren();
        rows.Clear();
        foreach (var code in CodesOf(type))
        {
            var master = FurnitureMaster.MasterOfCode(code);
            var row = FurnitureCheckView.BuildRow(master, master.IsAvailableForShop(date, CheckLevel));
            row.Node.Under(scroll.Content.Node).OnClick(() => Select(code));
            rows.Add((code, row));
        }
    }

    private static List<string> CodesOf(FurnitureListType type) =>
        type switch
        {
            FurnitureListType.Furniture => FurnitureMaster.FurnitureList,
            FurnitureListType.WallObject => FurnitureMaster.WallObjectList,
            FurnitureListType.Kitchen => FurnitureMaster.KitchenList,
            FurnitureListType.FloorTexture => FurnitureMaster.FloorList,
            _ => FurnitureMaster.WallTextureList,
        };

    private void Select(string code)
    {
        furnitureCode = code;
        DrawFurniture();
        foreach (var row in rows)
            row.Row.Face.Color = row.Code == code ? Theme.Gold : Color.White;
    }
}
