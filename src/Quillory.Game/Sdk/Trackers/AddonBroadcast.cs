/*
 * Stands in for a whole group of trackers by being a tracker itself, so that callers need only one
 * object. Calls that report something go to all the add-ons, while the channel is asked of the
 * first alone. Add-ons should be registered before Init, since a later one misses that call.
 */
namespace Quillory.Game.Sdk;

/// <summary>Passes every call on to each registered tracker, in the order they came.</summary>
public sealed class AddonBroadcast : KestrixTrackerTemplate
{
    private readonly List<KestrixTrackerTemplate> addons = [];

    public void RegisterAddon<T>()
        where T : KestrixTrackerTemplate, new()
    {
        // Compares exact types, so registering the same type twice keeps the first instance, while
        // a subclass counts as another tracker.
        if (!addons.Any(addon => addon.GetType() == typeof(T)))
            addons.Add(new T());
    }

    public override void Init() => addons.ForEach(addon => addon.Init());

    /// <summary>
    /// Only one answer can be returned, so the order of registration decides whose channel it is;
    /// with no add-ons it is the template's default.
    /// </summary>
    public override string GetChannelID() => addons.Count > 0 ? addons[0].GetChannelID() : DefaultChannel;

    public override void SetChargeRecordEnabled(bool value) =>
        addons.ForEach(addon => addon.SetChargeRecordEnabled(value));

    public override void RecordUser() => addons.ForEach(addon => addon.RecordUser());

    public override void RecordServer(string serverName) => addons.ForEach(addon => addon.RecordServer(serverName));

    public override void OnRecordPurchaseRequest(
        string orderId,
        string productId,
        float price,
        string currencyType,
        string paymentMethod
    ) => addons.ForEach(addon => addon.OnRecordPurchaseRequest(orderId, productId, price, currencyType, paymentMethod));

    public override void OnRecordPurchaseSuccess(
        string orderId,
        string productId,
        float price,
        string currencyType,
        string paymentMethod
    ) => addons.ForEach(addon => addon.OnRecordPurchaseSuccess(orderId, productId, price, currencyType, paymentMethod));

    public override void OnRecordPurchaseFail(string orderId, string productId) =>
        addons.ForEach(addon => addon.OnRecordPurchaseFail(orderId, productId));

    /// <summary>
    /// Passed on as a call of its own; it does not also raise OnRecordPurchaseSuccess here.
    /// </summary>
    public override void OnRecordPurchaseSuccessOnly(
        string orderId,
        string productId,
        float price,
        string currencyType,
        string paymentMethod
    ) =>
        addons.ForEach(addon =>
            addon.OnRecordPurchaseSuccessOnly(orderId, productId, price, currencyType, paymentMethod)
        );

    public override void OnRecordAdEvent(ADAnalyticsType adType, bool isSuccess) =>
        addons.ForEach(addon => addon.OnRecordAdEvent(adType, isSuccess));
}
