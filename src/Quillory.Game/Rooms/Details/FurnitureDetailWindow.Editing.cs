/*
 * Carries out what the player does to a piece or a paper from the detail window. Taps that change
 * a placed piece go through Edit, which finds its room; those that lay paper go through Spread,
 * which needs the scene but no piece. OfferEditing decides which controls are shown, and
 * DrawMoveButtons then aims the arrows and hides those that lead nowhere. Drawing and tapping both
 * look up steps in StepsOf, so the order of MoveButtons must match its tables.
 */
using System.Collections.Immutable;

namespace Quillory.Game.Rooms;

public sealed partial class FurnitureDetailWindow
{
    public required Button RotationButton { get; init; }
    public required Button RemoveButton { get; init; }

    /// <summary>Holds the move arrows, round the piece.</summary>
    public required Node MoveButtonCenter { get; init; }

    /// <summary>One for each step of the piece's direction table.</summary>
    public required IReadOnlyList<RoomArrow> MoveButtons { get; init; }

    /// <summary>Shows which way the piece is used.</summary>
    public required RoomArrow ChairVector { get; init; }

    public required Node WallTextureOptions { get; init; }
    public required Node FloorTextureOptions { get; init; }

    public void TapRotate() =>
        Edit(
            (piece, room) =>
            {
                // The window stays open here, so the arrows are tested again, once the room has
                // been checked for falls. The save comes last to take in the result.
                room.RotateObject(piece);
                room.FallCheckOfFurnitures(null);
                DrawMoveButtons(piece);
                SoundManager.PlayClickSound(vibrate: 1);
                room.FurnituresTemporarySave(forceSave: false);
            }
        );

    public void TapRemove() =>
        Edit(
            (piece, room) =>
            {
                // The item goes back to the player while the piece is still in the room to read it
                // from; the save follows the removal.
                RoomSceneManager.instance?.RoomObjectDragger.MoveFurnitureRoomToPlayer(piece.furnitureData, 1);
                room.RemoveObject(piece);
                Close();
                SoundManager.PlayNgSound(vibrate: 1);
                room.FurnituresTemporarySave(forceSave: false);
            }
        );

    /// <summary>
    /// The index must be that of the arrow in MoveButtons, as it picks the step from the same table
    /// that aimed the arrow.
    /// </summary>
    public void TapMoveButton(int directionIndex) =>
        Edit(
            (piece, _) =>
            {
                piece.PutOnNextGrid(StepsOf(piece)[directionIndex], simulation: false);
                // The window is opened afresh on the moved piece, with both flags set, as
                // OfferEditing shows the arrows only then.
                Close();
                Open(Game, piece.Node, inRoom: true, makeOver: true);
            }
        );

    public void TapWallSpreadL() => TapWallSpread(LR.Left);

    public void TapWallSpreadR() => TapWallSpread(LR.Right);

    public void TapFloorSpreadAll() => TapFloorSpread(check: false);

    public void TapFloorSpreadCheck() => TapFloorSpread(check: true);

    /// <summary>
    /// Pieces on a wall have one table for rotation 0 and one for any other rotation.
    /// </summary>
    private static ImmutableArray<Vector3> StepsOf(RoomObject piece) =>
        piece is not WallObject ? RoomObject.Directions
        : piece.yRotation == 0 ? RoomObject.WallDirections0
        : RoomObject.WallDirections270;

    private void OfferEditing(bool inRoom, bool makeOver)
    {
        var (master, isEditable) = (Master, inRoom && makeOver);
        RotationButton.Node.Active =
            isEditable && master is { rotationCount: >= 2, IsOnWall: false, IsEntrance: false };
        RemoveButton.Node.Active = isEditable;
        // Without a piece the type is null and matches neither, which hides the arrows.
        MoveButtonCenter.Active = isEditable && senderRo?.type is RoomObjectType.Furniture or RoomObjectType.WallObject;
        // Paper does not have to be in the room already: makeOver is enough.
        WallTextureOptions.Active = makeOver && master.furnitureType == FurnitureType.WallPaper;
        FloorTextureOptions.Active = makeOver && master.furnitureType == FurnitureType.FloorPaper;
        ChairVector.Node.Active =
            senderRo is not null
            && (master.shopElementDirection is >= 1 and <= 3 || senderRo.actionDirection != ActionDirection.None);
        // Comes after MoveButtonCenter is set, because DrawMoveButtons leaves the arrows alone
        // while that is off.
        if (senderRo is not null)
            DrawMoveButtons(senderRo);
    }

    private void DrawMoveButtons(RoomObject piece)
    {
        // Aimed before the early return, so that it is right even when the arrows are hidden.
        ChairVector.Point(RoomObject.vectorOfRotation(piece.yRotation));
        if (!MoveButtonCenter.Active)
            return;
        foreach (var (arrow, step) in MoveButtons.Zip(StepsOf(piece)))
        {
            arrow.Point(step);
            // A simulated step only answers whether the piece could go there; TapMoveButton makes
            // the real one.
            arrow.Node.Active = piece.PutOnNextGrid(step, simulation: true);
        }
    }

    /// <summary>
    /// Clears the balloons in any case, but runs the edit only for a piece that is somewhere under
    /// a RoomManager.
    /// </summary>
    private void Edit(Action<RoomObject, RoomManager> edit)
    {
        ShopObjectCheckBalloon.AllClear();
        if (senderRo != null && senderRo.Node.GetInParents<RoomManager>() is { } room)
            edit(senderRo, room);
    }

    private void TapWallSpread(LR lr) => Spread(room => room.SpreadWallTexture(furnitureData, lr));

    /// <summary>
    /// The floor pattern follows the rotation of the piece that the window was opened from, or 0 if
    /// there is none.
    /// </summary>
    private void TapFloorSpread(bool check) =>
        Spread(room => room.SpreadFloorTexture(furnitureData, check, senderRo?.yRotation ?? 0));

    private void Spread(Action<RoomManager> spread)
    {
        if (RoomSceneManager.instance is { } scene)
            spread(scene._roomMng);
        Close();
        SoundManager.PlayPaperSound(vibrate: 1);
    }
}
