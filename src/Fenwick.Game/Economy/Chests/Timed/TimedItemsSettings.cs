/*
 * Joins three sources on each timed item by its ID: the title rules, the player's records and the
 * flags kept on this device. Title data comes first, because InitializePlayerData reads it to
 * credit deposits. After that events drive the class: a change of player data in the local layer
 * runs InitializePlayerData again, an opened main menu window reschedules notifications, and an
 * attempt to validate a purchase collects what is available. AllTimedItemDatas is the list that
 * these passes walk, while the dictionaries hold the records that the items point to.
 */
using PrefKeys = Fenwick.Game.Core.Tables.Marrow_Library.PlayerPrefs;

namespace Fenwick.Game.Economy.Chests.Timed;

/// <summary>Every timed item, with the three documents that make them: the rules, the player's collections and this device's.</summary>
[ReadsTitleDocument("v0.6_TimedItemSettings_{n}", typeof(Dictionary<string, TimedItemDataTitle>))]
public sealed partial class TimedItemsSettings : AbstractScriptableManager<TimedItemsSettings>
{
    private const int MIN_SCHEDULE_DELAY_FOR_POPUPS_IN_SECONDS = 30;

    private bool _currentlyCollection;
    /// <summary>
    /// Clock time in whole seconds of the last rescheduling. It starts at 0, so a window opened
    /// while the clock reads 30 or less schedules nothing.
    /// </summary>
    private int _lastScheduleTime;
    private bool _updatedLevelBaseContent;

    public TimedItemData? _winChestKeyItemData;
    public TimedItemData? _eventTicketItemData;
    public TimedItemData? _freeBigChestData;
    public TimedItemData? _freeSmallChestData;
    /// <summary>
    /// Each ID here needs a record in the title document, or InitializeTitleData throws. An ID
    /// without a player or local record is given a new one instead.
    /// </summary>
    public TimedItemData[] AllTimedItemDatas = [];
    public Dictionary<string, TimedItemDataTitle>? AllTimedItemDataTitle;
    /// <summary>
    /// The last player document that gave records. It is null until one does, and a later empty
    /// reading does not clear it.
    /// </summary>
    public Dictionary<string, TimedItemDataPlayer>? AllTimedItemDataPlayer;
    public Dictionary<string, TimedItemDataLocal> AllTimedItemDataLocal = [];

    public TimedItemData? EventTicketItemData => _eventTicketItemData;
    public TimedItemData? FreeBigChestData => _freeBigChestData;
    public TimedItemData? FreeSmallChestData => _freeSmallChestData;

    /// <summary>Whether a collection has gone to the server and not yet been answered.</summary>
    public bool IsCollecting => _currentlyCollection;

    public void InitializeTitleData(string json)
    {
        var title =
            JsonHelper.Deserialize<Dictionary<string, TimedItemDataTitle>>(json)
            ?? throw new InvalidDataException("The timed item document does not read.");
        // An empty preference means that nothing has been saved yet. Both documents are parsed
        // before either field is assigned, so one that fails to parse leaves the earlier data in
        // place.
        var localText = Prefs.Plain.GetString(PrefKeys.AllTimedItemDataLocal, "");
        var local = localText == "" ? null : JsonHelper.Deserialize<Dictionary<string, TimedItemDataLocal>>(localText);
        AllTimedItemDataTitle = title;
        AllTimedItemDataLocal = local ?? [];
        foreach (var item in AllTimedItemDatas)
        {
            item.TitleData = title.TryGetValue(item.ID, out var record)
                ? record
                : throw new KeyNotFoundException($"The timed item document has no {item.ID}.");
            // A new record made here is not added to the dictionary; UpdateTimedItemDataLocal does
            // that once there is something to save.
            item.LocalData = AllTimedItemDataLocal.GetValueOrDefault(item.ID) ?? new();
        }
        if (_updatedLevelBaseContent)
            return;
        _updatedLevelBaseContent = true;
        foreach (var item in AllTimedItemDatas.Where(item => item.TitleData!.LevelBaseContent))
        {
            // The level settings, not the document, decide the catalog item here, and the popup
            // data is refreshed only after the swap.
            item.TitleData!.CatalogItemId = LevelBaseContentSettings
                .Instance.GetPlayerCurrentLevelContentData(item.ID)
                .CatalogItemId;
            item.UpdatePopupData();
        }
    }

    /// <summary>
    /// Hands each item its record. An item that the player has never had starts charged, unless it starts with a deposit
    /// larger than it can hold, which is credited here unless only the server grants it.
    /// </summary>
    public void InitializePlayerData(string json)
    {
        // Clearing first makes an item that is missing from the records count as never collected,
        // instead of keeping its record from an earlier call.
        foreach (var item in AllTimedItemDatas)
            (item.PlayerData, item.IsFirstCollection) = (null, true);
        if (json != "" && JsonHelper.Deserialize<Dictionary<string, TimedItemDataPlayer>>(json) is { } player)
            AllTimedItemDataPlayer = player;
        // A reading that brings no collections, or none that reads, leaves the items on the collections last known:
        // fresh records would show every item charged, which the server would then refuse to pay.
        foreach (var item in AllTimedItemDatas)
            if (AllTimedItemDataPlayer?.GetValueOrDefault(item.ID) is { } record)
                (item.PlayerData, item.IsFirstCollection) = (record, false);

        var now = PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        var layer = PlayfabLocalLayer.Instance;
        // Runs once the known records are assigned and before any collecting or scheduling. A
        // chest without a record still has null PlayerData at this point.
        foreach (var chest in AllTimedItemDatas.OfType<AbstractTimedItemDataMissionChest>())
            chest.UpdateData();
        foreach (var item in AllTimedItemDatas)
        {
            if (item.PlayerData is null)
            {
                // The new record goes on the item alone, not into AllTimedItemDataPlayer, and
                // IsFirstCollection stays true.
                item.PlayerData = item.NewPlayerRecord(now);
                if (item.CollectOnInitializedFirstTime)
                {
                    CollectTimedItem(item, null, null);
                    continue;
                }
                if (item.InitialDepositCharge && item.TitleData is { DontGrantItem: false } title)
                {
                    // The deposit is credited to the local layer. Without a currency it becomes an
                    // inventory entry under the timed item's own ID, so a deposit of 3 gives an
                    // entry with 3 uses; otherwise it raises the balance.
                    if (title.CurrencyType == CurrencyTypes.None)
                        layer.UserInventory.Add(
                            new()
                            {
                                ItemId = title.CatalogItemId,
                                RemainingUses = title.InitialDeposit,
                                ItemInstanceId = item.ID,
                            }
                        );
                    else
                        layer.ModifyCurrency(title.CurrencyType, title.InitialDeposit, true);
                }
            }
            else if (item.CollectOnInitializedFirstTime)
            {
                // An item with a record is collected here too, so each run of this method asks for
                // it again. The continue leaves out the scheduling below.
                CollectTimedItem(item, null, null);
                continue;
            }
            item.TryScheduleYouForgotNotification();
            item.TryScheduleWhenAvaibleNotification();
        }
    }

    public TimedItemData? GetTimedItemData(string id)
    {
        // An unknown id is logged and answered with null, so callers must check; FindOriginalData
        // throws in the same case.
        if (Array.Find(AllTimedItemDatas, item => item.ID == id) is { } found)
            return found;
        Log.Error("There is no timed item data for this id :  " + id);
        return null;
    }

    /// <summary>The live item of the same id as a copy held elsewhere.</summary>
    public TimedItemData FindOriginalData(TimedItemData data) =>
        Array.Find(AllTimedItemDatas, item => item.ID == data.ID)
        ?? throw new KeyNotFoundException("THERE IS NO ORIGINAL DATA FOR :  " + data.ID);

    /// <summary>Starts the item charged again, as though last collected three days ago.</summary>
    public void ResetCollectedTime(string timedItemId)
    {
        if (
            !PlayfabDataManager.Instance.Exists()
            || AllTimedItemDataPlayer?.GetValueOrDefault(timedItemId) is not { } record
        )
            return;
        // Changes the record in memory only; nothing is saved or sent from here.
        record.LastCollectedTime = PlayfabDataManager.Instance.CurrentPlayfabServerTime.AddDays(-3);
    }

    public void UpdateTimedItemDataLocal(TimedItemData data, bool rewardedVideoCollected)
    {
        // The stored record replaces the loose one that InitializeTitleData may have given the
        // item, so the item and the saved dictionary share one record.
        if (!AllTimedItemDataLocal.TryGetValue(data.ID, out var local))
            AllTimedItemDataLocal[data.ID] = local = new();
        local.RewardedVideoCollected = rewardedVideoCollected;
        data.LocalData = local;
        Prefs.Plain.SetString(PrefKeys.AllTimedItemDataLocal, JsonHelper.Serialize(AllTimedItemDataLocal));
    }

    protected override void OnInitilaztionComplete()
    {
        foreach (var item in AllTimedItemDatas)
            item.RegisterHandlers();
        Handle<EventLocalLayerDataUpdate>(OnLocalLayerUpdate);
        Handle<EventMainMenuWindowChange>(OnWindowChange);
        Handle<EventTryPurchaseValidate>(_ => CollectAllAvailableItems());
    }

    protected override void OnDestroyComplete()
    {
        foreach (var item in AllTimedItemDatas)
            item.UnRegisterHandlers();
    }

    private void OnLocalLayerUpdate(EventLocalLayerDataUpdate update)
    {
        // Updates are ignored until the title data and a first set of player records are in place.
        // A missing value is passed on as "", which keeps the last known records.
        if (
            update.UpdateType == PlayfabLocalLayerUpdateTypes.LocalPlayerData
            && AllTimedItemDataTitle is not null
            && AllTimedItemDataPlayer is not null
        )
            InitializePlayerData(PlayfabLocalLayer.Instance.GetCustomData(Keys.PlayerCustomData.TimedItemData) ?? "");
    }

    private void OnWindowChange(EventMainMenuWindowChange change)
    {
        // The gap must be more than 30: after a pass stored as 100, a window opened at 130 is
        // turned away and one at 131 goes through.
        if (
            change.WindowState != WindowStates.Opened
            || Clock.UnscaledTime - _lastScheduleTime <= MIN_SCHEDULE_DELAY_FOR_POPUPS_IN_SECONDS
        )
            return;
        foreach (var item in AllTimedItemDatas)
        {
            item.TryScheduleYouForgotNotification();
            item.TryScheduleWhenAvaibleNotification();
        }
        _lastScheduleTime = (int)Clock.UnscaledTime;
    }
}
