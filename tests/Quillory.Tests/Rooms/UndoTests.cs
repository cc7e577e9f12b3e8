/*
 * Edits a room and checks that stepping through its temporary saves brings back the right layouts.
 * FurnituresTemporarySave stores a state and FurnituresTemporaryLoad goes to the one before or
 * after; layouts are compared as text through Describe. BeginMakeover must run before the edits,
 * since its forced save is the state that the first undo returns to. The random test also moves
 * items between the player's stock and the room, and those two have to change together.
 */
namespace Quillory.Tests;

public sealed class UndoTests : RoomTest
{
    private const int OwnedOfEach = 6;

    public UndoTests() => BeginMakeover();

    [Fact]
    public void UndoAndRedoStepThroughLayoutsAndANewEditEndsTheRedo()
    {
        var chair = Put("f_Chair", 1, 1);
        Room.FurnituresTemporarySave(forceSave: false);
        // The remainder plus one wraps the last colour number round to 1, so the chair gets the
        // next colour. Neither this call nor the move is followed by a save here, yet one undo
        // goes back from the move to the coloured chair: both store a state themselves.
        chair.ColorChange(chair.furnitureData.colorNo % ROColor.Count + 1, 0);
        var placed = Describe(Room.GetLayout());
        Assert.True(chair.PutOnNextGrid(RoomObject.Right, simulation: false));
        var moved = Describe(Room.GetLayout());

        Room.FurnituresTemporaryLoad(RoomManager.Undo);
        Assert.Equal(placed, Describe(Room.GetLayout()));
        Room.FurnituresTemporaryLoad(RoomManager.Redo);
        Assert.Equal(moved, Describe(Room.GetLayout()));

        // The undo makes a redo available again, so that the removal after it has one to end.
        Room.FurnituresTemporaryLoad(RoomManager.Undo);
        Room.DoAllFurnitureRemove();
        Assert.False(Room.CanRedoUndo(RoomManager.Redo));
    }

    [Fact]
    public void GoingBackOverForgottenEditsAsksFirst()
    {
        GeneralScreenView.Build();
        // Twelve boxes are stored one at a time, filling the room row by row. Eight undos lead
        // back to four boxes; the ninth finds no older state kept and opens a dialog, leaving the
        // four in place. Its button 0 then returns to the empty room of the start.
        for (var i = 0; i < 12; i++)
        {
            Put("f_Box", i % Size, i / Size);
            Room.FurnituresTemporarySave(forceSave: false);
        }
        for (var i = 0; i < 9; i++)
            Room.FurnituresTemporaryLoad(RoomManager.Undo);

        Assert.Equal(4, Room.InteriorCount());
        Dialog.Instances.Single().TapButton(0);
        Assert.Equal(0, Room.InteriorCount());
    }

    [Fact]
    public void APreparedLayoutIsReachedByARedo()
    {
        Room.ResetTemporarySaveDatas();
        Room.FurnituresTemporarySave(forceSave: true);
        var prepared = Room.GetLayout();
        prepared.AddFurniture(FurnitureData.DataFromCode("f_Chair"), new(5, 0, 5), rotation: 90);

        // The prepared layout is stored as the next state while the room stays at the first one.
        // That is why there is nothing to undo yet and a redo leads to the new chair.
        Room.AddToFurnituresTemporarySave(prepared);
        Assert.False(Room.CanRedoUndo(RoomManager.Undo));
        Room.FurnituresTemporaryLoad(RoomManager.Redo);

        Assert.Equal(new Grid3(new Vector3(5, 0, 5), 90), Room.Pieces()[^1].grid4);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NoRunOfEditsUndosAndReloadsMakesOrLosesAnItem(int seed)
    {
        // A fixed seed makes a failing run repeatable.
        Chance.Seed(seed);
        GeneralScreenView.Build();
        string[] codes = ["f_Box", "f_Chair", "f_TableSq", "f_Entrance", "w_Window0", Sofa];
        var items = Array.ConvertAll(codes, code => FurnitureData.DataFromCode(code));
        foreach (var item in items)
            Player.AddFurniture(item, OwnedOfEach);
        // Read from the player after adding, so anything already in stock is counted too.
        var owned = Array.ConvertAll(items, item => StockOf(item).count);

        for (var turn = 0; turn < 400; turn++)
        {
            EditAtRandom(items);
            // Stepping on only about half of the turns lets edits also follow one another within a
            // single frame.
            if (Chance.Percent(50))
                Step();
            var layout = Room.GetLayout().furnitures;
            // The total must never change, and what is free plus what stands in the room must
            // equal it. With six owned and two in the layout, four must be free.
            Assert.Equal(owned, items.Select(item => StockOf(item).count));
            Assert.Equal(
                owned,
                items.Select(item => StockOf(item).freeCount + layout.Count(entry => entry.data == item))
            );
        }
    }

    private static ItemStatus StockOf(FurnitureData item) => Player.ItemStatusOfFurniture(item)!;

    /// <summary>
    /// Entries are joined in the order of the layout, so the same pieces in another order count as
    /// a different layout.
    /// </summary>
    private static string Describe(RoomData layout) =>
        string.Join(' ', layout.furnitures.Select(entry => $"{entry.data.code}{entry.data.colorNo}{entry.position}"));

    private void BeginMakeover()
    {
        Room.ResetTemporarySaveDatas();
        Room.FurnituresTemporarySave(forceSave: true);
    }

    private void EditAtRandom(FurnitureData[] items)
    {
        var piece = Room.Pieces() is { Count: > 0 } pieces ? Chance.Pick(pieces) : null;
        // Cases are tried from the top, and a roll whose guard fails goes on to the next case that
        // fits. A roll of 58 rotates a floor piece, removes a wall piece, and in an empty room,
        // where piece is null, becomes an undo or redo.
        switch (Chance.Range(0, 100))
        {
            case < 35:
                PlaceFromStock(Chance.Pick(items));
                break;
            case < 55:
                piece?.PutOnNextGrid(Chance.Pick(RoomObject.Directions), simulation: false);
                break;
            case < 62 when piece is not (null or WallObject):
                Room.RotateObject(piece);
                // Pieces that lost their support have to fall before the save, or the stored state
                // would show them where they no longer are.
                Room.FallCheckOfFurnitures(null);
                Room.FurnituresTemporarySave(forceSave: false);
                break;
            case < 72 when piece is not null:
                // RemoveObject does not touch the stock, so the item is handed back here; without
                // this the free count would end up one short.
                Player.MoveFurnitureFromRoom(piece.furnitureData, 1, 1);
                Room.RemoveObject(piece);
                Room.FurnituresTemporarySave(forceSave: false);
                break;
            case < 96:
                Room.FurnituresTemporaryLoad(Chance.Percent(60) ? RoomManager.Undo : RoomManager.Redo);
                break;
            case < 97:
                Room.DoAllFurnitureRemove();
                break;
            default:
                Reload();
                break;
        }
    }

    // In a corner of the room, so that pieces often land on one another or hang over the edge.
    private void PlaceFromStock(FurnitureData item)
    {
        if (StockOf(item).freeCount == 0)
            return;
        var piece = Room.NewPiece(item);
        // Wall pieces go to the wall at the last x, others to cells whose z may be -1, which is
        // outside the room.
        var isPlaced = piece is WallObject hung
            ? Room.PutWallObject(hung, new(Size - 1, 1, Chance.Range(0, Size)), RoomManager.AnyDrop)
            : Room.PutObject(piece, new(Chance.Range(0, 3), 0, Chance.Range(-1, 3)), AnyClimb);
        if (!isPlaced)
        {
            // The piece exists before it is placed, so a refused one must be taken away again. The
            // stock moves only after a success, which leaves nothing to give back.
            Room.RemoveObject(piece);
            return;
        }
        Player.MoveFurnitureToRoom(item, 1, 1);
        Room.FurnituresTemporarySave(forceSave: false);
    }

    private void Reload()
    {
        var before = Describe(Room.GetLayout());
        Room.SaveRoomData(forced: false);
        Room.LoadRoomData(1, animation: false);
        Assert.Equal(before, Describe(Room.GetLayout()));
        // The saves are begun afresh, so that later undos go back no further than the layout just
        // loaded.
        BeginMakeover();
    }
}
