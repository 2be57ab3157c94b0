namespace Fenwick.Game.Progression.Milestones;

/// <summary>
/// Every milestone track: the definitions from the title document, and the player's state in each, kept under the
/// track's name in his data. States change here first and reach the server through the local layer's queue.
/// </summary>
public sealed partial class MilestoneSettings : AbstractScriptableManager<MilestoneSettings>
{
    public const string BATTLE_PASS_ITEM_PREFIX = "battle_pass";
    public const string BATTLE_PASS_ELITE_CONTAINS = "elite";
    public const string LeagueMilestoneName = "Season_Beta_League";

    /// <summary>Any key of the player's data that holds this is a milestone's.</summary>
    public const string MilestoneKeyMark = "M_";

    /// <summary>A value is empty only while undefined keys are being swept out.</summary>
    public Dictionary<string, MilestoneUserData?> UserMilestoneData { get; private set; } = [];
    public Dictionary<string, string> LastUserMilestoneSavedData { get; private set; } = [];
    public Dictionary<string, MilestoneData> MilestoneData { get; set; } = [];

    /// <summary>The leading premium steps of the season that need no progress.</summary>
    public int BattlePassPremiumFreeRewardCount { get; private set; }

    public List<Func<AbstractPlayfabUIItem>> _milestonePlayfabUIItemList = [];
    public AudioComponent? _milestoneCollectSound;

    /// <summary>The mark of the season's pass, and of its elite form, where the road shows that it is owned.</summary>
    public Sprite PassSprite { get; init; } = Icons.Medal;
    public Sprite PassEliteSprite { get; init; } = Icons.Trophy;
    public PopupDataHandler? _missedRewardsPopup;
    public PopupDataHandler? _buyProgressPopup;

    public static string CurrentEventId => MonetizationSettings.Instance.LiveEventData.CurrentEventId;
    public static string CurrentLeagueId => MonetizationSettings.Instance.LiveEventData.CurrentLeagueId;

    public bool HasCurrentEventPass => UserMilestoneData.GetValueOrDefault(CurrentEventId)?.Pass == true;
    public bool HasCurrentEventElitePass => UserMilestoneData.GetValueOrDefault(CurrentEventId)?.ElitePass == true;

    public void SetMilestoneData(Dictionary<string, MilestoneData> data)
    {
        MilestoneData = data;
        BattlePassPremiumFreeRewardCount =
            data.GetValueOrDefault(CurrentEventId)?.PassItemArray?.TakeWhile(step => step.NeededProgress == 0).Count()
            ?? 0;
    }

    /// <summary>
    /// Numbers each free step by its place, prices it, pairs it with the premium step of that place and gives it the way
    /// of taking it that the live track of the same name sets.
    /// </summary>
    public void CompleteItems(IEnumerable<LiveMilestoneData> liveMilestones)
    {
        var live = liveMilestones.ToList();
        foreach (var (name, milestone) in MilestoneData)
        {
            var definition = live.LastOrDefault(entry => entry.MilestoneName == name);
            for (var i = 0; i < milestone.ItemArray.Length; i++)
            {
                var step = milestone.ItemArray[i];
                step.MilestoneId = i;
                step.Price = milestone.GetLevelPrice(i);
                if (milestone.PassItemArray is { } pass && i < pass.Length)
                    (step.PassItem, pass[i].MilestoneId) = (pass[i], i);
                step.LiveEventProgressionType = definition?.GetProgressionType(i) ?? LiveMilestoneProgressionTypes.NONE;
            }
        }
    }

    /// <summary>Rebuilds the states from the player's data. The first read also blanks milestone keys that are no longer defined.</summary>
    public void ReadUserMilestoneData()
    {
        var layer = PlayfabLocalLayer.Instance;
        if (UserMilestoneData.Count == 0)
        {
            var retired = layer
                .PlayerCustomData.Keys.Where(key =>
                    key.Contains(MilestoneKeyMark, StringComparison.Ordinal) && !MilestoneData.ContainsKey(key)
                )
                .ToList();
            foreach (var key in retired)
                UserMilestoneData[key] = null;
            if (retired.Count > 0)
            {
                ConnectMilestoneStatistics();
                SaveUserMilestoneData(false);
            }
        }
        UserMilestoneData = [];
        LastUserMilestoneSavedData = [];
        foreach (var name in MilestoneData.Keys)
        {
            if (layer.GetCustomData(name) is not { Length: > 0 } text)
                continue;
            // A text that does not read is a fresh state, as for a missing key.
            var state =
                JsonHelper.Deserialize<MilestoneUserData>(text)
                ?? MilestoneUserData.New(PlayfabDataManager.Instance.CurrentPlayfabServerTime);
            LastUserMilestoneSavedData[name] = text;
            UserMilestoneData[name] = state;
        }
        ConnectMilestoneStatistics();
        ReferralMilestoneControl();
        SaveUserMilestoneData(false);
    }

    public void ConnectMilestoneStatistics()
    {
        foreach (var (name, state) in UserMilestoneData)
        {
            if (state is null)
                continue;
            if (name == LeagueMilestoneName)
                state.ConnectedStatistics = Statistics.LeaguePoint;
            if (name == CurrentEventId)
                state.ConnectedStatistics = Statistics.BattlePassPoint;
            if (name == Keys.MilestoneKeys.ReferralRewards)
                state.ConnectedStatistics = Statistics.ReferralCount;
        }
    }

    /// <summary>Writes each state whose text has changed since it was last read or written.</summary>
    public void SaveUserMilestoneData(bool isDirty)
    {
        var layer = PlayfabLocalLayer.Instance;
        foreach (var (name, state) in UserMilestoneData)
        {
            var text = state is null ? "" : JsonHelper.Serialize(state);
            if (LastUserMilestoneSavedData.TryGetValue(name, out var last) && last == text)
                continue;
            layer.UpdatePlayerCustomData(name, text);
            LastUserMilestoneSavedData[name] = text;
            isDirty = true;
        }
        if (isDirty)
            layer.SendCustomDataVeryInstant();
    }

    /// <summary>The state of a track, made when missing. Making the season's state starts the season for the player.</summary>
    public MilestoneUserData GetUserMilestoneData(string name) => StateOf(name, null);

    public void IncreaseProgress(string name, int amount, DateTime? endTimeUTC = null, bool save = false)
    {
        var state = StateOf(name, endTimeUTC);
        if (state.ConnectedStatistics is null)
            state.CP += amount;
        if (save)
            SaveUserMilestoneData(false);
    }

    /// <summary>A season starts from no points, and with the tokens of its first day.</summary>
    public static void ResetBattlePassEvent()
    {
        PlayfabLocalLayer.Instance.TotalBattlePassPoint = 0;
        var manager = PlayfabDataManager.Instance;
        manager.RequestUpdateStatistic(new StatisticUpdate(Keys.Statistic.BattlePassPoint, 0));
        var timed = TimedItemsSettings.Instance?.AllTimedItemDatas ?? [];
        if (Array.Find(timed, item => item.ID == BattleXpTimedItem) is not { TitleData: not null } tokens)
            return;
        var layer = PlayfabLocalLayer.Instance;
        var difference = tokens.MaximumCharge - layer.PlayerCurrencies[CurrencyTypes.GenericToken];
        if (difference > 0)
        {
            layer.ModifyCurrency(CurrencyTypes.GenericToken, difference, true);
            manager.RequestCollectRewards(
                Keys.Currency.ItemId_GenericToken,
                [new PlayfabItemContent(Keys.Currency.ItemId_GenericToken, difference)]
            );
        }
        else if (difference < 0)
        {
            layer.ModifyCurrency(CurrencyTypes.GenericToken, difference, true);
            manager.RequestSpendCurrency(CurrencyTypes.GenericToken, -difference);
        }
    }

    /// <summary>Referral items that the server has granted become referral progress.</summary>
    public void ReferralMilestoneControl()
    {
        var layer = PlayfabLocalLayer.Instance;
        if (layer.UserInventory.Find(item => item.ItemId == ReferralItem)?.RemainingUses is not { } count || count <= 0)
            return;
        PlayfabDataManager.Instance.RequestConsumeTargetItem(ReferralItem, count);
        layer.UseItem(ReferralItem, count);
        layer.TotalReferralCount += count;
        RedDotSettings.Instance?.UpdateDots(true);
        PlayfabDataManager.Instance.RequestUpdateStatistic(new StatisticUpdate(Keys.Statistic.ReferralCount, count));
    }

    /// <summary>Keeps the live tracks in step with their schedules: one whose end has moved starts over.</summary>
    public void UpdateLiveEventMilestones(IEnumerable<LiveMilestoneData> available)
    {
        GetUserMilestoneData(CurrentEventId);
        GetUserMilestoneData(CurrentLeagueId);
        foreach (var live in available)
        {
            var start = live.MilestoneName == Keys.MilestoneKeys.PlaytimeRewards ? 0 : 1;
            var end = live.EndDate.ToFileTimeUtc();
            if (UserMilestoneData.GetValueOrDefault(live.MilestoneName) is not { } state)
            {
                IncreaseProgress(live.MilestoneName, start, live.EndDate);
                continue;
            }
            if (state.EndTime == end)
                continue;
            state.CurrentProgress = start;
            state.EndTime = end;
            state.Index.Clear();
        }
        SaveUserMilestoneData(false);
    }

    protected override void OnInitilaztionComplete()
    {
        Handle<EventLocalLayerDataUpdate>(update =>
        {
            if (update.UpdateType == PlayfabLocalLayerUpdateTypes.LocalPlayerData)
                OnPlayerDataChanged();
        });
        Handle<EventPurchaseCompleted>(_ => OnPlayerDataChanged());
    }

    private void OnPlayerDataChanged()
    {
        ReadUserMilestoneData();
        Run(ProcessBattlePassWhenReady());
    }

    private IEnumerable<Wait> ProcessBattlePassWhenReady()
    {
        while (!WindowSettings.IsReadyStatic)
            yield return Wait.Frame;
        ProcessBattlePass();
    }

    private MilestoneUserData StateOf(string name, DateTime? endTimeUtc)
    {
        if (UserMilestoneData.GetValueOrDefault(name) is { } state)
            return state;
        if (name == CurrentEventId)
            ResetBattlePassEvent();
        state = MilestoneUserData.New(PlayfabDataManager.Instance.CurrentPlayfabServerTime, endTimeUtc);
        UserMilestoneData[name] = state;
        ConnectMilestoneStatistics();
        return state;
    }
}
