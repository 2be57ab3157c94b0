namespace Fenwick.Game.Menu.Framework.Popups;

/// <summary>The general popups of the menu.</summary>
public sealed partial class PopupSettings : AbstractScriptableManager<PopupSettings>
{
    public PopupDataHandler OneButtonPopup { get; init; } = null!;
    public PopupDataHandler QuitPopup { get; init; } = null!;
    public PopupDataHandler? RateUsPopup { get; init; }
    public PopupDataHandler? TopBarQuestionPopup { get; init; }
    public PopupDataHandler? TopBarInformationPopup { get; init; }
    public PopupDataHandler? TopBarSuccessPopup { get; init; }
    public PopupDataHandler? TopbarErrorPopup { get; init; }
    public PopupDataHandler? SubscriptionPopup { get; init; }
    public PopupDataHandler? ChestStorePopup { get; init; }
    public PopupDataHandler? CurrencyStorePopupHC { get; init; }
    public PopupDataHandler? CurrencyStorePopupSC { get; init; }
    public PopupDataHandler? CharacterPointStorePopup { get; init; }
    public PopupDataHandler? UpgradePopup { get; init; }
    public PopupDataHandler? ItemInfoPopup { get; init; }
    public PopupDataHandler? ChestInfoPopup { get; init; }
    public PopupDataHandler? MissionClaimRewardPopup { get; init; }
    private readonly PopupDataHandler? _dailyLoginRewardPopup;

    /// <summary>The daily login with its tracks, which the home screen's tile opens.</summary>
    public PopupDataHandler? DailyLoginRewardPopup
    {
        get => _dailyLoginRewardPopup;
        init => _dailyLoginRewardPopup = value;
    }
    public PopupDataHandler? DailyOfferPopup { get; init; }
    public PopupDataHandler? OfferTimeEndAreYouSureToClose { get; init; }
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
        targetPopup.ItemData = window.CurrentPopupData;
        targetPopup.Order = int.MinValue;
        if (!hasAnotherPopupAlready || window.CurrentPopupData is not { } interrupted)
        {
            PopupWindow.Show(targetPopup);
            return;
        }

        interrupted.Order = int.MinValue + 1;
        targetPopup.ActionsToFill = [OnClickCloseButton];
        window.EnqueuePopup(targetPopup);
        window._CloseCurrentPopup();
    }

    public void ShowItemInfoPopup(IUpgradableItem item)
    {
        if (ItemInfoPopup?.PopupData is not { } popup)
            return;
        popup.Extras = $"{item.GlobalID}";
        ShowInfoPopup(popup, PopupWindow.Current is not null);
    }

    /// <param name="timedItemId">The timed item that gives the chest, if one does.</param>
    public void ShowChestInfoPopup(
        string itemId,
        CurrencyTypes currencyType,
        int price,
        string? timedItemId,
        bool isBothTimedAndPricedItem
    )
    {
        if (ChestInfoPopup?.PopupData is not { } popup)
            return;
        popup.Extras = itemId;
        if (timedItemId is null || isBothTimedAndPricedItem)
            popup.TextsToFill =
            [
                $"{(currencyType == CurrencyTypes.None ? 0 : price)}",
                $"{currencyType}",
                timedItemId ?? "",
            ];
        else
            (popup.TextsToFill, popup.Booleans) = (["", "", timedItemId], [false]);
        ShowInfoPopup(popup, PopupWindow.Current is not null);
    }

    private static void OnClickCloseButton(object? interrupted)
    {
        var window = WindowSettings.Instance.GetWindow<PopupWindow>();
        // The record is shared: it keeps this action when it is next shown with nothing beneath it.
        if (interrupted is PopupData popup)
        {
            var copy = popup.ShallowCopy();
            copy.Order = int.MinValue;
            copy.ResetOnboardCheckBase();
            window.EnqueuePopup(copy);
        }
        window._CloseCurrentPopup();
    }
}
