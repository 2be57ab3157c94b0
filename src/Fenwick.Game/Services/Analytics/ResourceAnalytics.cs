/*
 * Collects gains and spends from the event bus in a queue of records, and keeps for each chest
 * type a first-in, first-out list of where its chests came from. Source changes, opened chests and
 * validated purchases feed the queue, and each handled one ends in SendResourceEvents.
 * RegisterCatalogItemAsResource unpacks a catalog item into both stores; ChestOpenedEvents takes a
 * source out again to label what the chest gave. The source lists are loaded before the handlers
 * are subscribed, and SaveContainerSource writes them back.
 */
namespace Fenwick.Game.Services.Analytics;

/// <summary>
/// Reports every gain and spend of currency, points and items, with the kind of source and the screen. Changes are
/// queued, equal ones merged, and sent at the end of each handled change. A chest granted in a bought bundle remembers
/// its source until a chest of its type is opened, across restarts.
/// </summary>
public sealed partial class ResourceAnalytics
{
    /// <summary>
    /// The two histories are stored under these keys, so changing one loses the sources noted on
    /// existing installs.
    /// </summary>
    public const string ContainerSourceHistoryKey = "ContainerSourceHistory";
    public const string ContainerSourceHistoryCustomIDKey = "ContainerSourceHistoryCustomID";

    /// <summary>
    /// The catalog ids that count as chests. The match is exact, and other ids are never noted as a
    /// source.
    /// </summary>
    private readonly string[] _avaibleContainers =
    [
        "CommonChest",
        "UncommonChest",
        "RareChest",
        "EpicChest",
        "LegendaryChest",
        "MythicChest",
        "CustomRewardChest",
    ];

    private readonly CompositeDisposable _subscriptions = [];
    /// <summary>
    /// Runs in parallel with _containerSourcesCustomID: entry n of a chest's list here belongs to
    /// entry n there. Add to both and take from both, or chests get the id of another source.
    /// </summary>
    private Dictionary<ChestTypes, List<ResourceEventItemTypes>> _containerSources = [];
    private Dictionary<ChestTypes, List<string>> _containerSourcesCustomID = [];
    /// <summary>
    /// Until a source has been added or taken, SaveContainerSource writes nothing.
    /// </summary>
    private bool _containerSourceDirty;
    /// <summary>
    /// Holds at most one record for each mix of flow, name, kind and source id, as
    /// TryToAddResourceEvent merges equal ones.
    /// </summary>
    private readonly List<ResourceEventCache> _resourceEventCaches = [];

    static ResourceAnalytics() => Runtime.Resetting += () => IgnoreFirstPurchaseValidate = false;

    /// <summary>Set by a purchase that reports its own resources, so that the next completed purchase is skipped.</summary>
    public static bool IgnoreFirstPurchaseValidate;

    private bool _eventsActivated;

    /// <summary>Nothing is recorded while false.</summary>
    public bool EventsActivated
    {
        get => _eventsActivated;
        set => _eventsActivated = value;
    }

    public IReadOnlyList<ResourceEventCache> Waiting => _resourceEventCaches;

    /// <summary>
    /// Brings the aliases of a currency to one value, so that "HC", "HardCurrency" and
    /// "Currency_HC" end in the same record. The match is case-sensitive; NONE means that the text
    /// is not in the table, and the caller then keeps it as it is.
    /// </summary>
    public static ResourceCurrencies GetResourceCurrencies(string text) =>
        text switch
        {
            "XP" => ResourceCurrencies.XP,
            "SoftCurrency" or "SC" or "Currency_SC" => ResourceCurrencies.SoftCurrency,
            "HardCurrency" or "HC" or "Currency_HC" => ResourceCurrencies.HardCurrency,
            "DismantleToken" => ResourceCurrencies.DismantleToken,
            "SkinFragment" => ResourceCurrencies.SkinFragment,
            "RiflePoint" => ResourceCurrencies.RiflePoint,
            "PistolPoint" => ResourceCurrencies.PistolPoint,
            "MeleePoint" => ResourceCurrencies.MeleePoint,
            "ArmorPoint" => ResourceCurrencies.ArmorPoint,
            "CharacterPoint" => ResourceCurrencies.CharacterPoint,
            "ShotgunPoint" => ResourceCurrencies.ShotgunPoint,
            "SniperPoint" => ResourceCurrencies.SniperPoint,
            "SMGPoint" => ResourceCurrencies.SMGPoint,
            _ => ResourceCurrencies.NONE,
        };

    public void OnInitilaztionComplete()
    {
        // Loading comes before subscribing: a source noted earlier would be lost when the loaded
        // lists replace the empty ones. With nothing stored, Load gives null and the empty lists
        // stay.
        _containerSources = Load<ResourceEventItemTypes>(ContainerSourceHistoryKey) ?? _containerSources;
        _containerSourcesCustomID = Load<string>(ContainerSourceHistoryCustomIDKey) ?? _containerSourcesCustomID;
        EventManager.Subscribe<EventPurchaseValidate>(OnPurchaseValidate).AddTo(_subscriptions);
        EventManager.Subscribe<EventSourceChange>(OnSourceChange).AddTo(_subscriptions);
        EventManager.Subscribe<EventChestClosed>(OnChestOpened).AddTo(_subscriptions);
    }

    public void OnDestroyComplete() => _subscriptions.Dispose();

    /// <summary>
    /// Queues one movement, or adds it to an equal one already waiting. Two spends of -50 and -20
    /// "HC" with the same kind and source id become one "HardCurrency" record of 70. False means
    /// only that recording is off.
    /// </summary>
    public bool TryToAddResourceEvent(
        GAResourceFlowType flow,
        string currency,
        float amount,
        ResourceEventItemTypes itemType,
        string itemId
    )
    {
        if (!EventsActivated)
            return false;
        if (GetResourceCurrencies(currency) is var known and not ResourceCurrencies.NONE)
            currency = known.ToString();
        // Abs drops the sign, so the caller must pass the direction in the flow.
        var record = new ResourceEventCache
        {
            FlowType = flow,
            ItemName = currency,
            Amount = Math.Abs(amount),
            ItemType = itemType.ToString(),
            ItemId = itemId,
        };
        // Equality leaves the amount out, which is what lets this find a record to add to. The
        // record is a class, so the queued one changes in place.
        if (_resourceEventCaches.Find(record.Equals) is { } queued)
            queued.Amount += record.Amount;
        else
            _resourceEventCaches.Add(record);
        return true;
    }

    /// <summary>
    /// Notes the source once per chest granted, so three chests add three entries and three
    /// openings can each take one. False when recording is off or the id is not a chest.
    /// </summary>
    public bool TryToAddContainerSource(string targetId, ResourceEventItemTypes itemType, int count, string customId)
    {
        if (!EventsActivated || !_avaibleContainers.Contains(targetId))
            return false;
        var chest = PlayerInventoryHelper.ToChestType(targetId);
        var sources = _containerSources.TryGetValue(chest, out var list) ? list : _containerSources[chest] = [];
        var ids = _containerSourcesCustomID.TryGetValue(chest, out var idList)
            ? idList
            : _containerSourcesCustomID[chest] = [];
        for (var copy = 0; copy < count; copy++)
        {
            sources.Add(itemType);
            // An entry is added even without a custom id, which keeps the two lists the same
            // length.
            ids.Add(string.IsNullOrEmpty(customId) ? targetId : customId);
        }
        _containerSourceDirty = true;
        return true;
    }

    /// <summary>Takes the oldest source of a chest of this type; UNKNOWN when none was noted.</summary>
    public ResourceEventItemTypes GetContainerSourceHistory(ChestTypes chest)
    {
        // The list pattern fails for a missing list and for an empty one, so both give UNKNOWN and
        // nothing is saved.
        if (_containerSources.GetValueOrDefault(chest) is not [var oldest, ..] queue)
            return ResourceEventItemTypes.UNKNOWN;
        _containerSourceDirty = true;
        queue.RemoveAt(0);
        // Saved at once, so that a restart does not hand out the same source again. The matching
        // id must be taken by GetContainerSourceCustomIDHistory for the same chest, or the two
        // lists go out of step.
        SaveContainerSource();
        return oldest;
    }

    /// <summary>Takes the oldest source id of a chest of this type; the chest type's name when none was noted.</summary>
    public string GetContainerSourceCustomIDHistory(ChestTypes chest)
    {
        if (_containerSourcesCustomID.GetValueOrDefault(chest) is not [var oldest, ..] queue)
            return chest.ToString();
        _containerSourceDirty = true;
        queue.RemoveAt(0);
        SaveContainerSource();
        return oldest;
    }

    /// <summary>Queues what a catalog item grants; everything it queues is a gain, whatever the flow.</summary>
    public void RegisterCatalogItemAsResource(
        GAResourceFlowType flow,
        CatalogItem item,
        ResourceEventItemTypes itemType,
        bool includeBundleItems,
        bool includeCurrencies,
        string customId
    )
    {
        _ = flow;
        if (!(includeBundleItems || includeCurrencies) || item.Bundle is not { } bundle)
        {
            // An item that is not unpacked can only be a chest itself. No gain is queued for it
            // here; OnSourceChange queues its own record for the item.
            TryToAddContainerSource(item.ItemId, itemType, 1, customId);
            return;
        }
        if (includeCurrencies)
            foreach (var (code, amount) in bundle.BundledVirtualCurrencies)
                TryToAddResourceEvent(GAResourceFlowType.Source, code, amount, itemType, item.ItemId);
        if (includeBundleItems)
            foreach (var id in bundle.BundledItems)
            {
                // The empty custom id makes a bundled chest remember its own id, while the gain
                // queued below names the bundle as its source.
                TryToAddContainerSource(id, itemType, 1, "");
                var name = StoreSettings.Instance.PlayfabStoreItems.GetValueOrDefault(id)?.DisplayName ?? id;
                // An id listed twice in the bundle is queued twice with 1 and merges into one
                // record of 2.
                TryToAddResourceEvent(GAResourceFlowType.Source, name, 1, itemType, item.ItemId);
            }
    }

    public void SaveContainerSource()
    {
        if (!_containerSourceDirty)
            return;
        Prefs.Plain.SetString(ContainerSourceHistoryKey, JsonHelper.Serialize(_containerSources));
        Prefs.Plain.SetString(ContainerSourceHistoryCustomIDKey, JsonHelper.Serialize(_containerSourcesCustomID));
    }

    private static Dictionary<ChestTypes, List<T>>? Load<T>(string key) =>
        Prefs.Plain.HasKey(key)
            ? JsonHelper.Deserialize<Dictionary<ChestTypes, List<T>>>(Prefs.Plain.GetString(key))
            : null;

    private void OnSourceChange(EventSourceChange change)
    {
        // A spend needs no catalog lookup and touches no chest source, so only the gain branch
        // saves.
        if (change.Amount < 0)
            TryToAddResourceEvent(
                GAResourceFlowType.Sink,
                change.CurrencyId,
                change.Amount,
                change.ItemType,
                change.SourceId
            );
        else
        {
            var currency = change.CurrencyId;
            // The id may name a store item instead of a currency. Its contents are then queued as
            // gains, and the item itself follows under its display name.
            if (StoreSettings.Instance.PlayfabStoreItems.GetValueOrDefault(currency) is { } item)
            {
                currency = item.DisplayName;
                RegisterCatalogItemAsResource(
                    GAResourceFlowType.Source,
                    item,
                    change.Amount == 0 ? ResourceEventItemTypes.FreePlayfabPurchase : change.ItemType,
                    includeBundleItems: true,
                    includeCurrencies: true,
                    change.SourceId
                );
            }
            TryToAddResourceEvent(GAResourceFlowType.Source, currency, change.Amount, change.ItemType, change.SourceId);
            SaveContainerSource();
        }
        SendResourceEvents();
    }

    private void OnChestOpened(EventChestClosed closed)
    {
        var result = closed.UnlockChestResult;
        // Opening a custom reward chest takes no source and queues nothing.
        if (result.ChestId == ChestTypes.CustomRewardChest)
            return;
        ChestOpenedEvents(result);
        SaveContainerSource();
        SendResourceEvents();
    }

    /// <summary>Queues what the chest gave, under the source that the oldest chest of its kind was granted by.</summary>
    private void ChestOpenedEvents(UnlockChestResult result)
    {
        // Both are taken before the loop, so every line of this chest shares one source and one
        // id, even when the chest is empty.
        var source = GetContainerSourceHistory(result.ChestId);
        var sourceId = GetContainerSourceCustomIDHistory(result.ChestId);
        // A line without a currency is an item, named by its catalog display name or, failing
        // that, by its id.
        foreach (var line in result.ChestContentWithLeagueReward)
            TryToAddResourceEvent(
                GAResourceFlowType.Source,
                line.Currency == CurrencyTypes.None
                    ? line.CatalogItem?.DisplayName ?? line.ItemId
                    : line.Currency.ToString(),
                line.Count,
                source,
                sourceId
            );
    }

    /// <summary>
    /// Only the product id is handed on, and the routine does the work after the purchase flow has
    /// ended.
    /// </summary>
    private void OnPurchaseValidate(EventPurchaseValidate purchase) =>
        Routine.Start(ReportPurchaseOnceFlowEnds(purchase.Product.Id), owner: this);

    /// <summary>
    /// A purchase is unpacked by the purchase flow, so its contents are reported once that has ended. The flow hears of
    /// the purchase in the same dispatch as this, maybe after it, so the first look is a frame later.
    /// </summary>
    private IEnumerable<Wait> ReportPurchaseOnceFlowEnds(string productId)
    {
        do yield return Wait.Frame;
        while (!MainMenuFlowSettings.IsLoaded || MainMenuFlowSettings.Instance.IsPurchaseFlowActive);
        // Read after the wait, so the flag still counts if it is set while the flow runs. It is
        // cleared here and skips one purchase only.
        if (IgnoreFirstPurchaseValidate)
        {
            IgnoreFirstPurchaseValidate = false;
            yield break;
        }
        // A product missing from the store list queues nothing, but records already waiting are
        // still sent below.
        if (StoreSettings.Instance.PlayfabStoreItems.GetValueOrDefault(productId) is { } item)
            RegisterCatalogItemAsResource(
                GAResourceFlowType.Source,
                item,
                ResourceEventItemTypes.IAP,
                includeBundleItems: true,
                includeCurrencies: true,
                ""
            );
        SaveContainerSource();
        SendResourceEvents();
    }
}
