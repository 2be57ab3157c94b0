/*
 * Looks up fields and methods of the store, advert and renting types by reflection, to hold their
 * names in place. Each theory row pairs a type with a comma-separated list, which the test splits
 * and checks name by name. No member is called or read, so its type, value and behaviour can
 * change freely, but its name is matched letter for letter, odd spellings included. Renaming a
 * listed member therefore means changing its row as well.
 */
using System.Reflection;

namespace Fenwick.Game.Tests.Economy.Store;

/// <summary>
/// Needs no game or server behind it, since type lookups work without either. Attribute arguments
/// must be constants, so the long lists are joined from literals: each piece but the last has to
/// end in a comma, and no name may have a space beside it, because Split does not trim. "A, B"
/// would look for " B" and find nothing. Assert.All checks the whole list before it fails, so one
/// run reports each missing name.
/// </summary>
public sealed class StoreMembersTests
{
    /// <summary>
    /// Reflection returns nothing unless the flags name both a kind (instance or static) and a
    /// visibility, so all four are given; constants are found as static fields. Private members of
    /// a base class stay out of reach even so, which means a listed private member must be declared
    /// on the type itself. GetMember is used for methods because, unlike GetMethod, it does not
    /// throw when a name has overloads.
    /// </summary>
    private const BindingFlags All =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>What the store's settings and panels are given is kept in fields under their own names.</summary>
    [Theory]
    [InlineData(typeof(PlayfabStoreSettings), "_preDefinedBronzeChestContent,LatestVTD,_lastBoughtProduct")]
    [InlineData(
        typeof(StoreSettings),
        "TargetStoreCategory,_oneTimeOfferItems,_softCurrencyIcon,_hardCurrencyIcon,_genericTokenIcon,_lukyLoons,CardIcon,"
            + "HardCurrencyTextColor,SoftCurrencyTextColor,_softCurrencyBigSprite,_hardCurrencyBigSprite,_genericTokenBigSprite,"
            + "HardCurrencyMaxLimit,SoftCurrencyMaxLimit,PlayfabStoreItems,PlayfabCatalogItemDataUIPrefabList,StorePanelInWindows,"
            + "StorePanelInWindowsResources,StorePanelInWindowsChests,_insufficentCurrencyTimedOfferArray,PlayfabCatalogItemDataList"
    )]
    [InlineData(
        typeof(BuyWithCurrencyButton),
        "_priceAndCurrency,_finalAction,_areYouSurePopupData,UpdatePriceTextColor"
    )]
    [InlineData(typeof(AdsToBuyButton), "_result,_clickButton,AdPlacement,_buyWithCurrencyButton")]
    [InlineData(typeof(CurrencyPanel), "CurrencyType,Panel,PriceText,Button,IntereactableObjects")]
    [InlineData(
        typeof(RequiredWeaponPointPanel),
        "_weaponPointsText,_weaponPointName,_weaponPointIcon,_fillAmountImage,_animator,CurrentPointAmount,h_filled,"
            + "RemainingUsage,RequiredAmount,LatestRequiredAmount,LatestActiveWeaponPointPanel"
    )]
    [InlineData(
        typeof(AdSettings),
        "FORCE_ADS_INITIALIATION_WAIT_TIME_IN_SECONDS,_expensiveAds,_showInstersial,CurrentCampaign,CurrentAttribution,"
            + "_rewardedVideoResult,_instertialVideoResult,AttributionAppToken,rewardedAdUnitId,EXPENSIVE_rewardedAdUnitId,"
            + "interstitialAdUnitId,ULTRA_EXPENSIVE_ADS,_failedEventsDictionary,_interstitialInitialized"
    )]
    [InlineData(
        typeof(RentingSettings),
        "RentMatchCount,NextRentReadyTimeInHours,NextConsumableClaimWithAdTimeInHours,ConsumableClaimWithAdAmount,VTDVerifiedRentHCPrice"
    )]
    [InlineData(typeof(RentData), "ItemId,LastRented,PlayedMatchCount,RentEnabled")]
    [InlineData(
        typeof(PlayfabStoreItemBuyPanel),
        "_itemId,_buyButton,_priceText,_oldPriceText,Value,_currencyType,_targetAdPlacement,_currencyImages,_levelUpControls,"
            + "_windowOnSuccess,_popupOnSuccess,_onErrorEvent,_onSuccessEvent,_insufficientCurrencyError,_onlyRaiseEvent,"
            + "_instantSuccessAction,_remainingUsageCountText,_remainingUsageExistParent,_remainingCountFormat,_leftLevelControls"
    )]
    [InlineData(
        typeof(PlayfabStoreChestItemBuyPanel),
        "_chestType,_titleText,_leagueInfoText,_infoButton,_buyButton,_openButton,_priceText,_oldPriceText,Value,_currencyType,"
            + "_targetAdPlacement,_windowOnSuccess,_popupOnSuccess,_onErrorEvent,_onSuccessEvent,_insufficientCurrencyError,"
            + "_onlyRaiseEvent,_instantSuccessAction,_remainingUsageCountText,_remainingUsageExistParent,_remainingCountFormat,"
            + "_hasRemainingUses"
    )]
    public void The_stores_settings_are_kept_in_fields(Type type, string names) =>
        Assert.All(names.Split(','), name => Assert.NotNull(type.GetField(name, All)));

    /// <summary>The store's handlers stand as methods of their own, so that a reader finds each answer's road.</summary>
    [Theory]
    [InlineData(
        typeof(PlayfabStoreSettings),
        "OnRequestPurchaseItemActionOrder,OnResultPurchaseItem,OnErrorPurchaseItem,ConnectionWaitAndRetryForPurchaseItem,OnResultUpgradeWeapon"
    )]
    public void The_stores_handlers_are_methods(Type type, string names) =>
        Assert.All(names.Split(','), name => Assert.NotEmpty(type.GetMember(name, MemberTypes.Method, All)));
}
