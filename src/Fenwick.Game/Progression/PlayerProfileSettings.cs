namespace Fenwick.Game.Progression;

/// <summary>
/// The local player's career: read once from his public data, counted through each match, and saved at its end so that
/// others see it. It also fetches another player's career, or takes a bot's made-up one, for the profile window.
/// </summary>
public sealed partial class PlayerProfileSettings : AbstractScriptableManager<PlayerProfileSettings>
{
    public int WeaponCountToShow = 3;
    public int MinimumPlayerNameLength = 3;
    public int MaximumPlayerNameLength = 10;

    public bool IsProfileRequested;
    public bool ProfileRequestStarted;
    public string TargetPlayerPlayfabId = "";
    public string DisplayName = "";
    public bool IsAI;
    public int CustomFlagCode;

    private bool _saveProfileData = true;

    /// <summary>What another player's record is completed with, in this order.</summary>
    public Statistics[] StatisticsToGetFromProfile =
    [
        Statistics.Level,
        Statistics.Kill,
        Statistics.Death,
        Statistics.LeaguePoint,
        Statistics.Round,
    ];

    public Dictionary<string, PlayerProfileData> CreatedRandomPlayers = [];
    public Dictionary<string, PlayerProfileData> RequestPlayerProfileDataDic = [];
    public List<Texture> CurrentRenders = [];

    public PlayerProfileData LocalPlayerProfileData = new();
    public PlayerProfileData RequestedPlayerProfileData = new();

    /// <summary>The leaderboard rows met so far, by account, newest first to be found.</summary>
    public Dictionary<string, PlayerLeaderboardEntryNew> ReuqestedLeaderBoardEntryDic = [];

    private bool _isDataReceived;
    public bool RequestedPlayerDataReceived;
    public bool IsFakeData;

    public static PlayerProfileSettings CreateAsset() => new();

    public void SetIdAndName(string playfabID, string displayName, bool isAI)
    {
        (TargetPlayerPlayfabId, DisplayName, IsAI) = (playfabID, displayName, isAI);
        IsProfileRequested = true;
    }

    /// <summary>Fetches another player's career, and completes it with his statistics.</summary>
    public void RequestPlayerProfile(string playfabId)
    {
        TargetPlayerPlayfabId = playfabId;
        RequestedPlayerDataReceived = IsFakeData = false;
        var requested = RequestedPlayerProfileData = new();
        PlayfabDataManager.Instance.RequestGetPlayerCustomDataWithList(
            playfabId,
            [Keys.PlayerCustomData.ProfileData],
            data =>
            {
                if (requested != RequestedPlayerProfileData)
                    return;
                if (data.GetValueOrDefault(Keys.PlayerCustomData.ProfileData)?.Value is not { } stored)
                {
                    requested.PlayfabId = playfabId;
                    RequestedPlayerDataReceived = true;
                    return;
                }
                RequestedPlayerProfileData = JsonHelper.Deserialize<PlayerProfileData>(stored) ?? requested;
                TryToAdjustLeaderboardLogic();
            },
            error =>
            {
                if (requested != RequestedPlayerProfileData)
                    return;
                RequestedPlayerDataReceived = true;
                ShowError(error);
            }
        );
    }

    /// <summary>Shows a bot's made-up career as if it had been fetched.</summary>
    public void CreateFakeProfile(PlayerProfileData profileData)
    {
        RequestedPlayerProfileData = profileData;
        RequestedPlayerDataReceived = IsFakeData = true;
    }

    /// <summary>Completes the requested record with the statistics of a leaderboard row, or asks for them.</summary>
    public void TryToAdjustLeaderboardLogic()
    {
        var id = TargetPlayerPlayfabId;
        if (ReuqestedLeaderBoardEntryDic.TryGetValue(id, out var known))
        {
            Apply(known);
            return;
        }
        // What is asked about whom, for whoever follows a profile that shows the wrong career.
        if (DebugSettings.LogsActive)
            Log.Info("target player :  " + id);
        var requested = RequestedPlayerProfileData;
        PlayfabDataManager.Instance.RequqestGetStatistics(
            [.. StatisticsToGetFromProfile.Select(statistic => statistic.ToString())],
            id,
            entry =>
            {
                if (requested != RequestedPlayerProfileData)
                    return;
                ReuqestedLeaderBoardEntryDic[id] = entry;
                Apply(entry);
            },
            // Without his statistics the stored career is still worth showing.
            _ =>
            {
                if (requested == RequestedPlayerProfileData)
                    RequestedPlayerDataReceived = true;
            }
        );
    }

    /// <summary>Another player's level, asked for apart from his career, completes the record being shown.</summary>
    public void OnPlayerLevelResult(int level)
    {
        RequestedPlayerProfileData.Level = level;
        RequestedPlayerDataReceived = true;
    }

    public void OnPlayerLevelError(string error) => ShowError(error);

    public void ShowError(string error)
    {
        var windows = WindowSettings.Instance;
        windows.CloseWindowsAndGoBack();
        windows.CloseWindow<LoadingWindow>(0.5f);
        SystemMessagePopUp.Show(Loc.Text("FW_MainCanvas/NameChangePopupMessages/Error"), error);
    }

    private void Apply(PlayerLeaderboardEntryNew entry)
    {
        if (DebugSettings.LogsActive)
            Log.Info("playfab id  :  " + TargetPlayerPlayfabId);
        var record = RequestedPlayerProfileData;
        foreach (var (name, value) in entry.Profile.Statistics)
            switch (name)
            {
                case nameof(Statistics.Kill):
                    record.StatisticsKill = value;
                    break;
                case nameof(Statistics.Death):
                    record.StatisticsDeath = value;
                    break;
                case nameof(Statistics.LeaguePoint):
                    record.TotalLeaguePoint = value;
                    break;
                case nameof(Statistics.Round):
                    record.Match = value;
                    break;
                case nameof(Statistics.Level):
                    record.Level = value;
                    break;
            }
        record.BasiClanData = ClanUtility.GetClanDataBasicFromPlayer(record.Tags, TargetPlayerPlayfabId);
        RequestedPlayerDataReceived = true;
    }

    protected override void OnInitilaztionComplete()
    {
        EventManager.Subscribe<EventLocalLayerDataUpdate>(OnLocalLayerUpdate).AddTo(Compositedisposable);
        EventManager
            .Subscribe<EventPlayerKilled>(killed => Guard(() => OnPlayerKilled(killed.PlayerKillData)))
            .AddTo(Compositedisposable);
        EventManager
            .Subscribe<EventPlayerShoot>(shot => Guard(() => OnShoot(shot.ShootData)))
            .AddTo(Compositedisposable);
        EventManager.Subscribe<EventEnemyHit>(_ => Guard(OnEnemyHit)).AddTo(Compositedisposable);
        EventManager
            .Subscribe<EventStartWeaponSwitch>(s => Guard(() => OnWeaponSwitch(s.PlayerWeaponData)))
            .AddTo(Compositedisposable);
        WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => _startingTime = -1).AddTo(Compositedisposable);
        ScriptableEventSettings
            .Instance.EventDistributeAllRewardsForGameEnd.Register(
                _ => Guard(OnMatchSettled),
                this,
                Compositedisposable
            )
            .AddTo(Compositedisposable);
        MessageBroker.Subscribe<GameModeEndingState>(_ => Guard(OnMatchEnding)).AddTo(Compositedisposable);
        MessageBroker.Subscribe<GameModeData>(_ => Guard(Reset)).AddTo(Compositedisposable);
    }

    private void OnLocalLayerUpdate(EventLocalLayerDataUpdate update)
    {
        if (update.UpdateType != PlayfabLocalLayerUpdateTypes.LocalPlayerData || _isDataReceived)
            return;
        Guard(() =>
        {
            var local = PlayfabLocalLayer.Instance;
            if (local.PlayerCustomData.GetValueOrDefault(Keys.PlayerCustomData.ProfileData)?.Value is { } stored)
            {
                // A record that no longer reads is started afresh; the next match end stores the new one.
                LocalPlayerProfileData = JsonHelper.Deserialize<PlayerProfileData>(stored) ?? new();
                _isDataReceived = true;
            }
            var record = LocalPlayerProfileData;
            (record.Level, record.FlagCode, record.StatisticsKill, record.StatisticsDeath) = (
                local.Level,
                (int)local.FlagCode,
                local.TotalKillCount,
                local.TotalDeathCount
            );
        });
    }

    /// <summary>A fault in the counting costs that one event, never the match.</summary>
    private static void Guard(Action handler)
    {
        try
        {
            handler();
        }
        catch (Exception error)
        {
            Log.Error("ERROR:" + error.Message + ".." + error.StackTrace);
            CrashlyticsEventSettings.LogException(error);
        }
    }
}
