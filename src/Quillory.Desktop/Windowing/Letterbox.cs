namespace Quillory.Desktop;

/// <summary>Where the game's screen lies in a window of some size: as large as fits, in the middle.</summary>
public readonly record struct Letterbox(Vector2 Window)
{
    /// <summary>In whole window units from the bottom left.</summary>
    public Rect Picture
    {
        get
        {
            var room = Window / Device.Screen.Size;
            var size = Vector2.Round(Device.Screen.Size * MathF.Min(room.X, room.Y));
            var corner = Vector2.Truncate((Window - size) / 2);
            return Rect.Between(corner, corner + size);
        }
    }

    /// <summary>A point given from the window's top left, on the game's screen.</summary>
    public Vector2 ToScreen(Vector2 point) => (Flipped(point) - Picture.Min) / Picture.Size * Device.Screen.Size;

    public Vector2 ToWindow(Vector2 point) => Flipped(point / Device.Screen.Size * Picture.Size + Picture.Min);

    private Vector2 Flipped(Vector2 point) => new(point.X, Window.Y - point.Y);
}
