namespace Quillory.Game.Online;

/// <summary>The one-time password of a transfer, which the old device shows beside the player ID.</summary>
public static class TransferCode
{
    public const int PasswordLength = 8;

    /// <summary>In two groups of four; a shorter text as it is.</summary>
    public static string Grouped(string password) =>
        password.Length < PasswordLength ? password : $"{password[..4]}-{password[4..]}";
}
