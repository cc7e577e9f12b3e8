namespace Quillory.Game.Rooms;

/// <summary>
/// The photos kept in the data folder: the last one taken, and each room's photo for its card. Each is sealed to its
/// own name, so that one copied from another room, cut or damaged is put aside and told, and the card has no photo.
/// </summary>
public static class RoomPhotos
{
    public static bool Write(string path, byte[] picture) =>
        SafeFile.Write(path, SealedPicture.Seal(picture, PlaceOf(path)));

    /// <summary>The picture, or null if there is none, or none that is sound, which is then put aside.</summary>
    public static byte[]? Read(string path)
    {
        if (SafeFile.ReadBytes(path) is not { } file)
            return null;
        if (Of(Path.GetFileName(path), file) is { } picture)
            return picture;
        if (SaveFile.KeepAside(path))
            SaveNotices.Add("RoomPhotoLost");
        return null;
    }

    /// <summary>A photo file as the game reads it: null for damage.</summary>
    public static byte[]? Of(string name, byte[] file) => SealedPicture.Open(file, name);

    /// <summary>The photo as it is kept elsewhere, sealed to its new place; false if it has none that is sound.</summary>
    public static bool Copy(string from, string to) => Read(from) is { } picture && Write(to, picture);

    private static string PlaceOf(string path) => Path.GetFileName(path);
}
