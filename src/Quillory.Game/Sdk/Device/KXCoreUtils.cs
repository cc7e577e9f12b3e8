namespace Quillory.Game.Sdk;

/// <summary>What the device can do for the publisher's community links.</summary>
public static class KXCoreUtils
{
    /// <summary>The players' group lives in a phone's messenger, which a desktop cannot open.</summary>
    public static bool ShowJoinQQ() => false;

    /// <summary>False: the group could not be opened.</summary>
    public static bool JoinQQGroup() => false;

    public static bool ShowForum() => Device.IsWebLink(ConstParameter.infoUrl);
}
