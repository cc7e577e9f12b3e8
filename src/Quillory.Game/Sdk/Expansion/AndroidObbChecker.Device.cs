/*
 * Asks Android, through the activity's application context, for the package name, version code and
 * expansion folder, and builds the file's name and path from them. Nothing is kept here between
 * calls. The download uses the same folder and name, so the file looked for and the file fetched
 * agree.
 */
using System.Globalization;

namespace Quillory.Game.Sdk;

// Where the expansion file belongs, as the phone's Java side tells it.
public sealed partial class AndroidObbChecker
{
    private const string WriteTestFile = "/test";

    public static JavaPeer GetActivity() => JavaSide.Activity();

    public static JavaPeer GetConetxt() => GetActivity().Call<JavaPeer>("getApplicationContext");

    public static string GetPackageName() => GetConetxt().Call<string>("getPackageName");

    public static string GetApplicationBuildVersion() =>
        GetConetxt()
            .Call<JavaPeer>("getPackageManager")
            .Call<JavaPeer>("getPackageInfo", GetPackageName(), 0)
            .Get<int>("versionCode")
            .ToString(CultureInfo.InvariantCulture);

    public static string GetObbFolderPath() => GetConetxt().Call<JavaPeer>("getObbDir").Call<string>("getAbsolutePath");

    public static string GetObbFileName() => ExpansionFile.NameOf(GetApplicationBuildVersion(), GetPackageName());

    public static bool ObbFileExist() => File.Exists(Path.Combine(GetObbFolderPath(), GetObbFileName()));

    /// <summary>Any failure to write counts as no. The test file is left where it is.</summary>
    public static bool CanWriteObbDir()
    {
        try
        {
            // The folder lookup sits inside the try as well, so a JavaException from the phone
            // gives false just as a refused write does. A later call overwrites the same test
            // file.
            File.WriteAllText(GetObbFolderPath() + WriteTestFile, "test");
            return true;
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException or JavaException)
        {
            return false;
        }
    }
}
