/*
 * Creates the settings object and the popup records it holds, each wrapped in a handler.
 * SystemPopup and StorePopup make the plain records, which differ in name, type and view builder;
 * the upgrade, chest, subscription and time-end handlers come from factories of other classes.
 * Prefab holds a function, not a view, so creating the settings builds no view.
 */
namespace Fenwick.Game.Menu.Framework.Popups;

public sealed partial class PopupSettings
{
    /// <summary>
    /// Each call makes a new set of records. The handlers set here mostly cannot be swapped later,
    /// but the records inside them can change: PopupSettings writes Extras, Order and texts into
    /// them before it shows them.
    /// </summary>
    public static PopupSettings CreateAsset() =>
        new()
        {
            OneButtonPopup = SystemPopup("OneButton", PopupRenderViewMono.BuildOneButton),
            QuitPopup = SystemPopup("Quit", PopupRenderViewMono.BuildQuit),
            TopBarQuestionPopup = SystemPopup("TopBarQuestion", PopupRenderViewMono.BuildTopBarQuestion),
            TopBarInformationPopup = SystemPopup("TopBarInformation", PopupRenderViewMono.BuildTopBarInformation),
            TopBarSuccessPopup = SystemPopup("TopBarSuccess", PopupRenderViewMono.BuildTopBarSuccess),
            TopbarErrorPopup = SystemPopup("TopBarError", PopupRenderViewMono.BuildTopBarError),
            ItemInfoPopup = SystemPopup("ItemInfo", PopupRenderViewMonoItemInfo.Build),
            UpgradePopup = PopupRenderViewMonoUpgrade.Handler(),
            ChestInfoPopup = PopupRenderViewMonoChestInfo.Handler(),
            MissionClaimRewardPopup = SystemPopup("MissionClaimReward", PopupRenderViewMonoMissionRewardCollect.Build),
            DailyLoginRewardPopup = SystemPopup("DailyLoginReward", DailyLoginPanel.Build),
            DonatePopup = SystemPopup("Donate", PopupRenderViewMonoDonate.Build),
            CurrencyStorePopupHC = StorePopup("CurrencyStoreHC", PopupRenderViewMonoInsufficentCurrency.Build),
            CurrencyStorePopupSC = StorePopup("CurrencyStoreSC", PopupRenderViewMonoInsufficentCurrency.Build),
            ChestStorePopup = StorePopup("ChestStore", PopupRenderViewMonoInsufficentResources.Build),
            CharacterPointStorePopup = StorePopup(
                "CharacterPointStore",
                PopupRenderViewMonoInsufficentCharacterPoint.Build,
                PopupType.CharacterPointPurchasePopup
            ),
            RateUsPopup = SystemPopup("RateUs", RateUsPanel.BuildPopup),
            DailyOfferPopup = SystemPopup("DailyOffer", PopupRenderViewMonoDailyOffer.Build),
            NewLanguagePopup = SystemPopup("NewLanguage", PopupRenderViewMonoNewLanguage.Build),
            AskForNotificationPopup = SystemPopup("AskForNotification", PopupRenderViewMonoAskForNotification.Build),
            LeagueUpPopup = SystemPopup("LeagueUp", PopupRenderViewMonoLeagueUp.Build),
            CardGamePopup = SystemPopup("CardGame", PopupRenderViewMonoCardGame.Build),
            SubscriptionPopup = OfferQuestionPopups.Subscription(),
            OfferTimeEndAreYouSureToClose = OfferQuestionPopups.TimeEndQuestion(),
            LuckyDrawCompensationPopup = SystemPopup(
                "LuckyDrawCompensation",
                PopupRenderViewMonoItemLuckyDrawCompensation.Build
            ),
        };

    /// <summary>
    /// The type matters beyond the record: PopupRenderViewMono.Init writes it into the current
    /// popup flow. The currency and chest stores share the default, and only the character point
    /// store passes its own.
    /// </summary>
    private static PopupDataHandler StorePopup(
        string name,
        Func<PopupRenderViewMono> view,
        PopupType type = PopupType.CurrencyPurchaseStorePopup
    ) =>
        new()
        {
            Name = name,
            PopupData = new()
            {
                PopupName = name,
                AnalyticName = name,
                Type = type,
                Prefab = view,
            },
        };

    /// <summary>
    /// These records share the SystemMessage type, so the current popup flow cannot tell one from
    /// another; the name does. That name is also the AnalyticName, so renaming a popup here changes
    /// what analytics receives.
    /// </summary>
    private static PopupDataHandler SystemPopup(string name, Func<PopupRenderViewMono> view) =>
        new()
        {
            Name = name,
            PopupData = new()
            {
                PopupName = name,
                AnalyticName = name,
                Type = PopupType.SystemMessage,
                Prefab = view,
            },
        };
}
