namespace Quillory.Game.Online;

/// <summary>The copy of the device secret in a file of its own, sealed like the records, with the account it opens.</summary>
public sealed class SecretCopy
{
    public string playerID = "";
    public string secret = "";
}
