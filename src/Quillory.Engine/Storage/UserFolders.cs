namespace Quillory.Engine.Storage;

/// <summary>The desktop's own folders, for what players keep outside the game.</summary>
public static class UserFolders
{
    /// <summary>Where kept pictures go: the pictures folder of the player's user folders, unless the host gives another.</summary>
    public static string Pictures { get; set; } =
        Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);

    /// <summary>The pictures folder, made if it is not there yet; the data folder when there is none at all.</summary>
    public static string PicturesOrData()
    {
        if (Pictures.Length == 0)
            return DataFolder.Root;
        try
        {
            return Directory.CreateDirectory(Pictures).FullName;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return DataFolder.Root;
        }
    }
}
