namespace Quillory.Game.Rooms;

/// <summary>A card with room for a miniature and a count in its corner. It turns grey when none is left.</summary>
public static class RoomObjectIconView
{
    /// <summary>The most that a miniature may take of the card.</summary>
    public static readonly Vector2 PictureRoom = new(120, 104);

    private static readonly Vector2 CardSize = new(130, 116);

    public static RoomObjectIcon Build(FurnitureData item)
    {
        var card = Kit.Card(out var patch, item.code, CardSize.X, CardSize.Y)
            .With(
                Kit.Stand(out var stand).Out(out var picture),
                Kit.Badge(out var count, cloth: Theme.Pale(Theme.Gold, 0.35f)).BottomRight(-2, -2)
            );
        patch.Thread = Color.Clear;
        card.Follows(() => count.Text == "0", gone => patch.Faded = gone);
        card.With(new Fitting(() => picture.Scaled(Shrinkage(patch.Rect.Size))));
        return card.Add(
            new RoomObjectIcon
            {
                screen = new Node("Screen", stand),
                CountText = count,
                _data = item,
            }
        );
    }

    /// <summary>A grid may give the card a cell of another size.</summary>
    private static float Shrinkage(Vector2 size) => MathF.Min(size.X / CardSize.X, size.Y / CardSize.Y);
}
