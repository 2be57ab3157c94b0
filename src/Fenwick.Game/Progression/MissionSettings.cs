namespace Fenwick.Game.Progression;

/// <summary>
/// The player's missions: the day's, the main ones and the season's. It loads what the player has counted and saves it,
/// starts a new day, decides which missions listen, and shows those that moved.
/// </summary>
[ReadsTitleDocument("v0.60_MissionSettings_{n}", typeof(MissionRewardSettings))]
public sealed partial class MissionSettings : AbstractScriptableManager<MissionSettings>
{
    private const int MaxOfferedMainMissions = 5;

    private DailyMission? _dailyMission;
    private SeasonalMissionUserData? _seasonalMissionUserData;
    private List<MissionDataBase>? _playerSeasonalMissions;
    private MissionDataBase? _facebookLoginMission;
    private Sprite[] _rewardImages = [];
    private Func<NotificationScriptableObject?> _notificationScriptableObject = () => null;
    private Func<UIOverlayMissionProgress> _uiOverlayMissionProgress = () => UIOverlayMissionProgress.Build();
    private OnBoardCheckBase? _missionLevelCheck;

    /// <summary>Holds while any mode but the new player's course is chosen; its mode is found once the modes are there.</summary>
    private readonly OnBoardGameModeCheck _outsideCourse = new() { _returnTrueIfNotTheGameMode = true };
    private MissionInfos[] _currentDailyMissionsForJson = [],
        _currentMainMissionsForJson = [];
    private MissionDataBase? _currentMissionForRewardedVideo;

    /// <summary>The mission that the developer's two test commands show; the day's first when none is set.</summary>
    public MissionDataBase? testMissionDataBase;

    public MissionRewardSettings MissionRewardSettingsData = new();
    public string CollectedMainMissions = "";
    public string CollectedDailyMissions = "";
    public string CollectedSeasonalMissionsData = "";
    public MissionDataBase? FacebookLoginMission => _facebookLoginMission;

    /// <summary>The game's page, which two main missions send the player to.</summary>
    public string SocialPageLink = "https://social.example/fenwick";
    public List<MissionDataBase> MainMissionFromManager = [];
    public List<MissionDataBase> DailyMissionFromManager = [];
    public List<MissionDataBase>? PlayerSeasonalMissions => _playerSeasonalMissions;
    public int CurrentDailyMissionDay;
    public DateTime DailyMissionTime => _dailyMission?.AT ?? default;
    public DailyMissionContainer ActiveDay => DailyMissionContainer[CurrentDailyMissionDay];

    public int GetMultiplier(MissionRewardBonusType bonus) => MissionRewardSettingsData.GetMultiplier(bonus);

    public Sprite? GetMissionRewardSprite(RewardTypes type) =>
        (int)type >= 0 && (int)type < _rewardImages.Length ? _rewardImages[(int)type] : null;

    /// <summary>Only a chest has a name to show; any other reward speaks through its picture.</summary>
    public string GetLocalizedRewardString(RewardTypes type) =>
        type is RewardTypes.StandardChest or RewardTypes.EpicChest ? Loc.Text("FW_Arsenal/Chests/" + type) : "";

    /// <summary>For the developer: the overlay's picture of a mission that moved on.</summary>
    public void TestMissionProgressItem()
    {
        if ((testMissionDataBase ?? ActiveDay.DailyMissionList.FirstOrDefault()) is { } mission)
            _uiOverlayMissionProgress().InitProgressedTestItem(mission);
    }

    /// <summary>For the developer: the overlay's picture of a mission that is done.</summary>
    public void TestMissionCompletedItem()
    {
        if ((testMissionDataBase ?? ActiveDay.DailyMissionList.FirstOrDefault()) is { } mission)
            _uiOverlayMissionProgress().InitCompletedTestItem(mission);
    }

    public void Initialize(MissionRewardSettings document)
    {
        MissionRewardSettingsData = document;
        // Without the season's answer the day's missions still load, and the season's stay as they were.
        PlayfabDataManager.Instance.RequestUpdateSeasonalMissions(
            OnSeasonalUpdate,
            _ => EventManager.Send(EventLocalLayerDataUpdate.Create(PlayfabLocalLayerUpdateTypes.Missions))
        );
        foreach (var mission in DailyMissionContainer.SelectMany(day => day.DailyMissionList))
            mission.InitMissionRewardsData(GetMissionSettingsData(mission));
        foreach (var mission in OneTimeMainMissions.DailyMissionList.Concat(MainMissionFromSettings))
            mission.InitMissionRewardsData(GetMissionSettingsData(mission));
        FacebookLoginMission?.InitMissionRewardsData(GetMissionSettingsData(FacebookLoginMission));
    }

    public MissionConfig? GetMissionSettingsData(MissionDataBase mission) =>
        Array.Find(
            mission.MissionType == MissionTypes.Seasonal
                ? MissionRewardSettingsData.SeasonalMissionRewards
                : MissionRewardSettingsData.MissionRewards,
            config => config.ID == mission.MissionID
        );

    /// <summary>The day's missions that are listed are those that count: the active day's.</summary>
    public List<MissionDataBase>? GetMissionTypeList(MissionTypes type) =>
        type switch
        {
            MissionTypes.Seasonal => _playerSeasonalMissions,
            MissionTypes.Daily => [.. ActiveDay.DailyMissionList],
            _ => null,
        };

    /// <summary>True when the server's date has moved past the day that the missions began.</summary>
    public bool ControlDailyMissionDays() =>
        _dailyMission is { } record && record.AT.Date != PlayfabDataManager.Instance.CurrentPlayfabServerTime.Date;

    public bool SaveDailyMissions(Action? callback, bool noAnimation = false)
    {
        var shown =
            WindowSettings.IsReadyStatic
            && MainMenuFlowSettings.Instance?.CurrentFlow != FlowTypes.MatchAfter
            && !noAnimation
            && ShowProgressedMissionsWithOrder(callback);
        _currentDailyMissionsForJson = Infos(ActiveDay.DailyMissionList);
        _currentMainMissionsForJson = Infos(OneTimeMainMissions.DailyMissionList);
        _dailyMission = new(
            _dailyMission?.ID ?? ActiveDay.Id,
            _currentDailyMissionsForJson,
            _currentMainMissionsForJson,
            _dailyMission?.AT ?? PlayfabDataManager.Instance.CurrentPlayfabServerTime
        );
        var local = PlayfabLocalLayer.Instance;
        local.UpdatePlayerCustomData(Keys.PlayerCustomData.DailyMissions, JsonHelper.Serialize(_dailyMission));
        local.SendCustomDataInstant();
        if (callback is not null && !shown)
            callback();
        return shown;
    }

    public bool SaveSeasonalMissions(Action? callback, bool noAnimation = false)
    {
        if (_playerSeasonalMissions is null || _seasonalMissionUserData is null)
            return false;
        var shown = !noAnimation && ShowProgressedMissionsWithOrder(callback);
        _seasonalMissionUserData.MI = Infos(_playerSeasonalMissions);
        var local = PlayfabLocalLayer.Instance;
        local.UpdatePlayerCustomData(
            Keys.PlayerCustomData.SeasonalMissions,
            JsonHelper.Serialize(_seasonalMissionUserData)
        );
        local.SendCustomDataInstant();
        return shown;
    }

    public void SaveMissionProgress(MissionDataBase mission)
    {
        if (mission.MissionType == MissionTypes.Seasonal)
            SaveSeasonalMissions(null, noAnimation: true);
        else
            SaveDailyMissions(null, noAnimation: true);
        ShowProgressedMissionsWithOrder(null);
    }

    public void CollectReward(MissionDataBase mission, MissionRewardBonusType bonus)
    {
        if (bonus != MissionRewardBonusType.RewardedVideo)
        {
            PlayfabLocalLayer.Instance.CollectMissionReward(mission, bonus);
            return;
        }
        _currentMissionForRewardedVideo = mission;
        AdSettings.Instance.ShowPlacement(Placements.MissionDoubleReward, OnMissionAdResult);
    }

    private void OnMissionAdResult(AdResultTypes result)
    {
        MainMenuFlowSettings.Instance?.CloseLoadingWindow();
        if (result != AdResultTypes.Finished || _currentMissionForRewardedVideo is not { } mission)
            return;
        _currentMissionForRewardedVideo = null;
        PlayfabLocalLayer.Instance.CollectMissionReward(mission, MissionRewardBonusType.RewardedVideo);
    }

    /// <summary>Moves a mission on once the reward of its current target has been paid.</summary>
    public void FinishTarget(MissionDataBase mission)
    {
        if (mission.MissionType == MissionTypes.Main)
            MainMissionFromManager.Remove(mission);
        EventManager.Send(EventMissionRewardCollect.Create(mission));
        if (mission.Targets.Count == mission.CurrentTargetIndex + 1)
            mission.RewardCollected = true;
        else
        {
            mission.AdvanceTarget(GetMissionSettingsData(mission));
            SaveMissionProgress(mission);
        }
        if (RedDotSettings.IsLoaded)
            RedDotSettings.Instance.UpdateDots(forced: false);
    }

    /// <summary>
    /// Starts the day that follows the one the record was made for. A full reset also clears what the day's missions had
    /// counted. The record then names that day, so that saving it and reading it back agree.
    /// </summary>
    public void ResetDailyMissions(bool clear)
    {
        if (_dailyMission is not { } record)
            return;
        record.AT = PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        // A reset that the server refused, because the day was begun already, leaves the day's missions as they are.
        if (clear)
        {
            var next = record.DayNumber + 1;
            CurrentDailyMissionDay = (next - 1) % DailyMissionContainer.Length;
            CollectedDailyMissions = "";
            foreach (var mission in DailyMissionContainer.SelectMany(day => day.DailyMissionList))
                mission.ClearMissionProgress();
            record.ID = DayPrefix(record.ID) + next.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        SaveDailyMissions(null);
        if (clear)
            RefreshDaily();
        EventManager.Send(EventMissionReset.Create(clear));
    }

    protected override void OnInitilaztionComplete()
    {
        Handle<EventLocalLayerDataUpdate>(OnLocalLayerUpdate);
        Handle<EventMainMenuWindowChange>(OnWindowChange);
        Handle<EventMissionProgressUpdate>(_ => Run(SaveSoon()));
        if (GameModeSettings.IsLoaded)
            _outsideCourse._gameMode = GameModeSettings.Instance.GetGameMode(GameModeIdConverting.TutorialMap);
        MainMissionFromManager.Clear();
        DailyMissionFromManager.Clear();
        // A seasonal mission counts only for the players the season's update hands it to, never as one of the day's.
        var firstDay = DailyMissionContainer[0];
        var seasonal = firstDay
            .DailyMissionList.Where(mission => mission.MissionType == MissionTypes.Seasonal)
            .Select(mission => mission.MissionID)
            .ToHashSet();
        firstDay.DailyMissionList =
        [
            .. firstDay.DailyMissionList.Where(mission => !seasonal.Contains(mission.MissionID)),
        ];
    }

    protected override void OnDestroyComplete()
    {
        foreach (var mission in AllMissions)
            mission.UnRegisterHandlers();
    }

    private IEnumerable<MissionDataBase> AllMissions =>
        DailyMissionContainer
            .SelectMany(day => day.DailyMissionList)
            .Concat(OneTimeMainMissions.DailyMissionList)
            .Concat(MainMissionFromSettings)
            .Concat(_playerSeasonalMissions ?? []);

    private static MissionInfos[] Infos(IEnumerable<MissionDataBase> missions) =>
        [.. missions.Select(mission => new MissionInfos(mission.MissionID, mission.CurrentProgress))];

    private static string DayPrefix(string id) => id[..(id.IndexOf('_', StringComparison.Ordinal) + 1)];

    private void OnLocalLayerUpdate(EventLocalLayerDataUpdate update)
    {
        if (
            update.UpdateType
            is not (PlayfabLocalLayerUpdateTypes.Missions or PlayfabLocalLayerUpdateTypes.LocalPlayerData)
        )
            return;
        // Before the player has been read, a record made here would be written over the one that he has; and a day's
        // record is dated by the server, so none is made without it.
        if (
            PlayfabDataManager.Instance is null
            || update.UpdateType == PlayfabLocalLayerUpdateTypes.Missions
                && PlayfabDataManager.Instance is not { IsLocalDataReady: true }
        )
            return;
        var local = PlayfabLocalLayer.Instance;
        CollectedDailyMissions = local.GetCustomData(Keys.PlayerCustomData.CollectedDailyMissions) ?? "";
        CollectedMainMissions = local.GetCustomData(Keys.PlayerCustomData.CollectedMainMissions) ?? "";
        CollectedSeasonalMissionsData = local.GetCustomData(Keys.PlayerCustomData.CollectedSeasonalMissions) ?? "";
        if (local.ReadCustomData<SeasonalMissionUserData>(Keys.PlayerCustomData.SeasonalMissions) is { } seasonal)
        {
            _seasonalMissionUserData = seasonal;
            ApplySeasonal();
        }
        if (local.ReadCustomData<DailyMission>(Keys.PlayerCustomData.DailyMissions) is not { } daily)
        {
            CurrentDailyMissionDay = 0;
            _currentDailyMissionsForJson = Infos(ActiveDay.DailyMissionList);
            _currentMainMissionsForJson = Infos(OneTimeMainMissions.DailyMissionList);
            _dailyMission = new(
                ActiveDay.Id,
                _currentDailyMissionsForJson,
                _currentMainMissionsForJson,
                PlayfabDataManager.Instance.CurrentPlayfabServerTime
            );
            local.UpdatePlayerCustomData(Keys.PlayerCustomData.DailyMissions, JsonHelper.Serialize(_dailyMission));
            RefreshDaily();
            return;
        }
        _dailyMission = daily;
        ApplyDaily();
        if (daily.MI is not { Length: > 0 })
            SaveDailyMissions(null, noAnimation: true);
    }

    private void ApplyDaily()
    {
        var record = _dailyMission!;
        // The missions turn over at the start of the day after they were handed out.
        BrambleNotificationManager.ScheduleNotification(_notificationScriptableObject(), record.AT.Date.AddDays(1));
        CurrentDailyMissionDay =
            ((record.DayNumber - 1) % DailyMissionContainer.Length + DailyMissionContainer.Length)
            % DailyMissionContainer.Length;
        foreach (var mission in ActiveDay.DailyMissionList)
            if (EntryOf(record.MI, mission) is { } entry)
                UpdateMissionRewardsWithTarget(mission, entry.CP, CollectedDailyMissions);
        foreach (var mission in OneTimeMainMissions.DailyMissionList)
            if (EntryOf(record.MA, mission) is { } entry)
                UpdateMissionRewardsWithTarget(mission, entry.CP, CollectedMainMissions);
        RefreshDaily();
        RefreshMain();
    }

    private void ApplySeasonal()
    {
        if (_playerSeasonalMissions is null || _seasonalMissionUserData is null)
            return;
        foreach (var mission in _playerSeasonalMissions)
            if (EntryOf(_seasonalMissionUserData.MI, mission) is { } entry)
                UpdateMissionRewardsWithTarget(mission, entry.CP, CollectedSeasonalMissionsData);
    }

    /// <summary>The first entry of a stored record that is the mission's own; a record may hold empty ones.</summary>
    private static MissionInfos? EntryOf(MissionInfos?[]? entries, MissionDataBase mission) =>
        Array.Find(entries ?? [], entry => entry is not null && entry.ID == mission.MissionID);

    /// <summary>Puts a mission on the first tier that is not collected yet, with what it has counted towards it.</summary>
    private void UpdateMissionRewardsWithTarget(MissionDataBase mission, int progress, string collected)
    {
        var tier = 0;
        while (
            tier < mission.Targets.Count - 1
            && collected.Contains(mission.GetMissionCollectId(tier), StringComparison.Ordinal)
        )
            tier++;
        mission.SetCurrentProgress(progress, tier);
        if (collected.Contains(mission.GetMissionCollectId(tier), StringComparison.Ordinal))
            mission.RewardCollected = true;
        mission.RefreshMissionRewardList(GetMissionSettingsData(mission));
    }

    private void OnSeasonalUpdate(string answer)
    {
        if (string.IsNullOrEmpty(answer) || JsonHelper.Deserialize<SeasonalMissionUserData>(answer) is not { } record)
            return;
        var local = PlayfabLocalLayer.Instance;
        var stored = local.ReadCustomData<SeasonalMissionUserData>(Keys.PlayerCustomData.SeasonalMissions);
        if (stored is null || stored.EventId != record.EventId)
        {
            CollectedSeasonalMissionsData = "";
            local.UpdateLocalPlayerCustomData(Keys.PlayerCustomData.CollectedSeasonalMissions, "");
        }
        local.UpdateLocalPlayerCustomData(Keys.PlayerCustomData.SeasonalMissions, answer);
        _seasonalMissionUserData = record;
        _playerSeasonalMissions = [];
        foreach (var mission in AllSeasonalMissionData)
        {
            if (EntryOf(record.MI, mission) is null)
                continue;
            mission.RewardCollected = false;
            mission.SetCurrentProgress(0, 0);
            mission.InitMissionRewardsData(GetMissionSettingsData(mission));
            mission.RegisterHandlers();
            _playerSeasonalMissions.Add(mission);
        }
        EventManager.Send(EventLocalLayerDataUpdate.Create(PlayfabLocalLayerUpdateTypes.Missions));
    }

    private void OnWindowChange(EventMainMenuWindowChange change)
    {
        if (change is not { WindowBase: MainMenuWindow, WindowState: WindowStates.Openning })
            return;
        RefreshMain();
        RefreshDaily();
    }

    /// <summary>Missions listen only once the player has reached them.</summary>
    private bool MissionsReached => PlayfabLocalLayer.Instance is not null && _missionLevelCheck is not { Show: false };

    private void RefreshDaily()
    {
        if (!MissionsReached)
            return;
        foreach (var mission in DailyMissionContainer.SelectMany(day => day.DailyMissionList))
            mission.UnRegisterHandlers();
        DailyMissionFromManager.Clear();
        foreach (var mission in ActiveDay.DailyMissionList)
        {
            DailyMissionFromManager.Add(mission);
            if (mission.CurrentProgress < mission.TargetValue && !mission.RewardCollected)
                mission.RegisterHandlers();
        }
        foreach (var mission in OneTimeMainMissions.DailyMissionList)
        {
            mission.UnRegisterHandlers();
            if (mission.CurrentProgress < mission.TargetValue && !mission.RewardCollected)
                mission.RegisterHandlers();
        }
        Run(UpdateDotsNextFrame());
    }

    private void RefreshMain()
    {
        if (!MissionsReached)
            return;
        foreach (var mission in MainMissionFromSettings)
            mission.UnRegisterHandlers();
        foreach (var mission in MainMissionFromSettings)
            if (
                !mission.RewardCollected
                && mission.IsAvailable
                && !MainMissionFromManager.Contains(mission)
                && MainMissionFromManager.Count < MaxOfferedMainMissions
            )
                MainMissionFromManager.Add(mission);
        foreach (var mission in MainMissionFromManager)
            if (mission.CurrentProgress < mission.TargetValue)
                mission.RegisterHandlers();
        if (RedDotSettings.IsLoaded)
            RedDotSettings.Instance.UpdateDots(forced: false);
    }

    private IEnumerable<Wait> UpdateDotsNextFrame()
    {
        yield return Wait.Frame;
        if (RedDotSettings.IsLoaded)
            RedDotSettings.Instance.UpdateDots(forced: false);
    }

    private IEnumerable<Wait> SaveSoon()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        SaveDailyMissions(null, noAnimation: true);
        SaveSeasonalMissions(null, noAnimation: true);
        ShowProgressedMissionsWithOrder(null);
    }

    /// <summary>The day's and the season's missions that counted since they were last shown.</summary>
    private List<MissionDataBase> GetAnimateMissions() =>
        !WindowSettings.IsReadyStatic
            ? []
            :
            [
                .. ActiveDay
                    .DailyMissionList.Concat(_playerSeasonalMissions ?? [])
                    .Where(mission => !mission.RewardCollected && mission.PreviousProgress < mission.CurrentProgress),
            ];

    /// <summary>Shows the missions that moved, in the reward window when it is open. True when something is shown.</summary>
    private bool ShowProgressedMissionsWithOrder(Action? callback)
    {
        if (WindowSettings.IsReadyStatic && WindowSettings.Instance.IsWindowExist(WindowTypes.MissionWindow))
        {
            callback?.Invoke();
            return false;
        }
        var moved = GetAnimateMissions();
        if (moved.Count == 0)
            return false;
        Run(ShowWhenQuiet(moved, callback));
        return true;
    }

    /// <summary>The missions show once a chest, the rewards and the messages on screen have had their turn.</summary>
    private IEnumerable<Wait> ShowWhenQuiet(List<MissionDataBase> moved, Action? callback)
    {
        yield return Wait.Until(() =>
            !ChestControllerSettings.IsLoaded || ChestControllerSettings.Instance.CurrentChestType == ChestTypes.NONE
        );
        yield return Wait.Until(() => !UITranscationSettings.Instance.IsShowingRewardBusy);
        yield return Wait.Until(() => UIOverlayMessageItem.ActiveMessageCount == 0);
        yield return Wait.Until(() => !GameConfig.VFXBusy);
        if (WindowSettings.Instance.GetWindow<MatchRewardWindow>(forceCreate: false) is { } rewards)
            rewards.MissionProgress.Init(moved, callback);
        else if (TutorialSettings.Finished)
            _uiOverlayMissionProgress().Init(moved, callback);
        else
            callback?.Invoke();
    }
}
