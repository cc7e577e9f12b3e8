/*
 * Gathers fixed numbers and store keys as constants, and passes on values of BuildSettings through
 * properties. The constants are compiled into the code that uses them, while each property asks
 * BuildSettings.Current anew, and the first such call reads settings.json. Nothing here holds
 * state of its own.
 */
namespace Quillory.Game.Toolkit;

/// <summary>The prices, limits, keys and links that several parts of the game share.</summary>
public static class ConstParameter
{
    // Hours.
    public const int TimeCheckInterval = 1;
    public const int MovieRewardInterval = 1;
    public const int FashionShopRenewInterval = 6;
    /// <summary>
    /// The three renewals share an interval of 6 but have the offsets 1, 5 and 3, so counted from
    /// one common start they fall in different hours: 1 and 7, 5 and 11, 3 and 9.
    /// </summary>
    public const int FashionShopRenewOffset = 1;
    public const int InteriorShopRenewInterval = 6;
    public const int InteriorShopRenewOffset = 5;
    public const int GameCenterRenewInterval = 6;
    public const int GameCenterRenewOffset = 3;

    // Prices in money.
    public const int ReformPrice = 50_000;
    public const int Room2Price = 3_000_000;
    public const int Room6Price = 50_000_000;

    // Prices in clovers.
    public const int Room3Price = 200;
    public const int Room4Price = 600;
    public const int Room5Price = 1200;
    public const int SponsorOptionCloverPrice = 300;
    public const int FashionShopRenewPrice = 5;
    public const int InteriorShopRenewPrice = 10;
    public const int PortfolioSlotAddPriceBase = 60;
    public const int PortfolioSlotAddPriceMax = 300;

    // Limits.
    public const int BasketLimit = 300;
    public const int BasketLimitAddStep = 30;
    public const int InteriorLimit = 300;
    public const int InteriorLimitAddStep = 30;
    public const int CloudVisitLimit = 5;

    // Path costs, where a plain step costs 1.

    /// <summary>Keeps paths from leading over chairs where there is any other way.</summary>
    public const int SitDownCost = 20;
    /// <summary>
    /// By cost alone a jump weighs as much as six plain steps, so a way round of five steps beats
    /// it and one of seven does not.
    /// </summary>
    public const int JumpCost = 6;

    // Ids of plush toys that are not the player's.
    public const int IslanderID = -103;
    /// <summary>
    /// These values must stay distinct, since the number alone tells the cases apart.
    /// </summary>
    public const int GuestID = -55;
    public const int AlreadyScoutedID = -555;
    public const int ProhibitScoutID = -666;
    public const int VirtualNuigurumiID = -777;

    // Keys of the settings store.
    public const string FashionShopPhase = "FashionShopPhase";
    public const string FashionShopItems = "FashionShopItems";
    public const string FashionShopRenewCount = "FashionShopRenewCount";
    public const string InteriorShopPhase = "InteriorShopPhase";
    public const string InteriorShopRenewCount = "InteriorShopRenewCount";
    /// <summary>
    /// The stored key is shorter than the constant's name here. The name can change freely, but a
    /// changed string no longer finds what was stored under the old one.
    /// </summary>
    public const string InteriorShopItems_furniture = "InteriorShopItems_f";
    public const string InteriorShopItems_wallobject = "InteriorShopItems_w";
    public const string InteriorShopItems_kitchen = "InteriorShopItems_k";
    public const string InteriorShopItems_floorpaper = "InteriorShopItems_fp";
    public const string InteriorShopItems_wallpaper = "InteriorShopItems_wp";
    public const string GameCenterPhase = "GameCenterPhase";
    public const string StationRenewDateBin = "StationRenewDateBin";
    public const string NGPlayerList = "NGPlayerList";
    public const string lastCloudSaveDate = "lastCloudSaveDate";

    /// <summary>
    /// A property and not a constant, since the value is known only once settings.json has been
    /// read; a failing read therefore surfaces at the first use.
    /// </summary>
    public static string EncryptePass => BuildSettings.Current.CipherPassword;
    public static string EncrypteSalt => BuildSettings.Current.CipherSalt;
    public static string DEBUG_NAME => BuildSettings.Current.DebugName;

    // Links; empty when not set.
    public static string StoreURL => BuildSettings.Current.StoreUrl;
    public static string StoreURL_Qmaro => BuildSettings.Current.OtherGameUrl;
    public static string siteUrl => BuildSettings.Current.SiteUrl;
    public static string infoUrl => BuildSettings.Current.InfoUrl;
    public static string HintUrl => BuildSettings.Current.HintUrl;
    public static string FAQUrl => BuildSettings.Current.FaqUrl;
    public static string inquiryUrl => BuildSettings.Current.InquiryUrl;
    /// <summary>
    /// Does not fall back to inquiryUrl when empty, so the caller has to choose between the two.
    /// </summary>
    public static string inquiryUrl_en => BuildSettings.Current.InquiryUrlEnglish;
    public static string LicenseUrl => BuildSettings.Current.LicenseUrl;
    public static string TosUrl => BuildSettings.Current.TermsUrl;
    public static string TosUrl_en => BuildSettings.Current.TermsUrlEnglish;
}
