/*
 * Sends advert commands to a Java object by method name and takes its answers as named messages.
 * Show stores the caller's two actions and then calls Java; later a failure message runs one, or a
 * close message the other. OnCreated registers the receiver for those messages, so the component
 * must exist before an answer can arrive. One component serves the whole run, and Instance makes
 * it when it is first needed.
 */
namespace Quillory.Game.Sdk;

/// <summary>
/// Calls the publisher's Java ad bridge, and hears its callbacks by name on the node "KXADLudorMgr". The reward is
/// granted when the advert closes.
/// </summary>
public sealed class KXADSDK : Component, IKXADSDKCallback
{
    public const string MGR_CLASS_NAME = "com.brisel.kestrix_adsdk.kxadsdkludorbridge.LudorBridge";
    public const string ObjectName = "KXADLudorMgr";

    private static KXADSDK? s_instance
    {
        get => Kept.s_instance;
        set => Kept.s_instance = value;
    }
    private bool m_bInitialized;
    /// <summary>
    /// One pair of actions serves interstitials and videos alike, so each new show replaces the
    /// pair of the one before, even with nulls.
    /// </summary>
    private Action? successAction;
    private Action? failAction;
    /// <summary>
    /// Banner messages are dropped while this is null.
    /// </summary>
    private IKXADSDKBannerCallback? bannerListener;

    public enum KXADBannerGravity
    {
        TOP = 48,
        BOTTOM = 87,
    }

    /// <summary>
    /// A destroyed component counts as missing, and a new node takes its place. The field itself is
    /// set in OnCreated.
    /// </summary>
    public static KXADSDK Instance =>
        s_instance is { IsDestroyed: false } ? s_instance : new Node(ObjectName).Add<KXADSDK>();

    /// <summary>
    /// Asking this creates the component if there is none. It tells that OnCreated has run here,
    /// not that Java's initialize was called.
    /// </summary>
    public static bool Initialized => Instance.m_bInitialized;

    public void Initialize() => Bridge("initialize");

    public void EnableDebugOutput() => Bridge("enableDebugOutput");

    public void ShowInterstitialAd(Action? s, Action? f) => Show("showInterstitialAd", s, f);

    public void ShowInterstitialAdWithTimeInterval(Action? s, Action? f) =>
        Show("showInterstitialAdWithTimeInterval", s, f);

    public void ShowVideoAd(Action? s, Action? f) => Show("showVideoAd", s, f);

    public void ShowTestPanel() => Bridge("showTestPanel");

    /// <summary>
    /// Java gets the plain number, 48 or 87, so the enum's values must stay as they are.
    /// </summary>
    public void SetBannerLayoutGravity(KXADBannerGravity gravity) => Bridge("setBannerLayoutGravity", (int)gravity);

    public void ShowBannerAd() => Bridge("showBannerAd");

    public void HideBannerAd() => Bridge("hideBannerAd");

    public void SetBannerListener(IKXADSDKBannerCallback listener) => bannerListener = listener;

    public void onShowSuccessCallback(string message) { }

    public void onShowFailedCallback(string message) => failAction?.Invoke();

    public void onADCompleteCallback(string message) { }

    public void onADClickCallback(string message) { }

    public void onADCloseCallback(string message) => successAction?.Invoke();

    protected override void OnCreated()
    {
        // A second component removes its whole node and returns before it registers, so messages
        // keep going to the first.
        if (s_instance is { IsDestroyed: false } && s_instance != this)
        {
            Node.Destroy();
            return;
        }
        s_instance = this;
        // Answers may come after a scene change, so the node has to outlive the scene it was made
        // in.
        Node.KeepAcrossLoads();
        m_bInitialized = true;
        Messenger.Register(this, ObjectName, Callbacks());
    }

    protected override void OnDestroyed()
    {
        // A duplicate is destroyed too, and must not clear the reference to the component in use.
        if (s_instance == this)
            s_instance = null;
    }

    /// <summary>The Java side names each callback; those of the banner go to its listener, when there is one.</summary>
    private Receiver Callbacks() =>
        new Receiver()
            .On(nameof(onShowSuccessCallback), onShowSuccessCallback)
            .On(nameof(onShowFailedCallback), onShowFailedCallback)
            .On(nameof(onADCompleteCallback), onADCompleteCallback)
            .On(nameof(onADClickCallback), onADClickCallback)
            .On(nameof(onADCloseCallback), onADCloseCallback)
            .On("onBannerLoadedCallback", _ => { })
            .On("onBannerShowCallback", message => bannerListener?.onBannerShow(message))
            .On("onBannerCloseCallback", message => bannerListener?.onBannerClose(message))
            .On("onBannerErrorCallback", message => bannerListener?.onBannerError(message));

    /// <summary>
    /// The actions are stored before the call, so that an answer arriving during it finds them. If
    /// the call throws, they stay until the next show.
    /// </summary>
    private void Show(string method, Action? s, Action? f)
    {
        (successAction, failAction) = (s, f);
        Bridge(method);
    }

    /// <summary>Failures of the Java side reach the caller, and no callback follows them.</summary>
    private static void Bridge(string method, params object?[] args) =>
        JavaSide.Class(MGR_CLASS_NAME).Call<JavaPeer>("GetInstance").Call(method, args);

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        /// <summary>
        /// Belongs to the run's context, so a new run starts with null and Instance builds another
        /// component.
        /// </summary>
        public KXADSDK? s_instance;
    }
}
