/*
 * Holds the handlers of the menu's general popups and shows item and chest information, which may
 * cut in on an open popup. ShowItemInfoPopup and ShowChestInfoPopup write their subject into a
 * shared record and pass it to ShowInfoPopup, which shows it directly or queues it ahead and
 * closes the current popup. The interrupted record travels in ItemData; pressing the first button
 * queues a copy of it again, through OnClickCloseButton. Order sets the place in the queue, the
 * lowest coming first.
 */
namespace Fenwick.Game.Menu.Framework.Popups;

/// <summary>The general popups of the menu.</summary>
public sealed partial class PopupSettings : AbstractScriptableManager<PopupSettings>
{
    /// <summary>
    /// These three are plain fields and can be replaced at any time; the handlers behind the
    /// properties below are fixed once the object is created.
    /// </summary>
    public PopupDataHandler? RateUsPopup;
    public PopupDataHandler? MissionClaimRewardPopup;
    public PopupDataHandler? OfferTimeEndAreYouSureToClose;
    private readonly PopupDataHandler? _topBarQuestionPopup;
    private readonly PopupDataHandler? _topBarInformationPopup;
    private readonly PopupDataHandler? _topBarSuccessPopup;
    private readonly PopupDataHandler? _topbarErrorPopup;
    private readonly PopupDataHandler? _subscriptionPopup;
    private readonly PopupDataHandler? _chestStorePopup;
    private readonly PopupDataHandler? _currencyStorePopupHC;
    private readonly PopupDataHandler? _currencyStorePopupSC;
    private readonly PopupDataHandler? _characterPointStorePopup;
    /// <summary>
    /// Stands behind UpgradePopup, in spite of the different name.
    /// </summary>
    private readonly PopupDataHandler? _upgradeItemPopup;
    private readonly PopupDataHandler _oneButton = null!;
    private readonly PopupDataHandler? _itemInfoPopup;
    private readonly PopupDataHandler? _chestInfoPopup;
    private readonly PopupDataHandler? _dailyLoginRewardPopup;

    /// <summary>
    /// This handler and QuitPopup are declared as never null, so whoever creates the settings must
    /// set them. The nullable ones may be missing; the item and chest methods below then return
    /// without showing anything.
    /// </summary>
    public PopupDataHandler OneButtonPopup
    {
        get => _oneButton;
        init => _oneButton = value;
    }
    public PopupDataHandler QuitPopup { get; init; } = null!;
    public PopupDataHandler? TopBarQuestionPopup
    {
        get => _topBarQuestionPopup;
        init => _topBarQuestionPopup = value;
    }
    public PopupDataHandler? TopBarInformationPopup
    {
        get => _topBarInformationPopup;
        init => _topBarInformationPopup = value;
    }
    public PopupDataHandler? TopBarSuccessPopup
    {
        get => _topBarSuccessPopup;
        init => _topBarSuccessPopup = value;
    }
    public PopupDataHandler? TopbarErrorPopup
    {
        get => _topbarErrorPopup;
        init => _topbarErrorPopup = value;
    }
    public PopupDataHandler? SubscriptionPopup
    {
        get => _subscriptionPopup;
        init => _subscriptionPopup = value;
    }
    public PopupDataHandler? ChestStorePopup
    {
        get => _chestStorePopup;
        init => _chestStorePopup = value;
    }
    public PopupDataHandler? CurrencyStorePopupHC
    {
        get => _currencyStorePopupHC;
        init => _currencyStorePopupHC = value;
    }
    public PopupDataHandler? CurrencyStorePopupSC
    {
        get => _currencyStorePopupSC;
        init => _currencyStorePopupSC = value;
    }
    public PopupDataHandler? CharacterPointStorePopup
    {
        get => _characterPointStorePopup;
        init => _characterPointStorePopup = value;
    }
    public PopupDataHandler? UpgradePopup
    {
        get => _upgradeItemPopup;
        init => _upgradeItemPopup = value;
    }

    /// <summary>The item information popup; also read by the item views that open it.</summary>
    public PopupDataHandler? ItemInfoPopup
    {
        get => _itemInfoPopup;
        init => _itemInfoPopup = value;
    }
    public PopupDataHandler? ChestInfoPopup
    {
        get => _chestInfoPopup;
        init => _chestInfoPopup = value;
    }

    /// <summary>The daily login with its tracks, which the home screen's tile opens.</summary>
    public PopupDataHandler? DailyLoginRewardPopup
    {
        get => _dailyLoginRewardPopup;
        init => _dailyLoginRewardPopup = value;
    }
    public PopupDataHandler? DailyOfferPopup { get; init; }
    public PopupDataHandler? NewLanguagePopup { get; init; }
    public PopupDataHandler? DonatePopup { get; init; }
    public PopupDataHandler? AskForNotificationPopup { get; init; }
    public PopupDataHandler? LeagueUpPopup { get; init; }
    public PopupDataHandler? CardGamePopup { get; init; }
    public PopupDataHandler? LuckyDrawCompensationPopup { get; init; }

    /// <summary>The game's page in a store. Empty: a deployment sets it.</summary>
    public string StorePageAddress { get; init; } = "";

    /// <summary>Where players write to. Empty: a deployment sets it.</summary>
    public string SupportAddress { get; init; } = "";

    /// <summary>Shows a popup before all others. One that it interrupts comes back when its first button is pressed.</summary>
    public void ShowInfoPopup(PopupData targetPopup, bool hasAnotherPopupAlready)
    {
        var window = WindowSettings.Instance.GetWindow<PopupWindow>();
        // Set before the branch, so it is null when nothing is open. OnClickButton hands ItemData
        // to the pressed button's action, which is how OnClickCloseButton learns what to bring
        // back.
        targetPopup.ItemData = window.CurrentPopupData;
        targetPopup.Order = int.MinValue;
        // Both must hold for an interruption: the caller says that a popup is open, and the window
        // has a current record. Otherwise the popup is simply shown.
        if (!hasAnotherPopupAlready || window.CurrentPopupData is not { } interrupted)
        {
            PopupWindow.Show(targetPopup);
            return;
        }

        // One step behind the information popup: -2147483647 against its -2147483648, so the
        // interrupted popup still comes before ordinary ones but not before this one.
        interrupted.Order = int.MinValue + 1;
        targetPopup.ActionsToFill = [OnClickCloseButton];
        // Queued before the close, so that it is already waiting when the window looks for its
        // next popup.
        window.EnqueuePopup(targetPopup);
        window._CloseCurrentPopup();
    }

    public void ShowItemInfoPopup(IUpgradableItem item)
    {
        if (ItemInfoPopup?.PopupData is not { } popup)
            return;
        // The item's ID travels as text in the shared record, so each call overwrites the item
        // shown before.
        popup.Extras = $"{item.GlobalID}";
        ShowInfoPopup(popup, PopupWindow.Current is not null);
    }

    /// <summary>Shows what a chest holds; a chest sold for a currency shows its catalog price, a timed one the item that gives it.</summary>
    /// <param name="timedItemData">The timed item that gives the chest, if one does.</param>
    public void ShowChestInfoPopup(
        string itemId,
        CurrencyTypes currencyType,
        TimedItemData? timedItemData,
        bool isBothTimedAndPricedItem
    )
    {
        if (ChestInfoPopup?.PopupData is not { } popup)
            return;
        popup.Extras = itemId;
        // A chest with no timed item, or one both timed and priced, takes the price branch; only a
        // purely timed one takes the other, with price and currency left empty.
        if (timedItemData is null || isBothTimedAndPricedItem)
        {
            // The price is 0 in three cases: the currency is None, the catalog does not have the
            // item, or the item has no price in that currency.
            var price =
                currencyType == CurrencyTypes.None
                    ? 0
                    : StoreSettings
                        .Instance.GetCatalogItemById(itemId)
                        ?.VirtualCurrencyPrices.GetValueOrDefault(PlayerInventoryHelper.ToKey(currencyType))
                        ?? 0;
            // The order is price, currency, timed item ID. A chest priced at 50 with no timed item
            // gives "50", the currency's name and "".
            popup.TextsToFill = [$"{price}", $"{currencyType}", timedItemData?.ID ?? ""];
        }
        else
            (popup.TextsToFill, popup.Booleans) = (["", "", timedItemData.ID], [false]);
        ShowInfoPopup(popup, PopupWindow.Current is not null);
    }

    /// <summary>
    /// Runs as action 0 of an information popup, with that record's ItemData as its argument. When
    /// it is null, nothing is queued and the popup just closes.
    /// </summary>
    private static void OnClickCloseButton(object? interrupted)
    {
        var window = WindowSettings.Instance.GetWindow<PopupWindow>();
        // The record is shared: it keeps this action when it is next shown with nothing beneath it.
        if (interrupted is PopupData popup)
        {
            // The new order and the onboard reset go to the copy, so the interrupted record itself
            // is not changed here.
            var copy = popup.ShallowCopy();
            copy.Order = int.MinValue;
            copy.ResetOnboardCheckBase();
            // As in ShowInfoPopup, queuing comes before closing, so the returning popup is the
            // next one the window finds.
            window.EnqueuePopup(copy);
        }
        window._CloseCurrentPopup();
    }
}
