namespace Quillory.Engine.Assets;

/// <summary>
/// The masters of one kind, read on first use from every JSON array in a folder and served by the asset index under a
/// path prefix plus their code. A malformed file is reported and left out.
/// </summary>
/// <param name="pathPrefix">Such as "MasterData/FoodMaster/FM_".</param>
/// <param name="folder">Such as "masters/dishes".</param>
/// <param name="codeOf">Gives a master's code.</param>
/// <param name="complete">Fills in what the files leave to be derived.</param>
public sealed class MasterTable<T>(string pathPrefix, string folder, Func<T, string> codeOf, Action<T>? complete = null)
    where T : class
{
    private readonly Lock gate = new();
    private readonly Dictionary<T, string> files = new(ReferenceEqualityComparer.Instance);
    private List<T>? masters;

    /// <summary>In the order of the files' names and of the entries in them.</summary>
    public IReadOnlyList<T> All => Loaded();

    /// <summary>The master of a code in any case, or null. Allocates nothing.</summary>
    public T? Find(string? code)
    {
        Loaded();
        return AssetIndex.Load<T>(pathPrefix, code);
    }

    /// <summary>The file that a master came from, for messages.</summary>
    public string FileOf(T master) => files[master];

    private List<T> Loaded()
    {
        lock (gate)
        {
            if (masters is not null)
                return masters;
            masters = [];
            foreach (var file in AssetIndex.FilesIn(folder, ".json"))
                Faults.Guard(file, ReadFile);
            return masters;
        }
    }

    private void ReadFile(string file)
    {
        foreach (var master in DataFile.Read<List<T>>(file))
        {
            complete?.Invoke(master);
            if (!AssetIndex.Publish(pathPrefix + codeOf(master), master))
                throw new ContentException(file, $"the code \"{codeOf(master)}\" is taken");
            masters!.Add(master);
            files[master] = file;
        }
    }
}
