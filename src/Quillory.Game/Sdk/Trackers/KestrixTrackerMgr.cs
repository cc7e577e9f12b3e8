/*
 * Builds the broadcast and its tracker on first need, so GetChannelID may be called before Init,
 * which starts the trackers only once.
 */
namespace Quillory.Game.Sdk;

/// <summary>Holds the trackers, all reached through one that passes every call on.</summary>
public sealed class KestrixTrackerMgr : SingletonMono<KestrixTrackerMgr>
{
    private bool isInit;
    private AddonBroadcast? m_AddonBroadcast;

    public void Init()
    {
        if (isInit)
            return;
        // Set before the trackers start, so a repeated call returns at once.
        isInit = true;
        Node.Name = "KestrixTrackerMgr";
        GetPlugin().Init();
    }

    public AddonBroadcast GetPlugin()
    {
        if (m_AddonBroadcast is null)
        {
            m_AddonBroadcast = new AddonBroadcast();
            m_AddonBroadcast.RegisterAddon<KestrixTrackerTD>();
        }
        return m_AddonBroadcast;
    }

    public string GetChannelID() => GetPlugin().GetChannelID();
}
