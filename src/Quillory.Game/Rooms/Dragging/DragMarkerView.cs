/*
 * Builds the canvas that accompanies a drag and the picture of what is carried. Build leaves the
 * point hidden until DragMarker.Show places it, and DragMarker.Carry calls Picture to fill the
 * hand. Card is also used by the drag settings for their trial chair.
 */
namespace Quillory.Game.Rooms;

public static class DragMarkerView
{
    private const float PlushHeight = 110;
    private const float TurnSeconds = 4;

    public static DragMarker Build()
    {
        var ring = Kit.Picture("DragPointer");
        // The tilt is the phase times 360 degrees, so a phase of 0.25 stands at 90.
        var point = Kit.Box("DragPoint")
            .Hidden()
            .With(Kit.Box("Hand").Out(out var hand), ring.Loops(TurnSeconds, phase => ring.Tilted(phase * 360)));

        // Under the item window, which comes back when the finger gets this low.
        var hint = Kit.Patch("StockHint", 560, 130, Theme.Pale(Theme.Gold))
            .With(new LineLayout { Gap = 16 })
            .With(Kit.Icon(Icons.Box, 72), Kit.Text("Room_DropToStock").AtMost(420))
            .Bottom(30)
            .OnCanvas(CanvasOrder.ItemWindow - 1)
            .Slides();
        return Kit.Canvas("DragMarker", CanvasOrder.Dragged)
            .IgnoresTaps()
            .With(point, hint)
            .Add(
                new DragMarker
                {
                    Point = point,
                    Ring = ring,
                    Hand = hand,
                    StockHint = hint.Require<Animator>(),
                }
            );
    }

    /// <summary>
    /// Adds to the hand without emptying it; DragMarker.Hide clears it.
    /// </summary>
    public static void Picture(RoomObject thing, Node hand)
    {
        // The feet go half the height down, 55 of 110, so that the plush is centred on the hand.
        if (thing is Nuigurumi plush)
            NuigurumiView.OnCanvas(Kit.Box("Feet").Centre(0, -PlushHeight / 2).Under(hand), plush.data, PlushHeight);
        else
            Card(thing.furnitureData).Tilted(-6).Under(hand);
    }

    /// <summary>An item's icon without its count.</summary>
    public static Node Card(FurnitureData item)
    {
        var card = RoomObjectIcon.Instantiate(item, 1).Named("Carried");
        card.Require<RoomObjectIcon>().CountText.Text = "";
        return card;
    }
}
