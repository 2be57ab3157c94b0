using System.Globalization;

namespace Fenwick.Game.Economy.Offers;

// Dated offers and milestone tracks of the live event: sliced into days, made into popups and activated once, and kept
// available on the device until their end. Also the pass offer on sale and the tickets that an event match costs.
public sealed partial class MonetizationSettings
{
    public const string ActivationRule = "live_offer_activation";
    public const string ActivatedSuffix = "ActivatedOfferLiveEventPopup";
    public const string ActivatedEndSuffix = "ActivatedOfferLiveEventPopupEndTime";
    private const string CounterSuffix = "_counter_check_timer";
    private const int DaysPerWeek = 7;

    public readonly List<PopupDataHandler> AvailableRuntimeLiveOffers = [];
    public readonly List<PopupDataHandler> AvailableRuntimeLiveMilestoneDataPopups = [];

    /// <summary>The track of each live track popup, at the same index.</summary>
    public readonly List<LiveMilestoneData> AvailableRuntimeLiveMilestoneDataList = [];

    public BattlePassOfferData? BattlePassOfferData { get; private set; }
    public int SelectedTicketUsageIndex;

    /// <summary>Tickets are spent at the next spawn in the event's mode.</summary>
    public bool SpendTicketsOnSpawn;

    /// <summary>The mode of the live event, if one runs.</summary>
    public GameModeData? EventGameMode;

    /// <summary>When the current pass offer was first chosen, for the rule that counts from it.</summary>
    public string Counter_Check => LiveEventData.CurrentEventId + CounterSuffix;

    public int GetCurrentTicketUsage => LiveEventData.TicketUsageList[SelectedTicketUsageIndex];

    private static DateTime Now => PlayfabDataManager.Instance.CurrentPlayfabServerTime;

    public void NextTicketUsage() =>
        SelectedTicketUsageIndex = (SelectedTicketUsageIndex + 1) % LiveEventData.TicketUsageList.Count;

    public void PreviousTicketUsage() =>
        SelectedTicketUsageIndex =
            SelectedTicketUsageIndex - 1 < 0 ? LiveEventData.TicketUsageList.Count - 1 : SelectedTicketUsageIndex - 1;

    public void GenerateLiveOffers()
    {
        var document = MonetizationSettingsData;
        document.LiveOfferArray =
        [
            .. Sliced(document.LiveOfferArray, offer => offer.ShallowCopy(), tracks: false, Now),
        ];
        foreach (var record in document.LiveOfferArray)
            if (
                CreateLiveOffer(record, overrideDate: false) is { } popup
                && Activated(popup, record, record.EndDate.Date)
            )
                AvailableRuntimeLiveOffers.Add(popup);
    }

    public void GenerateLiveMilestoneData()
    {
        var document = MonetizationSettingsData;
        document.LiveMilestoneArray =
        [
            .. Sliced(document.LiveMilestoneArray, track => track.ShallowCopy(), tracks: true, Now),
        ];
        foreach (var record in document.LiveMilestoneArray)
        {
            if (!MilestoneSettings.Instance.MilestoneData.ContainsKey(record.MilestoneName))
            {
                Log.Error("Milestone missing:" + record.MilestoneName);
                continue;
            }
            // The daily spin is shown in its own window, not in a popup.
            if (record.EventName.Contains(Keys.LiveMilestoneEventNames.DailySpin, StringComparison.Ordinal))
            {
                var key = record.EventName;
                if (Dated(record, "", ref key, overrideDate: false, "Created live milestone data: ", Now))
                    AvailableRuntimeLiveMilestoneDataList.Add(record);
                continue;
            }
            if (CreateMilestonePopup(record, overrideDate: false) is not { } popup)
                continue;
            popup.PopupData.ImagesToFill = [null];
            if (!Activated(popup, record, record.EndDate))
                continue;
            AvailableRuntimeLiveMilestoneDataPopups.Add(popup);
            AvailableRuntimeLiveMilestoneDataList.Add(record);
        }
        MilestoneSettings.Instance.UpdateLiveEventMilestones(AvailableRuntimeLiveMilestoneDataList);
    }

    public PopupDataHandler? CreateLiveOffer(LiveOfferData record, bool overrideDate)
    {
        var key = record.EventName + record.BundleId;
        if (!Dated(record, separator: "_", ref key, overrideDate, "Created Loop Offer: ", Now))
            return null;
        if (GetPopupDataCopy(record.PopupType, record) is not { } handler)
            return null;
        var address = string.IsNullOrEmpty(record.Sprite) ? null : GetAdressableSprite(record.Sprite);
        Trace(
            $"Created offer : {record.EventName}..{record.BundleId}.. {record.StartDate}-{record.EndDate} comparing to :  {Now}"
        );
        var timed = Countdown(
            handler,
            record,
            record.TimeInHours > 0 ? record.TimeInHours : (float)(record.EndDate - Now).TotalHours
        );
        var popup = handler.PopupData;
        popup.OnBoardCheckBases = [.. LiveRules(record, key, timed.TimerHandler)];
        popup.ScriptableActions = [.. MakeActions(record.OfferActionDataArray ?? [], record, handler)];
        popup.PopupName = record.PopupName;
        popup.LiveEventOneTimePurchaseId = key;
        popup.ItemData = popup.TimedOfferScriptableObject = timed;
        popup.AnalyticName = record.AnalyticName;
        FillRecord(popup, record, address);
        return handler;
    }

    public PopupDataHandler? CreateMilestonePopup(LiveMilestoneData record, bool overrideDate)
    {
        var key = record.EventName;
        if (!Dated(record, separator: "", ref key, overrideDate, "Created live milestone data: ", Now))
            return null;
        if (GetPopupDataCopy(record.PopupType, record) is not { } handler)
        {
            Log.Warning($"No popup of kind {record.PopupType} for the live track {record.EventName}");
            return null;
        }
        var address = string.IsNullOrEmpty(record.Sprite) ? null : GetAdressableSprite(record.Sprite);
        var timed = Countdown(handler, record, (float)(record.EndDate - Now).TotalHours);
        var popup = handler.PopupData;
        popup.OnBoardCheckBases = [.. LiveRules(record, key, timed.TimerHandler)];
        popup.PopupName = record.PopupName;
        popup.LiveEventOneTimePurchaseId = key;
        popup.ItemData = timed;
        popup.AnalyticName = record.AnalyticName;
        FillRecord(popup, record, address);
        (popup.IAPItemId, popup.ValueOfPack) = ("", 1);
        popup.TextsToFill = [$"{AvailableRuntimeLiveMilestoneDataList.Count}"];
        return handler;
    }

    /// <summary>The pass offer whose rules hold, or else the first.</summary>
    public void SetBattlePassOfferData() => BattlePassOfferData = ChoosePassOffer(out _);

    public void UpdateBattlePassOfferData()
    {
        BattlePassOfferData = ChoosePassOffer(out var byRules);
        if (byRules && !Prefs.Plain.HasKey(Counter_Check))
            Prefs.Plain.SetString(Counter_Check, Now.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Whether a step of the event's track is reached and not yet collected, on either track.</summary>
    public bool IsThereAnyFinishedEventMilestone()
    {
        var id = LiveEventData.CurrentEventId;
        var milestones = MilestoneSettings.Instance;
        if (!milestones.MilestoneData.TryGetValue(id, out var track))
        {
            Log.Error("Key not found in milestone data:" + id);
            return false;
        }
        var state = milestones.GetUserMilestoneData(id);
        return track.ItemArray.Any(step =>
            step.NeededProgress <= state.CurrentProgress
            && (!state.Index.Contains(step.MilestoneId) || state.Pass && !state.IndexPass.Contains(step.MilestoneId))
        );
    }

    public bool IsMilestoneCompleted(string milestoneName) =>
        MilestoneSettings.Instance.MilestoneData.TryGetValue(milestoneName, out var track)
        && track.ItemArray is [.., var last]
        && MilestoneSettings.Instance.GetUserMilestoneData(milestoneName).CurrentProgress >= last.NeededProgress;

    /// <summary>
    /// A boost of the live event is told of once, at the start after it begins: its popup joins the offers that the
    /// game comes with until the player has seen it.
    /// </summary>
    public void MakeItemBoostPopups()
    {
        AvailableItemBoostPopups.Clear();
        foreach (var boost in LiveEventData.ItemBoostDataArray ?? [])
        {
            var name = "ItemBoost_" + string.Join("_", boost.ItemIdArray) + "_" + boost.StartDate.ToFileTimeUtc();
            if (boost.StartDate > Now || boost.EndDate <= Now || Prefs.Plain.GetInt(name) == 1)
                continue;
            var popup = new PopupDataHandler
            {
                Name = name,
                PopupData = new()
                {
                    PopupName = name,
                    AnalyticName = "ItemBoost",
                    Type = PopupType.SystemMessage,
                    Prefab = PopupRenderViewMonoItemBoost.Build,
                    PlacementArray = [MonetizationPlacements.GameStart],
                    ItemData = boost,
                },
            };
            AvailableItemBoostPopups.Add(popup);
            _predefinedOfferArray.Add(popup);
        }
    }

    public void IncreaseEventProgress(int progress) =>
        MilestoneSettings.Instance.IncreaseProgress(LiveEventData.CurrentEventId, progress);

    private void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        if (
            EventGameMode is null
            || !SpendTicketsOnSpawn
            || GameModeSettings.Instance?.SelectedGameMode != EventGameMode
            || TimedItemsSettings.Instance?.EventTicketItemData?.TitleData is not { } ticket
        )
            return;
        SpendTicketsOnSpawn = false;
        PlayfabDataManager.Instance.RequestConsumeTargetItem(ticket.CatalogItemId, GetCurrentTicketUsage);
    }

    /// <summary>
    /// The track of a live road's popup. The daily spin is a track without a popup, so a popup names its track by its
    /// place in the list of tracks rather than by its own place among the popups.
    /// </summary>
    public LiveMilestoneData? LiveTrackOf(PopupDataHandler popup) =>
        popup.PopupData.TextsToFill is [var index, ..]
        && int.TryParse(index, NumberStyles.None, CultureInfo.InvariantCulture, out var at)
            ? AvailableRuntimeLiveMilestoneDataList.ElementAtOrDefault(at)
            : null;

    private bool IsLiveTrackCollected(PopupDataHandler popup)
    {
        if (LiveTrackOf(popup) is not { } record)
            return false;
        var milestones = MilestoneSettings.Instance;
        return !milestones.MilestoneData.TryGetValue(record.MilestoneName, out var track)
            || milestones.GetUserMilestoneData(record.MilestoneName).Index.Count >= track.ItemArray.Length;
    }

    private BattlePassOfferData? ChoosePassOffer(out bool byRules)
    {
        var offers = LiveEventData.BattlePassOfferDataArray;
        foreach (var offer in offers)
            if (offer.OnboardArray.All(rule => CreateOnBoard(rule, null)?.Show == true))
            {
                byRules = true;
                return offer;
            }
        byRules = false;
        return offers.FirstOrDefault();
    }

    /// <summary>
    /// Long records become one record a day; a record of a day or less, and one that loops, stays as it is. A track also
    /// gets a name made of its rules, so that a change of rules makes a new track.
    /// </summary>
    internal static IEnumerable<T> Sliced<T>(IEnumerable<T> records, Func<T, T> copy, bool tracks, DateTime now)
        where T : TimeBaseOfferData
    {
        foreach (var record in records)
        {
            var name = tracks ? RulesName(record) : null;
            if ((record.EndDate - record.StartDate).TotalDays <= 1 || record.Loop)
            {
                yield return Named(copy(record), name, record);
                continue;
            }
            if (record.EndDate <= now)
                continue;
            for (var day = 0; day < (record.EndDate - record.StartDate).TotalDays; day++)
            {
                var slice = copy(record);
                (slice.StartDate, slice.EndDate) = (record.StartDate.AddDays(day), record.StartDate.AddDays(day + 1));
                yield return Named(slice, name, record);
            }
        }

        static T Named(T slice, string? name, T source)
        {
            if (name != null)
                (slice.BundleId, slice.OnboardArray) = (name, source.OnboardArray);
            return slice;
        }
    }

    private static string RulesName(AbstractOfferData record) =>
        string.Concat(
            (record.OnboardArray ?? []).Select(rule =>
                rule.OnboardName + rule.IntValue.ToString(CultureInfo.InvariantCulture) + ":"
            )
        );

    /// <summary>
    /// Whether a record runs now. A loop takes a new name for each period, and on its days spans the loop's window of the
    /// week; the key of its one-time purchase follows the name.
    /// </summary>
    internal static bool Dated(
        TimeBaseOfferData record,
        string separator,
        ref string key,
        bool overrideDate,
        string log,
        DateTime now
    )
    {
        var active = record.StartDate <= now && now < record.EndDate;
        if (!record.Loop)
            return active || overrideDate;
        if (!active && !overrideDate)
            return false;
        var today = now.Date;
        var period = record.IsWeekly ? WeekStart(today).ToFileTimeUtc() : today.ToFileTimeUtc();
        record.EventName = record.EventName + separator + period;
        key =
            separator.Length > 0
                ? record.EventName + separator + record.BundleId
                : record.EventName + record.BundleId + period;
        var day = (int)today.DayOfWeek;
        if (!record.LoopDays.Contains(day))
            return overrideDate;
        var first = record.LoopDays[0];
        var offset = first == day || first - day < first ? first - day : first - day - DaysPerWeek;
        record.StartDate = today.AddDays(offset);
        record.EndDate = record.IsWeekly
            ? record.StartDate.AddDays(record.LoopDays.Length)
            : today.AddDays(Math.Min(offset + record.LoopDays.Length, 1));
        Trace(
            $"{log}{record.EventName}.. {record.StartDate}-{record.EndDate}. Loop days{JsonHelper.Serialize(record.LoopDays)}"
        );
        return true;
    }

    /// <summary>Weeks run from Monday, so that a loop over a weekend keeps one name.</summary>
    private static DateTime WeekStart(DateTime day) => day.AddDays(-(((int)day.DayOfWeek + 6) % DaysPerWeek));

    /// <summary>Every making of a live popup starts its countdown afresh, to the record's end.</summary>
    private TimedOfferScriptableObject Countdown(PopupDataHandler handler, TimeBaseOfferData record, float hours)
    {
        var timer = _timerHandlerTemplate.Copy();
        (timer.Hours, timer._name) = (hours, record.EventName);
        var timed = _timedOfferTemplate.Copy();
        (timed.PopupDataHandler, timed.TimerHandler) = (handler, timer);
        timer.Initialize(createNewOne: true);
        timer.Restart();
        return timed;
    }

    /// <summary>
    /// The one-time rule, the record's own and the countdown's. Once the offer is activated until the record's end, the
    /// rules after the activation rule are not made.
    /// </summary>
    private IEnumerable<OnBoardCheckBase> LiveRules(TimeBaseOfferData record, string key, TimerHandler timer)
    {
        if (CreateOnBoard(new() { OnboardName = CanBuyItemRule, StringValue = key }, record) is { } oneTime)
            yield return oneTime;
        foreach (var data in record.OnboardArray ?? [])
        {
            if (CreateOnBoard(data, record) is not { } rule)
            {
                TraceError("Null offer onboard :  " + data.OnboardName);
                continue;
            }
            yield return rule;
            if (
                rule.Name == ActivationRule
                && rule.Show
                && long.TryParse(
                    Prefs.Plain.GetString(record.EventName + ActivatedEndSuffix),
                    CultureInfo.InvariantCulture,
                    out var end
                )
                && end == record.EndDate.ToFileTimeUtc()
            )
                break;
        }
        if (CreateOnBoard(new() { OnboardName = TimerCheckRule, StringValue = key }, record) is OnBoardTimerCheck check)
        {
            check.TimerHandlerSetter = timer;
            yield return check;
        }
    }

    /// <summary>An offer activated until a later time needs only its soft rules; a new one needs every rule.</summary>
    private bool Activated(PopupDataHandler popup, TimeBaseOfferData record, DateTime activationEnd)
    {
        Placed(popup, record);
        var (bundleKey, endKey) = (record.EventName + ActivatedSuffix, record.EventName + ActivatedEndSuffix);
        var active =
            Prefs.Plain.HasKey(bundleKey)
            && long.TryParse(Prefs.Plain.GetString(endKey), CultureInfo.InvariantCulture, out var end)
            && DateTime.FromFileTimeUtc(end) > Now;
        if (!(active ? popup.Show : popup.HardShow))
            return false;
        Prefs.Plain.SetString(bundleKey, record.BundleId);
        Prefs.Plain.SetString(endKey, activationEnd.ToFileTimeUtc().ToString(CultureInfo.InvariantCulture));
        return true;
    }
}
