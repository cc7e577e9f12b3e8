using System.Security.Cryptography;
using System.Text;

namespace Quillory.Game.Online;

/// <summary>
/// What proves to the service that this device owns an account: random, kept enciphered in the settings and sent
/// only to sign in. The ID it belongs to is kept with it, so that it is never sent with another. A copy lies in a file
/// of its own, since damaged settings start afresh and would otherwise lock the player out of their account for good.
/// </summary>
public static class DeviceSecret
{
    public const string Key = "DeviceSecret";

    private const int Length = 48;
    private const char Separator = ':';

    /// <summary>Where the secret offered in a takeover waits for the service's answer.</summary>
    public const string OfferKey = "DeviceSecretOffered";

    private const string CopyFileName = "deviceSecret";

    private static string CopyPath => DataFolder.PathOf(CopyFileName);

    /// <summary>Null if this device holds none for that account.</summary>
    public static string? For(string playerId)
    {
        if (Read(Key, playerId) is not { } held)
            return FromCopy(SafeFile.ReadBytes(CopyPath), playerId);
        // Settings from before the copy was kept get one now.
        if (!SafeFile.Exists(CopyPath))
            KeepCopy();
        return held;
    }

    /// <summary>
    /// The secret to take an account over with, kept before it is sent: the service may hand the account to it and the
    /// game be closed before the answer comes, and then only the same secret, offered again, still opens the account.
    /// </summary>
    public static string Offer(string playerId)
    {
        var secret = Read(OfferKey, playerId) ?? New();
        Write(OfferKey, playerId, secret);
        return secret;
    }

    /// <summary>Never from the seeded chance of a test run, which anyone could repeat.</summary>
    public static string New() => RandomNumberGenerator.GetHexString(Length, lowercase: true);

    /// <summary>Keeps a secret for an account at once, in place of any other that the device held.</summary>
    public static void Keep(string playerId, string secret)
    {
        SaveSystem.SetString(OfferKey, "");
        Write(Key, playerId, secret);
        KeepCopy();
    }

    /// <summary>The secret that a copy's bytes hold for the account; null if it is damaged or for another account.</summary>
    public static string? FromCopy(byte[]? bytes, string playerId)
    {
        var text = bytes is null ? null : Encoding.UTF8.GetString(bytes);
        if (SaveFile.Unpack<SecretCopy>(text) is { } copy)
            return copy.playerID == playerId && copy.secret.Length > 0 ? copy.secret : null;
        // A copy from before copies were sealed holds the settings' own text.
        return Owned(text, playerId);
    }

    private static void KeepCopy()
    {
        if (PlayerData.DecryptedString(SaveSystem.GetString(Key))?.Split(Separator) is [var owner, var secret])
            SaveFile.Write(CopyPath, new SecretCopy { playerID = owner, secret = secret });
    }

    private static string? Read(string key, string playerId) => Owned(SaveSystem.GetString(key), playerId);

    private static string? Owned(string? enciphered, string playerId) =>
        PlayerData.DecryptedString(enciphered) is { } kept
        && kept.Split(Separator) is [var owner, var secret]
        && owner == playerId
            ? secret
            : null;

    private static void Write(string key, string playerId, string secret)
    {
        SaveSystem.SetString(key, PlayerData.EncryptedString($"{playerId}{Separator}{secret}"));
        SaveSystem.SaveToDisk();
    }
}
