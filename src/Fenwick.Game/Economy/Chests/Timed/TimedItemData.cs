namespace Fenwick.Game.Economy.Chests.Timed;

/// <summary>
/// A reward that recharges on the server's clock: its rules come from the timed item document, its last collection from
/// the player's data, and whether an ad's charge was taken from this device.
/// </summary>
public partial class TimedItemData : Asset, IShowroomData
{
    private const int DaysThatStartCharged = 3;
    private const int TestReminderSeconds = 30;

    protected CompositeDisposable? _compositeDisposable;

    /// <summary>Which of the items holds the one reminder that something lies full and forgotten.</summary>
    public static string RegisteredYouForgotNotificationId = "";

    static TimedItemData() => Runtime.Resetting += () => RegisteredYouForgotNotificationId = "";

    public string _id = "";
    public string ID => _id;

    /// <summary>Its catalog item comes from other sources too: what is held does not count, nor stop the charging.</summary>
    public bool _sharedCatalogItem;
    public bool SharedCatalogItem => _sharedCatalogItem;
    public Func<AbstractShowroomScrollViewUIItem>? _showroomPrefab;
    public bool _collectOnInitializedFirstTime;
    public bool CollectOnInitializedFirstTime => _collectOnInitializedFirstTime;
    public bool _sendFullForgotNotification;

    public TimedItemDataTitle? TitleData { get; set; }
    public TimedItemDataPlayer? PlayerData { get; set; }
    public bool IsFirstCollection = true;
    public bool UnlimitedAvailable;

    /// <summary>A store product grants it, so the collection names no catalog item.</summary>
    public bool IsIAP;
    public TimedItemDataLocal? LocalData { get; set; }
    public float YouForgotNotificationReminderTimeInSeconds = 60;

    /// <summary>Tell the player that the item has charged again.</summary>
    public Func<NotificationScriptableObject?>[] TargetNotificationDataForWhenAvaibleArray = [];

    /// <summary>Reminds him of an item that lies full.</summary>
    public Func<NotificationScriptableObject?>? TargetNotificationDataForYouForgot;
    public PopupDataHandler[] RelatedPopupArray = [];

    public CurrencyTypes CurrencyType => TitleData?.CurrencyType ?? CurrencyTypes.None;

    /// <summary>What the player holds of what it grants: his balance of a currency, his stack of an item.</summary>
    public int CurrentItemCount =>
        TitleData is not { } title ? 0
        : title.CurrencyType != CurrencyTypes.None
            ? PlayfabLocalLayer.Instance.PlayerCurrencies.GetValueOrDefault(title.CurrencyType)
        : _sharedCatalogItem ? 0
        : PlayfabLocalLayer.Instance.GetItem(title.CatalogItemId).RemainingUses ?? 0;

    public int MaximumCharge =>
        TitleData is not { } title
            ? 0
            : (title.SubMaximumCharge != 0 ? title.SubMaximumCharge : title.MaximumCharge)
                * (HasEventPass ? title.PassMultiplier : 1);

    public int InitialDeposit => TitleData?.InitialDeposit ?? 0;
    public float ChargeTimeInHours => TitleData?.ChargeTimeInHours ?? 0;
    public int PassMultiplier => TitleData?.PassMultiplier ?? 1;
    public bool InitialDepositCharge => MaximumCharge < InitialDeposit;
    public bool AdAvabilityToFill => TitleData?.RewardedVideoActive == true;

    private static bool HasEventPass => MilestoneSettings.IsLoaded && MilestoneSettings.Instance.HasCurrentEventPass;

    public virtual Func<AbstractShowroomScrollViewUIItem>? GetShowroomPrefab() => _showroomPrefab;

    public virtual Type DataClassType => GetType();

    public virtual void RegisterHandlers()
    {
        _compositeDisposable = [];
        if (TargetNotificationDataForYouForgot?.Invoke() is { TestMode: true } reminder)
            BrambleNotificationManager.ScheduleNotification(reminder, Clock.Now.AddSeconds(TestReminderSeconds));
        foreach (var available in TargetNotificationDataForWhenAvaibleArray.Select(asset => asset()))
            if (available is { TestMode: true })
                BrambleNotificationManager.ScheduleNotification(available, Clock.Now + RemainingTimeTillNextFill);
    }

    public virtual void UnRegisterHandlers()
    {
        _compositeDisposable?.Dispose();
        _compositeDisposable = null;
    }

    public virtual void Reset() => TimedItemsSettings.Instance.ResetCollectedTime(ID);

    public virtual void OnRewardCollected() => TryScheduleWhenAvaibleNotification();

    public virtual void RefreshNotifications()
    {
        TryScheduleWhenAvaibleNotification();
        TryScheduleYouForgotNotification();
    }

    public TimedItemData FindOriginalData() => TimedItemsSettings.Instance.FindOriginalData(this);

    /// <summary>Names the item that the related popups sell.</summary>
    public void UpdatePopupData()
    {
        foreach (var handler in RelatedPopupArray)
            if (handler?.PopupData is { } popup)
                popup.NonSerializedIAPItemId = TitleData?.CatalogItemId;
    }

    /// <summary>A player's first record: charged already, unless the deposit is more than the item can hold.</summary>
    public TimedItemDataPlayer NewPlayerRecord(DateTime now) =>
        new() { LastCollectedTime = InitialDepositCharge ? now : now.AddDays(-DaysThatStartCharged) };
}
