using System.Security.Cryptography;

namespace Quillory.Game.Online;

/// <summary>
/// What proves to the service that this device owns an account: random, kept enciphered in the settings and sent
/// only to sign in. The ID it belongs to is kept with it, so that it is never sent with another.
/// </summary>
public static class DeviceSecret
{
    public const string Key = "DeviceSecret";

    private const int Length = 48;
    private const char Separator = ':';

    /// <summary>Null if this device holds none for that account.</summary>
    public static string? For(string playerId) =>
        PlayerData.DecryptedString(SaveSystem.GetString(Key)) is { } kept
        && kept.Split(Separator) is [var owner, var secret]
        && owner == playerId
            ? secret
            : null;

    /// <summary>Never from the seeded chance of a test run, which anyone could repeat.</summary>
    public static string New() => RandomNumberGenerator.GetHexString(Length, lowercase: true);

    /// <summary>Keeps a secret for an account at once, in place of any other that the device held.</summary>
    public static void Keep(string playerId, string secret)
    {
        SaveSystem.SetString(Key, PlayerData.EncryptedString($"{playerId}{Separator}{secret}"));
        SaveSystem.SaveToDisk();
    }
}
