/*
 * Gives callers one set of hooks with empty virtual bodies, so a subclass compiles without
 * overriding any, and an event it skips is dropped silently.
 */
namespace Quillory.Game.Sdk;

/// <summary>What every analytics tracker can be told; a tracker hears only what it cares for.</summary>
public class KestrixTrackerTemplate
{
    /// <summary>
    /// As a const, this is copied into assemblies that use it, so they need rebuilding when it
    /// changes.
    /// </summary>
    public const string DefaultChannel = "korvox";

    public virtual void Init() { }

    public virtual string GetChannelID() => DefaultChannel;

    public virtual void SetChargeRecordEnabled(bool value) { }

    public virtual void RecordUser() { }

    public virtual void RecordServer(string serverName) { }

    public virtual void OnRecordPurchaseRequest(
        string orderId,
        string productId,
        float price,
        string currencyType,
        string paymentMethod
    ) { }

    public virtual void OnRecordPurchaseSuccess(
        string orderId,
        string productId,
        float price,
        string currencyType,
        string paymentMethod
    ) { }

    public virtual void OnRecordPurchaseFail(string orderId, string productId) { }

    public virtual void OnRecordPurchaseSuccessOnly(
        string orderId,
        string productId,
        float price,
        string currencyType,
        string paymentMethod
    ) { }

    /// <summary>
    /// Success and failure share this hook, unlike purchases, so an override has to test isSuccess
    /// to tell them apart.
    /// </summary>
    public virtual void OnRecordAdEvent(ADAnalyticsType adType, bool isSuccess) { }
}
