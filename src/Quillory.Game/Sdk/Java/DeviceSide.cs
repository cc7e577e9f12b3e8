using System.Security.Cryptography;
using System.Text;

namespace Quillory.Game.Sdk;

/// <summary>
/// Registers this host's stand-ins for the phone's Java side: the utility classes, the activity with its audio service,
/// and the ad bridge. The host plays the phone build, so the SDK takes the paths that it takes on a phone.
/// </summary>
public static class DeviceSide
{
    private const string InstallIdKey = "device-install-id";
    private const string PackageFolder = "";
    private const int MusicSteps = 15;
    private const int DeviceIdLength = 16;

    /// <summary>The phone's music stream, in its steps. The desktop's loudness is the game's own setting, so it is only kept.</summary>
    private static int musicVolume
    {
        get => Kept.musicVolume;
        set => Kept.musicVolume = value;
    }

    /// <summary>Whether the device has any network at all; the host says.</summary>
    public static bool HasNetwork
    {
        get => Kept.HasNetwork;
        set => Kept.HasNetwork = value;
    }

    public static void Install(GameContext game)
    {
        JavaSide.IsAndroid = true;
        var audio = new JavaPeer("android.media.AudioManager")
            .On("getStreamVolume", _ => musicVolume)
            .On("setStreamVolume", args => SetMusicVolume((int)args[1]!));
        var activity = new JavaPeer("com.quillory.host.PlayerActivity")
            .On("joinQQGroup", _ => false)
            .On("ShowJoinQQ", _ => false)
            .On("ShowForum", _ => Device.IsWebLink(ConstParameter.infoUrl))
            .On("ShowContact", _ => false)
            .On("getSystemService", args => args[0] as string == "audio" ? audio : null)
            .On("getApplicationContext", _ => ApplicationContext())
            .On("runOnUiThread", args => ((JavaProxy)args[0]!).Invoke("run", []));
        JavaSide.Register(game, new JavaPeer(JavaSide.PlayerClass).On(JavaSide.CurrentActivity, _ => activity));
        JavaSide.Register(game, Utilities());
        JavaSide.Register(
            game,
            new JavaPeer(KXCoreUtils.APK_CLASS)
                .On(KXCoreUtils.JNIAPKHELPER_METHOD_getDataFromAssets, args => PackageBytes((string)args[1]!))
                .On(KXCoreUtils.JNIAPKHELPER_METHOD_getDataFromAPK, args => PackageBytes((string)args[1]!))
        );
        JavaSide.Register(
            game,
            new JavaPeer(SimpleWebview.HpLinkClass).On("OpenHpLink", args => OpenLink((string)args[0]!))
        );
        AdBridgeSide.Install(game);
        AlertDialogSide.Install(game);
    }

    /// <summary>The installed package as the phone knows it: its name, its version and its expansion-file folder.</summary>
    private static JavaPeer ApplicationContext()
    {
        var info = new JavaPeer("android.content.pm.PackageInfo").With("versionCode", Device.VersionCode);
        var packages = new JavaPeer("android.content.pm.PackageManager").On("getPackageInfo", _ => info);
        return new JavaPeer("android.content.Context")
            .On("getPackageName", _ => Device.PackageName)
            .On("getPackageManager", _ => packages)
            .On("getObbDir", _ => ObbDir());
    }

    /// <summary>Made when it is asked for, as the phone makes it; one that cannot be made is still named.</summary>
    private static JavaPeer ObbDir()
    {
        var folder = ExpansionFile.Folder;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException) { }
        return new JavaPeer("java.io.File").On("getAbsolutePath", _ => folder);
    }

    private static JavaPeer Utilities() =>
        new JavaPeer(KXCoreUtils.JAVA_CLASS)
            .On("readTextFileFromAssets", args => AssetIndex.ReadText(PackageFolder + (string)args[1]!) ?? "")
            .On("encodeBase64", args => Convert.ToBase64String(Encoding.UTF8.GetBytes((string)args[0]!)))
            .On("decodeBase64", args => Encoding.UTF8.GetString(Convert.FromBase64String((string)args[0]!)))
            .On("getDeviceCRC", _ => DeviceId())
            .On("getAppName", _ => "Quillory")
            .On("getAppVersion", _ => Device.Version)
            .On("isDebugVersion", _ => false)
            .On("showAlertDialog", args => DeviceAlertView.Open((string)args[1]!, (string)args[2]!))
            .On("openShareDialog", args => ShareSheetView.Open((string)args[1]!, (string)args[2]!))
            .On("isAppOnDevice", _ => false);

    /// <summary>A digest of an id made once for this installation, so that it says nothing of the machine.</summary>
    private static string DeviceId()
    {
        var id = Preferences.GetString(InstallIdKey);
        if (id.Length == 0)
        {
            id = Guid.NewGuid().ToString("N");
            Preferences.SetString(InstallIdKey, id);
            Preferences.Save();
        }
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)))[..DeviceIdLength];
    }

    private static byte[] PackageBytes(string fileName)
    {
        using var stream =
            AssetIndex.Open(PackageFolder + fileName) ?? throw new JavaException($"No {fileName} in the package.");
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>A desktop opens only web links, in the player's browser, handed over whole; other kinds are refused aloud.</summary>
    private static void OpenLink(string link)
    {
        if (Device.IsWebLink(link))
            Device.OpenLink(link);
        else
            Alert.Open(LocalizeText.StringOfCode("Device_LinkRefused"));
    }

    private static void SetMusicVolume(int volume) => musicVolume = Math.Clamp(volume, 0, MusicSteps);

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public int musicVolume = MusicSteps;
        public bool HasNetwork = true;
    }
}
