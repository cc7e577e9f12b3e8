/*
 * Checks that a group of file changes is applied completely or rolled back completely. The kill
 * test lays out the files an interrupted set would leave, calls Restart, and then looks at the
 * folder. The other tests run changes through FileSet.Together and compare what SafeFile reports
 * with what is on disk. WriteList supplies the completed list, whose presence alone decides
 * whether recovery goes forward or back.
 */
using System.Buffers;
using System.Text;

namespace Quillory.Tests;

/// <summary>Files that change together change all or not at all, whenever the game is killed.</summary>
public sealed class FileSetTests : GameTest
{
    /// <summary>
    /// Kept in sorted order, because the tests compare this array with a sorted directory listing.
    /// </summary>
    private static readonly string[] Names = ["PlayerData", "RoomData001"];

    /// <summary>What a kill at each moment of a set leaves behind, and what the next start makes of it.</summary>
    public enum Moment
    {
        WhileWritingDrafts,
        AfterTheList,
        WhileSettingTheOldAside,
        WhilePuttingTheNewInPlace,
        WhileUndoing,
    }

    public static TheoryData<Moment> Moments => [.. Enum.GetValues<Moment>()];

    [Theory, MemberData(nameof(Moments))]
    public void AStartAfterAKillFindsTheSetWholeOrNotAtAll(Moment moment)
    {
        // Entries read "file content": ".set" holds a new draft and ".was" an old file set aside.
        // In the undoing case RoomData001 is already new but unlisted, so its ".was" copy must
        // replace it.
        var (isListed, left) = moment switch
        {
            Moment.WhileWritingDrafts => (false, "PlayerData old, RoomData001 old, PlayerData.set new"),
            Moment.AfterTheList => (true, "PlayerData old, RoomData001 old, PlayerData.set new, RoomData001.set new"),
            Moment.WhileSettingTheOldAside => (
                true,
                "PlayerData.was old, RoomData001 old, PlayerData.set new, RoomData001.set new"
            ),
            Moment.WhilePuttingTheNewInPlace => (
                true,
                "PlayerData.was old, RoomData001.was old, PlayerData new, RoomData001.set new"
            ),
            _ => (false, "PlayerData.was old, PlayerData.set new, RoomData001.was old, RoomData001 new"),
        };
        foreach (var file in left.Split(", ").Select(entry => entry.Split(' ')))
            File.WriteAllText(DataFolder.PathOf(file[0]), file[1]);
        if (isListed)
            WriteList();

        Restart();

        var expected = isListed ? "new" : "old";
        Assert.Equal([expected, expected], Names.Select(name => File.ReadAllText(DataFolder.PathOf(name))));
        // An exact listing also proves that no draft, set-aside copy or list survives the restart.
        Assert.Equal(Names, Directory.GetFiles(DataFolder.Root).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void WhatASetWritesIsReadAsItWillBeAndTakesEffectAtTheEnd()
    {
        var (player, room) = (DataFolder.PathOf(Names[0]), DataFolder.PathOf(Names[1]));
        File.WriteAllText(room, "old");

        Assert.True(
            FileSet.Together(() =>
            {
                SafeFile.Write(player, "new");
                SafeFile.Delete(room);
                // Inside the set, SafeFile answers from the pending changes, while File on the
                // next line still sees the untouched disk.
                Assert.Equal(("new", false), (SafeFile.ReadText(player), SafeFile.Exists(room)));
                Assert.False(File.Exists(player));
            })
        );
        Assert.Equal(("new", false), (File.ReadAllText(player), File.Exists(room)));
    }

    [Fact]
    public void AFileThatCannotBeReplacedLeavesTheWholeSetUndone()
    {
        var (player, room) = (DataFolder.PathOf(Names[0]), DataFolder.PathOf(Names[1]));
        File.WriteAllText(player, "old");
        // A directory standing under the room's file name makes the second write impossible to put
        // in place.
        Directory.CreateDirectory(room);

        Assert.False(
            FileSet.Together(() =>
            {
                SafeFile.Write(player, "new");
                SafeFile.Write(room, "new");
            })
        );
        Assert.Equal("old", File.ReadAllText(player));
        // GetFileSystemEntries is needed here because GetFiles would leave out the room directory.
        Assert.Equal(Names, Directory.GetFileSystemEntries(DataFolder.Root).Select(Path.GetFileName).Order());
    }

    /// <summary>The list that marks a set complete, as the set writes it.</summary>
    private static void WriteList()
    {
        var buffer = new ArrayBufferWriter<byte>();
        SealedJson.WriteTo(buffer, new ChangeList { puts = [.. Names] });
        File.WriteAllText(DataFolder.PathOf("FileSet"), Encoding.UTF8.GetString(buffer.WrittenSpan));
    }

    private sealed class ChangeList
    {
        public List<string> puts = [];
        public List<string> deletes = [];
    }
}
