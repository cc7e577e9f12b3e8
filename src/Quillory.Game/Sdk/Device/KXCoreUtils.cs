/*
 * Forwards calls to two Java helper classes or to the current activity, and computes an MD5 text
 * itself. Many of the Java calls go through Caught, which swaps a JavaException for a fallback, so
 * the caller cannot tell a failed call from a real answer of that value. Sharing, reading package
 * data as bytes and asking for an installed app skip it and let the exception through.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quillory.Game.Sdk;

/// <summary>The small services of the phone's Java side: share, package files, device id, alerts and the activity's links.</summary>
public static partial class KXCoreUtils
{
    public const string JAVA_CLASS = "com.brisel.kxjniutils.kxcoreutils.KXCoreUtils";
    public const string APK_CLASS = "com.brisel.kxjniutils.kxcoreutils.apk.KXApkUtils";
    public const string JNIAPKHELPER_PACKAGE_NAME = "com.brisel.kxjniutils.kxcoreutils.apk";
    public const string JNIAPKHELPER_CLASS_NAME = "KXApkUtils";
    public const string JNIAPKHELPER_METHOD_getDataFromAssets = "getDataFromAssets";
    public const string JNIAPKHELPER_METHOD_getDataFromAPK = "getDataFromAPK";

    private const string Unknown = "unknown";

    /// <summary>
    /// Callbacks given to Caught read this inside the call, so a JavaException from finding the
    /// class also ends in the fallback.
    /// </summary>
    private static JavaPeer Proxy => JavaSide.Class(JAVA_CLASS);

    private static JavaPeer ApkProxy => JavaSide.Class(APK_CLASS);

    /// <exception cref="JavaException">The share sheet could not be opened.</exception>
    public static void SocialShare(string title, string desc, string url, string imagePath)
    {
        // Title "Hi", desc "Play" and url "u" give "【Hi】", a line break and "Play u"; a null or
        // empty title leaves just "Play u".
        var text = string.IsNullOrEmpty(title) ? $"{desc} {url}" : $"【{title}】\n{desc} {url}";
        Proxy.Call("openShareDialog", JavaSide.Activity(), text, imagePath);
    }

    public static string ReadTextFileFromAssets(string fileName) =>
        Caught(() => Proxy.Call<string>("readTextFileFromAssets", JavaSide.Activity(), fileName), "");

    public static string EncodeBase64(string value) => Caught(() => Proxy.Call<string>("encodeBase64", value), "");

    public static string DecodeBase64(string value) => Caught(() => Proxy.Call<string>("decodeBase64", value), "");

    /// <summary>
    /// Devices whose call fails all get the same "unknown", so that value does not tell them apart.
    /// </summary>
    public static string GetDeviceCRC() =>
        Caught(() => Proxy.Call<string>("getDeviceCRC", JavaSide.Activity()), Unknown);

    public static string GetAppName() => Caught(() => Proxy.Call<string>("getAppName", JavaSide.Activity()), Unknown);

    public static string GetAppVersion() =>
        Caught(() => Proxy.Call<string>("getAppVersion", JavaSide.Activity()), Unknown);

    public static bool IsDebugVersion() => Caught(() => Proxy.Call<bool>("isDebugVersion", JavaSide.Activity()), false);

    /// <summary>The caller goes on at once; the dialog stays until it is closed.</summary>
    public static void ShowAlertDialog(string title, string desc) =>
        Caught(
            () =>
            {
                Proxy.Call("showAlertDialog", JavaSide.Activity(), title, desc);
                // Caught needs a result; this one is dropped, so a dialog that fails to open goes
                // unnoticed by the caller.
                return true;
            },
            false
        );

    public static byte[] GetDataFromAssets(string fileName) =>
        ApkProxy.Call<byte[]>(JNIAPKHELPER_METHOD_getDataFromAssets, JavaSide.Activity(), fileName);

    public static byte[] GetDataFromAPK(string fileName) =>
        ApkProxy.Call<byte[]>(JNIAPKHELPER_METHOD_getDataFromAPK, JavaSide.Activity(), fileName);

    public static bool IsAppOnDevice(string packageName) =>
        Proxy.Call<bool>("isAppOnDevice", JavaSide.Activity(), packageName);

    /// <summary>
    /// This and the next three call the activity itself, not the helper class; false is either its
    /// own answer or a failed call.
    /// </summary>
    public static bool JoinQQGroup() => Caught(() => JavaSide.Activity().Call<bool>("joinQQGroup"), false);

    public static bool ShowJoinQQ() => Caught(() => JavaSide.Activity().Call<bool>("ShowJoinQQ"), false);

    public static bool ShowForum() => Caught(() => JavaSide.Activity().Call<bool>("ShowForum"), false);

    public static bool ShowContact() => Caught(() => JavaSide.Activity().Call<bool>("ShowContact"), false);

    /// <summary>
    /// Hashes the UTF-8 bytes; the 16 bytes of an MD5 already make 32 lowercase hex digits, so the
    /// padding adds none.
    /// </summary>
    public static string GetMD5Hash(string msg) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(msg))).PadLeft(32, '0');

    /// <summary>
    /// Only a JavaException becomes the fallback; other exceptions reach the caller.
    /// </summary>
    private static T Caught<T>(Func<T> call, T fallback)
    {
        try
        {
            return call();
        }
        catch (JavaException)
        {
            return fallback;
        }
    }
}
