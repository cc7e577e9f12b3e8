namespace Quillory.Game.State;

/// <summary>A file of plush toys that are not the player's, such as the islanders.</summary>
public sealed partial class NuigurumiSaveData
{
    public List<NuigurumiData> datas = [];

    public static string GetSaveFilePath(string fileName) => DataFolder.PathOf(fileName);

    /// <summary>An empty list if the file is missing or damaged; a damaged one is kept aside.</summary>
    public static NuigurumiSaveData Load(string fileName)
    {
        var path = GetSaveFilePath(fileName);
        if (SaveFile.Read<NuigurumiSaveData>(path) is { } list)
            return list;
        if (SaveFile.KeepAside(path))
            SaveNotices.Add("NuigurumiListLost");
        return new NuigurumiSaveData();
    }

    public void Save(string fileName) => SaveFile.Write(GetSaveFilePath(fileName), this);
}
