/*
 * Photographs the offer popups and the store's page of offers. Each entry opens the home screen,
 * has MakeOffers fill the list of running offers from the shipped content, shows one popup and
 * takes the picture. Offers in the list are found by name through ShowOffer and live ones through
 * ShowLive, while ShowMade, ShowPack and ShowBoost put together what they show. All of them work
 * on the shared monetization settings, so the offers have to be made before any popup is asked
 * for.
 */
using Fenwick.Server.Content;

namespace Fenwick.Journeys.Gallery;

/// <summary>Each offer popup with an offer of the shipped document, and the store's page of offers.</summary>
internal sealed class OfferGallery : IGallery
{
    /// <summary>
    /// ShowMade adds "/Title" and "/Text" to its terms, so "FW_Offers/LeagueUp" gives
    /// "FW_Offers/LeagueUp/Title". A missing text leaves the description null instead of showing a
    /// bare key. The pack's value is 3 unless an entry passes its own, as the two unlock-or-upgrade
    /// entries do with 4.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
        [
            Entry("menu/offers/bundle", () => ShowOffer("StarterPack"), 0.6f),
            Entry("menu/offers/bundle-for-gold", () => ShowOffer("FieldKit"), 0.6f),
            Entry("menu/offers/daily-pack", () => ShowLive("DailyPack"), 0.6f),
            Entry("menu/offers/item-boost", ShowBoost, 0.8f),
            Entry(
                "menu/offers/daily-deals",
                () => PopupWindow.Show(PopupSettings.Instance.DailyOfferPopup!.PopupData),
                0.6f
            ),
            Entry(
                "menu/offers/league-up",
                () =>
                    ShowMade(
                        MonetizationOfferPopupTypes.Classic_Bundle_League_Up,
                        "starter_pack",
                        "FW_Offers/LeagueUp",
                        ["League_3"]
                    ),
                0.6f
            ),
            Entry("menu/offers/unlock", () => ShowOffer("TinkerUnlock"), 0.6f),
            Entry(
                "menu/offers/for-an-ad",
                () =>
                    ShowMade(
                        MonetizationOfferPopupTypes.Classic_Bundle_Rewarded,
                        "offer_daily_pack",
                        "FW_Offers/DailyPack"
                    ),
                0.6f
            ),
            Entry(
                "menu/offers/rent",
                () =>
                    ShowMade(
                        MonetizationOfferPopupTypes.Classic_RentItem,
                        "",
                        "FW_Offers/RentRifle",
                        ["Weapon", "Power"]
                    ),
                0.6f
            ),
            Entry(
                "menu/offers/unlock-or-upgrade",
                () =>
                    ShowMade(
                        MonetizationOfferPopupTypes.Classic_UnlockOrUpgradeItem,
                        "",
                        "FW_Offers/UpgradePackage",
                        ["Weapon"],
                        value: 4
                    ),
                0.6f
            ),
            Entry(
                "menu/offers/unlock-or-upgrade-character",
                () =>
                    ShowMade(
                        MonetizationOfferPopupTypes.Classic_UnlockOrUpgradeItem,
                        "",
                        "FW_Offers/UpgradePackage",
                        ["Character"],
                        value: 4
                    ),
                0.6f
            ),
            Entry(
                "menu/offers/upgrade-package",
                () =>
                    ShowMade(
                        MonetizationOfferPopupTypes.Classic_UpgradeWeapon,
                        "",
                        "FW_Offers/UpgradePackage",
                        ["Equipped"]
                    ),
                0.6f
            ),
            Entry("menu/offers/bundle-single", () => ShowOffer("OperatorPack"), 0.6f),
            Entry("menu/offers/bundle-timed", () => ShowOffer("WeekendCrate"), 1.2f),
            Entry("menu/offers/bundle-spend", () => ShowOffer("VaultPack"), 0.6f),
            Entry(
                "menu/offers/bundle-league",
                () =>
                    ShowPack(
                        MonetizationSettings.Instance._leagueOfferTemplate,
                        "offer_league_pack_2",
                        "2",
                        "FW_Offers/Bundles/LeagueTitle"
                    ),
                1.2f
            ),
            Entry(
                "menu/offers/bundle-level",
                () =>
                    ShowPack(
                        MonetizationSettings.Instance._levelOfferTemplate,
                        "offer_level_pack_1",
                        "7",
                        "FW_Offers/Bundles/LevelTitle"
                    ),
                1.2f
            ),
            Entry(
                "menu/offers/gold-rush",
                () => PopupWindow.Show(MonetizationSettings.GoldRushOffer().GetOffer()!.PopupData),
                0.6f
            ),
            Entry(
                "menu/offers/first-purchase-gift",
                () => PopupWindow.Show(PopupRenderViewMonoFirstPurchaseGift.Offer().PopupData),
                1.2f
            ),
            Entry("menu/offers/no-ads", () => PopupWindow.Show(NoAdsOffer.Handler().PopupData), 1.2f),
            Entry(
                "menu/offers/special-weapon-info",
                () => PopupWindow.Show(UpgradableUIControllerPlayerWeaponItem.SpecialInfoPopup().PopupData),
                0.6f
            ),
            Entry(
                "menu/offers/upgrade-in-match",
                () =>
                {
                    // The popup belongs to a match, whose map holds the booth that takes the weapon's picture.
                    if (RenderingTextureInventoryController.Instance is null)
                        RenderingTextureInventoryController.Build();
                    // Weapon 9 is among the items that MenuStage.Open gives the player, which is
                    // why it can be looked up here without a check.
                    PopupWindow.Show(
                        PopupRenderViewMonoUpgradeInGame.For(InventorySettings.Instance.GetWeapon(9)!.PlayerItem)
                    );
                },
                1.2f
            ),
            Entry(
                "menu/offers/store-page",
                () => StoreSettings.Instance.OpenStoreWindow(StoreCategory.Promotion),
                0.8f
            ),
        ];

    /// <summary>The offers of the shipped document, made as the game makes them at its start.</summary>
    internal static void MakeOffers()
    {
        // Reads the content folder beside the running program, not an embedded copy, so the folder
        // has to be there when the gallery runs.
        var content = new GameContent(Path.Combine(AppContext.BaseDirectory, "content"), embedded: false);
        var offers = MonetizationSettings.Instance;
        // The title data keys in this method are written out in full, so when a key changes in the
        // content it must be changed here too.
        offers.SetMonetizationSettings(
            JsonHelper.Deserialize<MonetizationSettingsData>(content.TitleData["v0.700_MonetizationSettings_1"])
        );
        // MenuStage.Open has already set the upgrade prices through the key constant. This sets
        // them again, so the document named here is the one that counts for the offers.
        ItemUpgradePointSettings.Instance.UpgradeSettingsData = JsonHelper.Deserialize<UpgradeSettingsData>(
            content.TitleData["v0.350_ItemUpgradePointSettings_1"]
        );
        // Weapons are equipped before the loop below creates the offers, so an offer that looks at
        // the player's equipment finds them in place.
        PlayfabLocalLayer.Instance.SetDefaultEquippedWeapons();
        DailyOfferSettings.Instance.DailyOfferData = JsonHelper.Deserialize<DailyOfferData>(
            content.TitleData["v0.2_DailyOfferSettings"]
        );
        // Entry runs this method twice. Without the clearing, an offer that shows on both passes
        // would be in the list twice.
        offers.AvailableRuntimeOffers.Clear();
        // The pattern drops both an offer that could not be created, which is null, and one that
        // is not to be shown at present. The rest take their name from the document's PopupName,
        // which is what ShowOffer searches by, so "StarterPack" is found only because of this.
        foreach (var offer in offers.MonetizationSettingsData.OfferArray)
            if (offers.CreateOffer(offer) is { Show: true } made)
            {
                (made.PopupData.PlacementArray, made.Name) = (offer.PlacementArray, offer.PopupName);
                offers.AvailableRuntimeOffers.Add(made);
            }
    }

    /// <summary>
    /// Shows an offer from the live list, which is separate from the one that MakeOffers fills.
    /// </summary>
    private static void ShowLive(string name)
    {
        var offers = MonetizationSettings.Instance;
        // Has to run before the search, as it produces the live offers that the next line looks
        // through.
        offers.GenerateLiveOffers();
        PopupWindow.Show(offers.AvailableRuntimeLiveOffers.Find(offer => offer.Name == name)!.PopupData);
    }

    /// <summary>
    /// An offer of a kind that the shipped document does not use yet, made as the document would make it, with the
    /// title and text of an offer of its kind (<paramref name="terms"/> + "/Title" and "/Text").
    /// </summary>
    private static void ShowMade(
        MonetizationOfferPopupTypes type,
        string bundle,
        string terms,
        string[]? extra = null,
        float value = 3
    ) =>
        PopupWindow.Show(
            MonetizationSettings
                .Instance.CreateOffer(
                    new OfferData
                    {
                        PopupName = $"Gallery{type}",
                        PopupType = type,
                        BundleId = bundle,
                        LocalizeTitle = terms + "/Title",
                        LocalizeDescription = Loc.Get(terms + "/Text") is null ? null : terms + "/Text",
                        OfferExtraDataArray = extra,
                        ValueOfPack = value,
                        OnboardArray = [],
                    }
                )!
                .PopupData
        );

    /// <summary>A league's or a level's pack, titled and tagged as the offers that the game makes of them are.</summary>
    private static void ShowPack(PopupDataHandler template, string bundle, string number, string title)
    {
        // The changes go to a runtime copy, so the template in the settings keeps its own values.
        // The number fills the gap in the popup's text: "2" for the league pack and "7" for the
        // level pack.
        var popup = template.RuntimeCopy("GalleryPack").PopupData;
        (popup.IAPItemId, popup.ValueOfPack, popup.TextsToFill) = (bundle, 3, [number]);
        (popup.Title, popup.ValueTagType) = (title, ValueTagTypes.XValue);
        PopupWindow.Show(popup);
    }

    /// <summary>
    /// Shows an item boost without going through an offer: the popup is put together here and gets
    /// the boost as its item data.
    /// </summary>
    private static void ShowBoost()
    {
        // Both ends of the boost are counted from the server's clock. It began an hour ago and has
        // 2 days and 5 hours left, or 53 hours, so it is running when the popup shows and its
        // countdown has both days and hours.
        var now = PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        var boost = new ItemBoostData
        {
            ItemIdArray = ["2"],
            StartDate = now.AddHours(-1),
            EndDate = now.AddDays(2).AddHours(5),
            BoostToLevel = 10,
        };
        // Prefab takes the Build method itself, not its result, so the view is not built on this
        // line but when the popup calls for it.
        PopupWindow.Show(
            new PopupData
            {
                PopupName = "GalleryBoost",
                Prefab = PopupRenderViewMonoItemBoost.Build,
                ItemData = boost,
            }
        );
    }

    /// <summary>
    /// Looks among the offers that MakeOffers kept. A name that is not there, or whose offer is not
    /// to be shown, ends in a null reference here, so the entry fails instead of giving a picture
    /// without its popup.
    /// </summary>
    private static void ShowOffer(string name) =>
        PopupWindow.Show(
            MonetizationSettings.Instance.AvailableRuntimeOffers.Find(offer => offer.Name == name)!.PopupData
        );

    /// <summary>
    /// Wraps an action into an entry. The seconds are how long the popup may play before the
    /// picture, from 0.6 up to 1.2 for those that need longer.
    /// </summary>
    private static GalleryEntry Entry(string name, Action show, float seconds) =>
        new(
            name,
            studio =>
            {
                // Comes before the offers are made, because it initializes the managers and loads
                // the catalogue and the player's inventory that they draw on.
                MenuStage.Open(studio);
                // A countdown starts the first time its offer is made, and the offer shows from the next time on.
                MakeOffers();
                // The list left by this second pass is the one that the action below searches.
                MakeOffers();
                show();
                MenuStage.Wait(seconds);
                studio.ShootScreen(allSizes: true, settle: 0.1f);
            }
        );
}
