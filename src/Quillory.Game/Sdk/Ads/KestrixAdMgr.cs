namespace Quillory.Game.Sdk;

/// <summary>Holds the three ad plug-ins, each of the kind that the configuration chooses.</summary>
public sealed class KestrixAdMgr : SingletonMono<KestrixAdMgr>
{
    public const string ObjectName = "KestrixAdMgr";

    private static ScriptableKXADConfig? mScriptableKXADConfig
    {
        get => Kept.mScriptableKXADConfig;
        set => Kept.mScriptableKXADConfig = value;
    }
    private KestrixAdTemplate? bannerAdTemplateTemplate;
    private KestrixAdTemplate? instAdTemplateTemplate;
    private KestrixAdTemplate? rewardAdTemplate;
    private bool isInit;

    /// <summary>Null when the asset is missing, and then every advert is granted at once.</summary>
    public static ScriptableKXADConfig? GetConfig()
    {
        if (mScriptableKXADConfig is null && AssetIndex.Open(ScriptableKXADConfig.AssetKey) is { } stream)
        {
            stream.Dispose();
            mScriptableKXADConfig = DataFile.Read<ScriptableKXADConfig>(ScriptableKXADConfig.AssetKey);
            mScriptableKXADConfig.LoadConfigureJson();
        }
        return mScriptableKXADConfig;
    }

    public static bool IsModernModels() => false;

    public void Init()
    {
        if (isInit)
            return;
        isInit = true;
        Node.Name = ObjectName;
        GetBannerPlugin().Init();
        GetInstPlugin().Init();
        GetRewardPlugin().Init();
    }

    public KestrixAdTemplate GetBannerPlugin() =>
        bannerAdTemplateTemplate = PluginOf(config => config.AndroidBannerPlatform);

    public KestrixAdTemplate GetInstPlugin() => instAdTemplateTemplate = PluginOf(config => config.AndroidInstPlatform);

    public KestrixAdTemplate GetRewardPlugin() => rewardAdTemplate = PluginOf(config => config.AndroidVideoPlatform);

    /// <summary>Plug-ins of one kind are one component on this node, set up once.</summary>
    private KestrixAdTemplate PluginOf(Func<ScriptableKXADConfig, E_AndroidAdPlatform> platform)
    {
        var isBridge =
            JavaSide.IsAndroid && GetConfig() is { } config && platform(config) == E_AndroidAdPlatform.KXADSDK;
        return isBridge ? Node.GetOrAdd<KestrixKXADSDKAndroid>() : Node.GetOrAdd<KestrixAdPCStub>();
    }

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public ScriptableKXADConfig? mScriptableKXADConfig;
    }
}
