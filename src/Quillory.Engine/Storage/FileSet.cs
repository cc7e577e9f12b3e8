using System.Buffers;

namespace Quillory.Engine.Storage;

/// <summary>
/// Files of the data folder that must change together. While <see cref="Together"/> runs, what <see cref="SafeFile"/>
/// writes there goes to a draft beside each file, and what it deletes is only noted. Then a list of the changes marks
/// the set complete, the old files step aside, the drafts take their places, and the old ones go. A start that finds
/// the list finishes the set with the drafts; one that finds no list puts back what stepped aside and throws the
/// drafts away. Either way no half of a set is ever read.
/// </summary>
public static class FileSet
{
    private const string DraftSuffix = ".set";
    private const string FormerSuffix = ".was";
    private const string ListName = "FileSet";

    private static Dictionary<string, bool>? isDeletedByPath;
    private static bool hasFailed;

    private static string ListPath => DataFolder.PathOf(ListName);

    /// <summary>
    /// Runs the action with its changes held back, then makes them all or none. False, with nothing changed, if one
    /// of them failed. Inside another set it joins that one.
    /// </summary>
    public static bool Together(Action changes)
    {
        if (isDeletedByPath is not null)
        {
            changes();
            return !hasFailed;
        }
        (isDeletedByPath, hasFailed) = ([], false);
        var isComplete = false;
        try
        {
            changes();
            isComplete = !hasFailed;
        }
        finally
        {
            isComplete = Close(isComplete);
        }
        return isComplete;
    }

    /// <summary>Finishes a set that was marked complete and undoes one that was not. Run before anything is read.</summary>
    public static void Recover()
    {
        if (
            RecordJson.FromJson<ChangeList>(SealedJson.Open<ChangeList>(SafeFile.ReadBytes(ListPath))) is { } list
            && IsInFolder(list)
        )
            Finish(list);
        else
            PutBack();
    }

    /// <summary>Whether the change of this file, in the data folder or a folder of its own, is held back by an open set.</summary>
    internal static bool Takes(string path) =>
        isDeletedByPath is not null
        && Path.GetFullPath(path).StartsWith(DataFolder.Root + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>Notes that the file is to be written, and gives the draft to write instead.</summary>
    internal static string Put(string path)
    {
        isDeletedByPath![path] = false;
        return DraftOf(path);
    }

    /// <summary>Notes that the file is to go, and gives its draft, which must go at once.</summary>
    internal static string Delete(string path)
    {
        isDeletedByPath![path] = true;
        return DraftOf(path);
    }

    /// <summary>Where to read the file as the set will leave it; null if it is to go. False if the set leaves it be.</summary>
    internal static bool Holds(string path, out string? readFrom)
    {
        readFrom = null;
        if (isDeletedByPath?.TryGetValue(path, out var isDeleted) is not true)
            return false;
        readFrom = isDeleted ? null : DraftOf(path);
        return true;
    }

    /// <summary>Passes a change's outcome on, and spoils the set if it failed.</summary>
    internal static bool Noted(bool isDone)
    {
        hasFailed |= !isDone;
        return isDone;
    }

    private static string DraftOf(string path) => path + DraftSuffix;

    private static bool Close(bool commit)
    {
        var changes = isDeletedByPath!;
        isDeletedByPath = null;
        var list = new ChangeList
        {
            puts = [.. changes.Where(change => !change.Value).Select(change => NameOf(change.Key))],
            deletes = [.. changes.Where(change => change.Value).Select(change => NameOf(change.Key))],
        };
        if (commit && SafeFile.Write(ListPath, Sealed(list)))
            return Apply(list);
        foreach (var path in changes.Keys)
            SafeFile.Delete(DraftOf(path));
        return false;
    }

    /// <summary>Undoes it all if the disk refuses a file, as another program that holds one open may make it.</summary>
    private static bool Apply(ChangeList list)
    {
        var puts = list.puts.Select(PathOf).ToList();
        var existing = puts.Concat(list.deletes.Select(PathOf)).Where(File.Exists).ToList();
        if (
            existing.All(path => SafeFile.Move(path, path + FormerSuffix))
            && puts.All(path => SafeFile.Move(DraftOf(path), path))
        )
            return Finish(list);

        // The list goes first, so that a kill from here on undoes the set rather than finishing half of it.
        SafeFile.Delete(ListPath);
        foreach (var path in puts.Where(path => !File.Exists(DraftOf(path)) && !File.Exists(path + FormerSuffix)))
            SafeFile.Delete(path);
        PutBack();
        return false;
    }

    /// <summary>Undoes what is left of a set that is not marked complete, or whose list was damaged.</summary>
    private static void PutBack()
    {
        foreach (var former in FilesEndingIn(FormerSuffix))
            SafeFile.Move(former, former[..^FormerSuffix.Length]);
        foreach (var draft in FilesEndingIn(DraftSuffix))
            SafeFile.Delete(draft);
        SafeFile.Delete(ListPath);
    }

    /// <summary>Some systems match "*.set" to longer endings too.</summary>
    private static List<string> FilesEndingIn(string suffix) =>
        [
            .. Directory
                .EnumerateFiles(DataFolder.Root, "*" + suffix, SearchOption.AllDirectories)
                .Where(path => path.EndsWith(suffix, StringComparison.Ordinal)),
        ];

    /// <summary>The file's name from the data folder on, the same on every system.</summary>
    private static string NameOf(string path) =>
        Path.GetRelativePath(DataFolder.Root, Path.GetFullPath(path)).Replace(Path.DirectorySeparatorChar, '/');

    private static string PathOf(string name) =>
        Path.GetFullPath(Path.Combine(DataFolder.Root, name.Replace('/', Path.DirectorySeparatorChar)));

    /// <summary>A list that names a file outside the data folder was not written by a set.</summary>
    private static bool IsInFolder(ChangeList list) =>
        list
            .puts.Concat(list.deletes)
            .All(name =>
                PathOf(name).StartsWith(DataFolder.Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            );

    /// <summary>Puts in what drafts are left, and lets the old files go. The list goes last, so that a start after a kill can tell.</summary>
    private static bool Finish(ChangeList list)
    {
        var isDone = true;
        foreach (var path in list.puts.Select(PathOf).Where(path => File.Exists(DraftOf(path))))
            isDone &= SafeFile.Move(DraftOf(path), path);
        foreach (var path in list.puts.Concat(list.deletes).Select(PathOf))
            isDone &= SafeFile.Delete(path + FormerSuffix);
        foreach (var path in list.deletes.Select(PathOf))
            isDone &= SafeFile.Delete(path);
        return isDone && SafeFile.Delete(ListPath);
    }

    private static ReadOnlyMemory<byte> Sealed(ChangeList list)
    {
        var buffer = new ArrayBufferWriter<byte>();
        SealedJson.WriteTo(buffer, list);
        return buffer.WrittenMemory;
    }

    private sealed class ChangeList
    {
        public List<string> puts = [];
        public List<string> deletes = [];
    }
}
