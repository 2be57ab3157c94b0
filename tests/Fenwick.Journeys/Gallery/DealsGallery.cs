using Fenwick.Server.Content;

namespace Fenwick.Journeys.Gallery;

/// <summary>The showroom at home, the daily deals, and the popups of the season pass and of the other sales.</summary>
internal sealed class DealsGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            Entry("menu/sales/showroom", ShowShowroom, 1.2f, withoutServer: true),
            Entry("menu/sales/daily-deals", ShowDailyDeals, 0.6f),
            Entry("menu/sales/daily-deals-locked", ShowDailyDealsLockNote, 0.8f),
            Entry(
                "menu/sales/premium",
                () => PopupWindow.Show(PopupSettings.Instance.SubscriptionPopup!.PopupData),
                0.6f
            ),
            Entry("menu/sales/premium-pass", ShowPremiumPass, 1.5f),
            Entry("menu/sales/pass-info", () => MainMenuFlowSettings.Instance.OpenEventPassInfoPopup(), 0.6f),
            Entry("menu/sales/pass-missed-rewards", () => ShowPassPopup(missed: true), 0.8f),
            Entry("menu/sales/pass-buy-level", () => ShowPassPopup(missed: false), 0.8f),
            Entry(
                "menu/sales/consumable",
                () => ShowPredefined(MonetizationSettings.BuyConsumablesMatchBefore, "22"),
                0.8f
            ),
            Entry(
                "menu/sales/consumables-for-ad",
                () => ShowPredefined(MonetizationSettings.ExpensiveAdConsumableOffer),
                0.8f
            ),
            Entry("menu/sales/gold-for-ad", () => ShowPredefined(MonetizationSettings.LimitedTimeGoldOffer), 0.8f),
            Entry("menu/sales/upgrade", () => ShowUpgrade("9", rewarded: false), 1.2f),
            Entry("menu/sales/upgrade-for-ad", () => ShowUpgrade("24", rewarded: true), 1.2f),
            Entry("menu/sales/chest-info", ShowChestInfo, 1),
            Entry("menu/sales/chest-info-free", ShowFreeChestInfo, 1),
            Entry("menu/sales/chest-info-for-an-ad", ShowChestInfoForAnAd, 1),
            Entry("menu/sales/free-rewards", () => ShowTemplate(MonetizationOfferPopupTypes.Classic_FreeRewards), 2.5f),
            Entry("menu/sales/rent", () => ShowPredefined(MonetizationSettings.RentOffer, "3"), 1.2f),
        ];

    /// <param name="withoutServer">
    /// For what saves the player's progress as it shows: the stage has no server to take the save, which would otherwise
    /// wait at the head of the queue and report the lost connection.
    /// </param>
    private static GalleryEntry Entry(string name, Action show, float seconds, bool withoutServer = false) =>
        new(
            name,
            studio =>
            {
                MenuStage.Open(studio);
                // Only the popup of the entry: none of what greets the player at home.
                PopupWindow.Current?.CurrentPopupDataList.Clear();
                PopupWindow._CloseWindowDirectly();
                PlayfabFunctionHandler.STOP_FUNCTONS = withoutServer;
                try
                {
                    show();
                    MenuStage.Wait(seconds);
                    studio.ShootScreen(allSizes: true, settle: 0.1f);
                }
                finally
                {
                    PlayfabFunctionHandler.STOP_FUNCTONS = false;
                }
            }
        );

    /// <summary>The offers of the title's document, as the game makes them once its player is past the tutorials.</summary>
    private static void ShowShowroom()
    {
        LoadTitle();
        TutorialSettings.Instance.IsTutorialsFinished = true;
        MonetizationSettings.Instance.GenerateRuntimeOffers();
    }

    /// <summary>One of the offers that come with the game, about an item of the player's when it needs one.</summary>
    private static void ShowPredefined(string name, string? itemId = null)
    {
        LoadTitle();
        var data = MonetizationSettings
            .Instance._predefinedOfferArray.Find(offer => offer.PopupData.PopupName == name)!
            .PopupData;
        if (itemId is not null)
            data.ItemData = InventorySettings.Instance.UpgradableItemDictionary[itemId];
        PopupWindow.Show(data);
    }

    /// <summary>The upgrade popup as the arsenal opens it.</summary>
    private static void ShowUpgrade(string itemId, bool rewarded)
    {
        var data = PopupSettings.Instance.UpgradePopup!.PopupData;
        // The title names the item's kind, as the menu's own offers do.
        var title = StoreSettings.Instance.GetCatalogItemById(itemId)?.ItemClass switch
        {
            Keys.ItemClass.Armor => "FW_PopupWindow/UpgradeYourArmor",
            Keys.ItemClass.Helmet => "FW_PopupWindow/UpgradeYourHelmet",
            Keys.ItemClass.BootArmor => "FW_PopupWindow/UpgradeYourBoot",
            Keys.ItemClass.Character => "FW_PopupWindow/UpgradeYourCharacter",
            _ => "FW_PopupWindow/UpgradeYourWeapon",
        };
        (data.ItemData, data.TextsToFill, data.Booleans) = (
            InventorySettings.Instance.UpgradableItemDictionary[itemId],
            [Utility.Translate(title)],
            [rewarded]
        );
        PopupWindow.Show(data);
    }

    private static void ShowTemplate(MonetizationOfferPopupTypes type)
    {
        var popup = MonetizationSettings.Instance.GetPopupDataCopy(type, null)!.PopupData;
        PopupWindow.Show(popup);
        Stage.Find<FreeRewardPopup>()?.OpenWeaponReward();
    }

    /// <summary>A rare chest's contents, as its tile's information button shows them.</summary>
    internal static void ShowChestInfo()
    {
        LoadTitle();
        PopupSettings.Instance.ShowChestInfoPopup("LegendaryChest", CurrencyTypes.HardCurrency, null, false);
    }

    /// <summary>A chest cheap enough to be had for an ad, as a player who has never paid sees it.</summary>
    private static void ShowChestInfoForAnAd()
    {
        LoadTitle();
        PopupSettings.Instance.ShowChestInfoPopup(
            nameof(ChestTypes.RareChest),
            CurrencyTypes.HardCurrency,
            null,
            false
        );
    }

    /// <summary>The free chest's contents, as its tile at home shows them, with its own button to take it.</summary>
    private static void ShowFreeChestInfo()
    {
        LoadTitle();
        PopupSettings.Instance.ShowChestInfoPopup(
            nameof(ChestTypes.CommonChest),
            CurrencyTypes.HardCurrency,
            TimedItemsSettings.Instance.GetTimedItemData(Keys.TimedItemData.FreeChest_1),
            false
        );
    }

    private static MilestoneData Season =>
        MilestoneSettings.Instance.MilestoneData[MonetizationSettings.Instance.LiveEventData.CurrentEventId];

    /// <summary>The season's pass as its offer shows it, with the title's own live event.</summary>
    private static void ShowPremiumPass()
    {
        LoadTitle();
        var template = MonetizationSettings.Instance.GetPopupDataCopy(
            MonetizationOfferPopupTypes.Classic_BattlePass,
            null
        )!;
        template.PopupData.Title = "FW_PassPopups/Title";
        PopupWindow.Show(template.PopupData);
    }

    /// <summary>A pass cell of the season at its fourth step, as the road hands it to its popups.</summary>
    private static void ShowPassPopup(bool missed)
    {
        LoadTitle();
        MilestoneSettings.Instance.IncreaseProgress(
            MilestoneSettings.CurrentEventId,
            Season.ItemArray[3].NeededProgress
        );
        var cell = Template.Of<MilestoneUIItem>();
        cell.UpdateContent(
            new MilestoneContent
            {
                MilestoneItem = Season.ItemArray[3],
                PreviousMilestoneItem = Season.ItemArray[2],
                NextMilestoneItem = Season.ItemArray[4],
            }
        );
        cell.Init(Season.ItemArray[3], MilestoneItemState.Finished, null);
        if (missed)
            MilestoneSettings.Instance.ShowMissedRewardsPopup(cell);
        else
            MilestoneSettings.Instance.ShowBuyProgressPopup(cell);
    }

    /// <summary>The title's offers and the season's track, without what start-up asks of the server.</summary>
    private static void LoadTitle()
    {
        var content = new GameContent(Path.Combine(AppContext.BaseDirectory, "content"), embedded: false);
        T Read<T>(string key) => JsonHelper.Deserialize<T>(content.TitleData[key])!;
        MonetizationSettings.Instance.SetMonetizationSettings(
            Read<MonetizationSettingsData>(Keys.TitleData.MonetizationSettings)
        );
        MilestoneSettings.Instance.SetMilestoneData(
            Read<Dictionary<string, MilestoneData>>(Keys.TitleData.MilestoneSettings)
        );
        MilestoneSettings.Instance.CompleteItems([]);
        DailyOfferSettings.Instance.DailyOfferData = Read<DailyOfferData>(Keys.TitleData.DailyOfferSettings);
        ChestContentSettings.Instance.Data = Read<ContainerContentSettings>(Keys.TitleData.ContainerContentSettings);
        LevelBaseContentSettings.Instance.LevelBaseContent = Read<Dictionary<string, LevelBaseContentData[]>>(
            Keys.TitleData.LevelBaseContent
        );
    }

    /// <summary>A day's deals in each state a cell can be in: free, priced, taken and locked.</summary>
    /// <summary>The deals with the note of a locked one open, as a press on its lock leaves it.</summary>
    private static void ShowDailyDealsLockNote()
    {
        ShowDailyDeals();
        Routine.After(
            0.4f,
            () =>
                Stage
                    .FindAll<LockReasonPopupLevelComponent>(includeInactive: true)
                    .FirstOrDefault(note => note.Transform.Parent?.Object.ActiveInHierarchy == true)
                    ?.OpenObject()
        );
    }

    private static void ShowDailyDeals()
    {
        LoadTitle();
        PlayfabLocalLayer.Instance.Level = 4;
        DailyOfferSettings.Instance.MarkCollected(2);
        PopupWindow.Show(PopupSettings.Instance.DailyOfferPopup!.PopupData);
    }
}
