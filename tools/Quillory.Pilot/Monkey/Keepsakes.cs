using System.Security.Cryptography;
using System.Text;

namespace Quillory.Pilot;

/// <summary>
/// What a player would miss besides their things, as one line for the journal: clovers, recipes, jobs, the stage's
/// tracks, the adverts' last rewards, and the furniture of each room as its file holds it. Money and food are left
/// out: they move with the clock.
/// </summary>
public static class Keepsakes
{
    private const int DigestLength = 12;

    /// <summary>The record in memory, with the rooms as last saved.</summary>
    public static string OfThePlayer()
    {
        var player = PlayerData.Instance;
        return $"clovers {player.clover} "
            + $"recipes {Digest(player.recipes.Select(recipe => $"{recipe.code} {recipe.count}"))} "
            + $"jobs {Digest(player.activeQuests.Select(Job))} "
            + $"tracks {string.Join(',', player.musics)} "
            + $"adverts {player.lastCMDateInt}/{player.lastCMDateInt_M} "
            + $"rooms {Digest(player.OwnBuildingNumbers().Select(Layout))}";
    }

    /// <summary>
    /// With the hour that an offer lasts until: the same few jobs are offered again and again, and without it a start
    /// that found the offers of its last sitting, saved just before the kill, would seem to have found older ones.
    /// </summary>
    private static string Job(QuestData job) => $"{job.code} {job.nuigurumiId} {job.endDateBin} {job.refreshDateBin}";

    private static string Layout(int roomNo) =>
        SaveFile.Read<RoomData>(RoomData.GetSaveFilePath(roomNo)) is { } room
            ? $"{roomNo}: {Digest(room.furnitures.Select(piece => RecordJson.ToJson(piece)))}"
            : $"{roomNo}: none";

    /// <summary>The same for the same things in any order, in every process.</summary>
    private static string Digest(IEnumerable<string> facts) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', facts.Order()))))[..DigestLength];
}
