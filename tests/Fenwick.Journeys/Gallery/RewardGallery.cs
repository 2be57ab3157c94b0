/*
 * Photographs reward overlays and popups over the menu. Entry treats every case alike: it opens
 * the menu with the items the case asks for, runs the show action, lets the given seconds pass and
 * shoots. Some actions call the game's overlays, store or popups directly; the others go through
 * Show, ShowWith, Donate or ShowNotice, which take a popup's data from its handler in
 * PopupSettings.
 */
namespace Fenwick.Journeys.Gallery;

/// <summary>Each reward overlay at the moment that shows it best, and the popups of the menu's frame.</summary>
internal sealed class RewardGallery : IGallery
{
    private static UITranscationSettings Overlays => UITranscationSettings.Instance;

    /// <summary>
    /// The actions are only stored here and run when the studio takes the picture. The seconds pick
    /// the moment in each animation: the gems are caught at 0.3, the elite pass only at 6.2, so a
    /// change to an overlay's timing calls for a new number here.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
        [
            Entry(
                "menu/rewards/coins",
                () => Overlays.EnqueueClassicReward(new PlayfabItemContent("Currency_SC", 250)),
                0.6f
            ),
            Entry(
                "menu/rewards/gems",
                () => Overlays.EnqueueClassicReward(new PlayfabItemContent("Currency_HC", 12)),
                0.3f
            ),
            Entry("menu/rewards/cards", () => Overlays.EnqueueClassicReward(new PlayfabItemContent("9", 8)), 3),
            Entry("menu/rewards/boots", () => Overlays.EnqueueClassicReward(new PlayfabItemContent("86", 1)), 3),
            Entry(
                "menu/rewards/subscription",
                () => Overlays.EnqueueClassicReward(new PlayfabItemContent("Subscription_1", 30)),
                1.4f
            ),
            Entry(
                "menu/rewards/new-item",
                () => Overlays.ShowUnlockedItem(new PlayfabItemContent("2", 1), known: false),
                1.2f,
                ("2", 1)
            ),
            Entry(
                "menu/rewards/upgraded",
                () => Overlays.ShowUpgradedItem(PlayfabLocalLayer.Instance.Weapons[9]),
                1.2f
            ),
            Entry(
                "menu/rewards/attachment",
                () => Overlays.ShowUnlockedItem(new PlayfabItemContent("att_9_3", 1), known: false),
                1.2f,
                ("att_9_3", 1)
            ),
            Entry("menu/rewards/premium", () => Overlays.ShowOverlayPremiumPurchasedShow("subscription_1"), 3.2f),
            Entry(
                "menu/rewards/elite-pass",
                () => Overlays.ShowOverlayBattlePassElitePurchasedShow("battle_pass_elite"),
                6.2f
            ),
            Entry(
                "menu/popups/item-info",
                () => PopupSettings.Instance.ShowItemInfoPopup(PlayfabLocalLayer.Instance.Weapons[3]),
                1,
                ("3", 0)
            ),
            Entry(
                "menu/popups/missing-credits",
                () => StoreSettings.Instance.OpenInsufficientCurrencyPopup(new(CurrencyTypes.SoftCurrency, 5050)),
                0.6f
            ),
            Entry(
                "menu/popups/missing-gold",
                () => StoreSettings.Instance.OpenInsufficientCurrencyPopup(new(CurrencyTypes.HardCurrency, 120)),
                0.6f
            ),
            Entry(
                "menu/popups/missing-upgrade-cards",
                () => StoreSettings.Instance.OpenInsufficientPointPopup(new(ItemUpgradeCardTypes.RiflePoint, 40)),
                0.6f
            ),
            Entry(
                "menu/popups/missing-cards",
                () =>
                    ShowWith(
                        PopupSettings.Instance.CharacterPointStorePopup,
                        PlayfabLocalLayer.Instance.Characters[65]
                    ),
                0.6f
            ),
            Entry(
                "menu/popups/missing-cards-chest-held",
                () =>
                {
                    // The two chests are all that sets this case apart from missing-cards, and
                    // they have to be held before the popup is shown.
                    PlayfabLocalLayer.Instance.GetItem("EpicChest").RemainingUses = 2;
                    ShowWith(
                        PopupSettings.Instance.CharacterPointStorePopup,
                        PlayfabLocalLayer.Instance.Characters[65]
                    );
                },
                0.6f
            ),
            Entry(
                "menu/popups/mission-reward",
                () =>
                    ShowWith(
                        PopupSettings.Instance.MissionClaimRewardPopup,
                        new List<MissionReward> { new("SC", 100), new("HC", 5) }
                    ),
                0.6f
            ),
            Entry("menu/popups/donate", Donate, 0.6f),
            Entry("menu/popups/league-up", () => PopupRenderViewMonoLeagueUp.Show(LeagueTypes.League_3), 2),
            Entry("menu/popups/card-game", () => Show(PopupSettings.Instance.CardGamePopup), 1),
            Entry(
                "menu/popups/balloon-compensation",
                () => PopupRenderViewMonoItemLuckyDrawCompensation.Show(25),
                0.6f
            ),
            Entry("menu/popups/rate-us", () => Show(PopupSettings.Instance.RateUsPopup), 0.5f),
            Entry("menu/popups/new-language", () => Show(PopupSettings.Instance.NewLanguagePopup), 0.5f),
            Entry("menu/popups/notifications", () => Show(PopupSettings.Instance.AskForNotificationPopup), 0.5f),
            Entry(
                "menu/popups/top-bar-question",
                () => ShowNotice(PopupSettings.Instance.TopBarQuestionPopup, "Marshal", "Join my party for a match?"),
                0.5f
            ),
            Entry(
                "menu/popups/top-bar-information",
                () => ShowNotice(PopupSettings.Instance.TopBarInformationPopup, "Your chest is ready."),
                0.5f
            ),
            Entry(
                "menu/popups/top-bar-success",
                () => ShowNotice(PopupSettings.Instance.TopBarSuccessPopup, "Your loadout is saved."),
                0.5f
            ),
            Entry(
                "menu/popups/top-bar-error",
                () => ShowNotice(PopupSettings.Instance.TopbarErrorPopup, "The clan is full."),
                0.5f
            ),
        ];

    /// <summary>
    /// The owned items go to MenuStage.Open and so come before the show action: new-item passes
    /// ("2", 1) and then shows that same item as unlocked. A case that leaves them out passes an
    /// empty array, not null.
    /// </summary>
    private static GalleryEntry Entry(string name, Action show, float seconds, params (string, int)[] owned) =>
        new(
            name,
            studio =>
            {
                MenuStage.Open(studio, owned);
                show();
                MenuStage.Wait(seconds);
                studio.ShootScreen(allSizes: true, settle: 0.1f);
            }
        );

    /// <summary>
    /// The ! only quiets the compiler: a popup that PopupSettings does not hold throws here.
    /// </summary>
    private static void Show(PopupDataHandler? popup) => PopupWindow.Show(popup!.PopupData);

    /// <summary>
    /// The item has to suit the popup: a character for the point store, a list of MissionReward for
    /// the mission's reward.
    /// </summary>
    private static void ShowWith(PopupDataHandler? popup, object item)
    {
        // The item is set on a copy, so that the handler's own data does not carry it into later
        // popups. The copy is shallow: objects that the data refers to are still shared.
        var data = popup!.PopupData.ShallowCopy();
        data.ItemData = item;
        PopupWindow.Show(data);
    }

    private static void Donate()
    {
        Show(PopupSettings.Instance.DonatePopup);
        // Activate works on the view that Show has put up, so the two calls cannot change places;
        // without a view Instance is null and this line throws.
        PopupRenderViewMonoDonate.Instance!.Activate(CurrencyTypes.SoftCurrency, Icons.Coin, 1000);
    }

    /// <summary>The top bar keeps its notices for later; here one is put on show as it will be.</summary>
    private static void ShowNotice(PopupDataHandler? notice, params string[] texts)
    {
        // Unlike ShowWith, this writes to the handler's own data, so the texts stay there after
        // the shot. Each of the four notices uses a handler of its own and sets its texts again
        // whenever it runs.
        var data = notice!.PopupData;
        data.TextsToFill = texts;
        // The view is made from its prefab straight under the menu's canvas, without PopupWindow,
        // so the menu must already be open, as Entry sees to.
        var view = Template.Under(MainMenuCanvasView.Instance!.Transform, data.Prefab!);
        // Both set-up steps are called by hand with the same data, PreInit before Init.
        view.PreInit(data);
        view.Init(data);
    }
}
