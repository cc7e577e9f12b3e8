namespace Quillory.Game.Rooms;

public partial class RoomManager
{
    /// <summary>Removes the papers that lie where this one does.</summary>
    public void RemoveConflictingTexture(RoomObject obj) => Remove(PapersUnder(obj, Pieces()));

    /// <summary>Papers a whole wall.</summary>
    public void SpreadWallTexture(FurnitureData fData, LR lr) =>
        Spread(
            fData,
            WallCells(roomStatus.roomSize, lr),
            (paper, cell) => paper is WallObject hung && PutWallObject(hung, cell, AnyDrop)
        );

    /// <summary>Lays the whole floor, or with <paramref name="check"/> every other cell of it.</summary>
    public void SpreadFloorTexture(FurnitureData fData, bool check, int yRotation)
    {
        var row = Enumerable.Range(0, roomStatus.roomSize);
        var cells =
            from x in row
            from z in row
            where !check || (x + z) % 2 == 0
            select new Grid3(new Vector3(x, 0, z), yRotation);
        Spread(fData, cells, (paper, cell) => PutObjectForcibly(paper, cell.vector4));
    }

    private static List<RoomObject> PapersUnder(RoomObject paper, List<RoomObject> pieces) =>
        paper.IsPaper
            ? pieces.FindAll(other => other != paper && other.type == paper.type && PlaceOf(other) == PlaceOf(paper))
            : [];

    private static Grid3 PlaceOf(RoomObject paper) => paper is WallObject hung ? hung.wallGrid : paper.grid;

    // The old papers go only once the new ones are known to be within the limit.
    private void Spread(FurnitureData item, IEnumerable<Grid3> cells, Func<RoomObject, Grid3, bool> lay)
    {
        var before = Pieces();
        List<RoomObject> laid = [];
        foreach (var cell in cells)
        {
            var paper = NewPiece(item);
            if (lay(paper, cell))
                laid.Add(paper);
            else
                Discard(paper.Node);
        }
        List<RoomObject> replaced = [.. laid.SelectMany(paper => PapersUnder(paper, before))];
        var isWithinLimit = InteriorCount() - replaced.Count(CountsAsInterior) <= Player.InteriorLimit();
        Remove(isWithinLimit ? replaced : laid);
        FurnituresTemporarySave(forceSave: false);
    }
}
