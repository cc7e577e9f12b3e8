/*
 * Builds the viewer's camera, floors, walls and control panel, then joins them to a
 * FurnitureCheckScene. The controls are made first because the scene takes them when it is
 * created, and their events are attached last because the handlers need the scene. Stands fixes
 * the places that the floors, the walls and the scene's points share, so these stay aligned. The
 * scene calls back into BuildRow for each line of its list, and the papers here are placed by the
 * scene's own Stand.
 */
namespace Quillory.Game.App;

/// <summary>Four scraps of floor above a panel with the controls and the list.</summary>
public static class FurnitureCheckView
{
    private const float InnerWidth = 682;
    /// <summary>
    /// Cells along each side of a floor, and along each wall: enough for a wall item and its two
    /// tiled copies.
    /// </summary>
    private const int StandCells = 3;
    /// <summary>
    /// Taken off the drawing order of floor and wall papers, to keep them behind the items shown on
    /// them.
    /// </summary>
    private const int BehindPapers = 1000;
    private const int RoomSizeInView = 7;

    /// <summary>Two rows of two, as the camera sees them.</summary>
    private static readonly Vector3[] Stands = [new(10.5f, 0, 14), new(14, 0, 10.5f), new(5, 0, 8.5f), new(8.5f, 0, 5)];

    private static readonly Vector3 ViewCentre = new(5.5f, 0, 5.5f);

    public static void Build(GameContext game)
    {
        RoomCameraRig.Build(RoomSizeInView).Node.LocalPosition = RoomCameraRig.PositionOver(ViewCentre);
        Kit.Canvas("Sky", CanvasOrder.Backdrop).With(Kit.Sky());
        LayFloors();
        // Tabs follow the order of the enum's values, since TapCategoryButton casts a tab's index
        // straight back to FurnitureListType. A value that broke the run from 0 would open the
        // wrong list.
        var kinds = Enum.GetValues<FurnitureCheckScene.FurnitureListType>();
        var panel = Kit.Patch("Panel", Device.ScreenWidth - 2 * Theme.Margin)
            .Stacks(gap: 8, padding: 20)
            .With(
                Kit.Tabs(
                    out var categories,
                    "Categories",
                    InnerWidth,
                    [.. kinds.Select(kind => Kit.Tab(out _, $"{kind}Tab", $"FurnitureCheck_{kind}"))]
                ),
                Kit.Row("Options", gap: 4)
                    .With(
                        Kit.Toggle(out var tiling, "TilingToggle", "FurnitureCheck_Tiling", 150),
                        Kit.Toggle(out var ride, "RideToggle", "FurnitureCheck_Ride", 160),
                        Kit.Toggle(out var gpu, "GpuToggle", "FurnitureCheck_Gpu", 160),
                        Kit.RoundButton(out var recolor, "RandomColorButton", Icons.Palette, Theme.Pink, size: 60),
                        Kit.RoundButton(out var previous, "PreviousButton", Icons.Up, Theme.Gold, size: 60),
                        Kit.RoundButton(out var next, "NextButton", Icons.Down, Theme.Gold, size: 60)
                    ),
                Kit.ScrollList(out var list, "Items", InnerWidth, 300, gap: 6)
            )
            .Bottom(Theme.Margin);

        // The scene starts on the first furniture code, so that list must not be empty. First also
        // throws if no master is allowed on a table.
        var scene = Kit.Canvas("FurnitureCheckScene")
            .With(panel)
            .Add(
                new FurnitureCheckScene
                {
                    Game = game,
                    points = [.. Stands.Select(place => new Node("Point") { LocalPosition = place })],
                    Walls = Walls(),
                    TilingToggle = tiling,
                    RideToggle = ride,
                    GpuToggle = gpu,
                    scroll = list,
                    furnitureCode = FurnitureMaster.FurnitureList[0],
                    stackFurnitureCode = FurnitureMaster.Table.All.First(master => master.allowedOnTable).code,
                }
            );
        categories.Changed += scene.TapCategoryButton;
        // The new value is ignored here because DrawFurniture reads the toggles itself.
        tiling.Changed += _ => scene.DrawFurniture();
        ride.Changed += _ => scene.DrawFurniture();
        gpu.Changed += _ => scene.GpuToggleValueChanged();
        recolor.Clicked += scene.RandomColorChange;
        // The step is added to the selected row's index and clamped, so paging stops at either end
        // of the list.
        previous.Clicked += () => scene.TapPageButton(-1);
        next.Clicked += () => scene.TapPageButton(1);
    }

    public static Button BuildRow(FurnitureMaster master, bool isOnSale)
    {
        // The pill is 658 wide. Two cells of 300, each set in by 24, leave 10 between them, so
        // widening either cell by more than that makes code and name overlap.
        var row = Kit.Pill(master.code, InnerWidth - 24, 52)
            .With(
                Cell(master.code, master.shoppable, Align.Left).Left(24),
                Cell(master.localizedName, isOnSale, Align.Right).Right(24)
            );
        return row.Add<Button>();
    }

    private static Node Cell(string text, bool isSold, Vector2 align)
    {
        // The caller decides what counts as sold: BuildRow passes shoppable for the code and the
        // result of the date check for the name.
        var cell = Kit.Label(out var label, Theme.SmallText, isSold ? Theme.Ink : Theme.RedInk).Boxed(300, 40, align);
        label.Text = text;
        return cell;
    }

    private static void LayFloors()
    {
        foreach (var place in Stands)
        {
            var floor = new Node("Floors") { LocalPosition = place };
            // Both loops run from -1 to 1, which lays nine papers with the stand's own place in
            // the middle cell.
            for (var x = -1; x < StandCells - 1; x++)
            for (var z = -1; z < StandCells - 1; z++)
                Paper(FurnitureMaster.FloorList[0], floor, new(x, 0, z), angle: 0);
        }
    }

    private static Node Walls()
    {
        // The parent node is handed to the scene, which shows it only while the item is one that
        // hangs on a wall.
        var walls = new Node("Walls");
        var first = new Node("Wall", walls) { LocalPosition = Stands[0] };
        var last = new Node("Wall", walls) { LocalPosition = Stands[^1] };
        // Each strip starts at its stand and runs the same way as TilingOf does there: forward
        // from the first, right from the last. Change the two together, or tiled copies will leave
        // the wall.
        for (var i = 0; i < StandCells; i++)
        {
            Paper(FurnitureMaster.WallTextureList[0], first, RoomObject.Forward * i, angle: 0);
            Paper(FurnitureMaster.WallTextureList[0], last, RoomObject.Right * i, WallObject.SideWall);
        }
        return walls;
    }

    private static void Paper(string code, Node parent, Vector3 place, int angle)
    {
        var paper = FurnitureCheckScene.Stand(
            FurnitureData.DataFromCode(code, ROColor.Count, ROColor.Count),
            parent,
            place,
            angle
        );
        // The offset is lowered before SetOrderInLayer is called, so that the order set there
        // takes it in.
        paper.OrderInLayerOffset -= BehindPapers;
        paper.SetOrderInLayer();
    }
}
