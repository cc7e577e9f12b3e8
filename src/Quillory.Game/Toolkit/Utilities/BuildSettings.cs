/*
 * Carries the values of settings.json to the rest of the game as one shared record, reached
 * through Current.
 */
namespace Quillory.Game.Toolkit;

/// <summary>What whoever ships the game may change without touching code: see data/settings.json.</summary>
public sealed record BuildSettings(
    string CipherPassword,
    string CipherSalt,
    string DebugName,
    string FallbackId,
    string CatalogueCurrency = "ZQ",
    string PlayersGroup = "",
    string StoreUrl = "",
    string OtherGameUrl = "",
    string SiteUrl = "",
    string InfoUrl = "",
    string HintUrl = "",
    string FaqUrl = "",
    string InquiryUrl = "",
    string InquiryUrlEnglish = "",
    string LicenseUrl = "",
    string TermsUrl = "",
    string TermsUrlEnglish = "",
    string PromotionEndpoint = "",
    string RecoveryLoginId = "wvKettle"
)
{
    /// <summary>
    /// Read on first use and then kept, so an edit to the file shows only after a restart; if the
    /// read throws, nothing is kept and the next use tries again.
    /// </summary>
    public static BuildSettings Current => field ??= DataFile.Read<BuildSettings>("settings.json");
}
