using System.Text;

namespace Quillory.Game.State;

/// <summary>
/// A file that must agree with the player's record, as the train's islands and their rewards, or a crane machine and
/// the plush toys taken out of it, must. Each write notes the file's digest in the record, and saves both as one; a
/// read refuses a file that is not the one noted, as an older copy put back or one from another save would be, and it
/// then counts as damaged. A file that the record has no note of is read as it is.
/// </summary>
public static class VouchedFile
{
    /// <summary>False, with neither changed, if the disk refused.</summary>
    public static bool Write<T>(PlayerData player, string path, T record) =>
        FileSet.Together(() =>
        {
            if (SaveFile.Write(path, record))
                Note(player, path, SealedJson.DigestOf(SafeFile.ReadBytes(path)));
        });

    /// <summary>Null if the file is missing, damaged, or not the one that the record vouches for.</summary>
    public static T? Read<T>(PlayerData player, string path)
        where T : class => Of<T>(player, path, SafeFile.ReadBytes(path));

    /// <summary>The record in the bytes of the file at the path, as <see cref="Read"/> finds it.</summary>
    public static T? Of<T>(PlayerData player, string path, byte[]? bytes)
        where T : class =>
        bytes is not null && IsVouched(player, path, bytes) ? SaveFile.Unpack<T>(Encoding.UTF8.GetString(bytes)) : null;

    /// <summary>Whether the file's bytes are the ones that the record noted last, or the record has no note of it.</summary>
    private static bool IsVouched(PlayerData player, string path, byte[]? bytes) =>
        !player.vouchedFiles.TryGetValue(Path.GetFileName(path), out var noted) || noted == SealedJson.DigestOf(bytes);

    /// <summary>The file goes, and its note with it.</summary>
    public static bool Delete(PlayerData player, string path) =>
        FileSet.Together(() =>
        {
            if (SafeFile.Delete(path) && player.vouchedFiles.Remove(Path.GetFileName(path)))
                player.Save();
        });

    private static void Note(PlayerData player, string path, string digest)
    {
        player.vouchedFiles[Path.GetFileName(path)] = digest;
        player.Save();
    }
}
