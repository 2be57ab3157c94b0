namespace Fenwick.Game.Match.Rules;

/// <summary>One player's line of the scoreboard.</summary>
public readonly record struct TDMNetworkNetworkPlayerData(int PlayerId, int KillCount, int AssistCount, int DeathCount);

/// <summary>The master's clock and scores, which every other client copies into its own registry. All modes use it, with teams or without.</summary>
public sealed class TDMGameModeDataNetworkBehaviour
    : AbstractGameModeDataNetworkBehaviour<TDMGameModeDataNetworkBehaviour, TDMNetworkNetworkPlayerData>
{
    private const int InitialSeconds = 300;

    /// <summary>About the time that a kill takes to be counted everywhere and to come back in the master's lines.</summary>
    private const float KillSettleSeconds = 0.3f;

    /// <summary>A kill counted here that the master has still not counted after this long, he never will.</summary>
    private const float KillPatienceSeconds = 3;

    public static readonly NetTemplate Prefab =
        FenwickMasterOnlyNetworkObject.TemplateOf<TDMGameModeDataNetworkBehaviour>("match-data");

    /// <summary>This client's countdown; the master's is the one that travels.</summary>
    public int L_RemainingTime = InitialSeconds;

    /// <summary>The master's time when the team totals were last copied.</summary>
    public int L_RemainingTimeFromNetwork = InitialSeconds;
    public short L_RedTeamScore;
    private bool _hasNews = true;
    private int _playersCopied;
    private float? _behindSince;

    [Synced(OnChanged = nameof(OnNews))]
    public int RemainingTime { get; internal set; } = InitialSeconds;

    [Synced(OnChanged = nameof(OnBlueTeamScoreUpdate))]
    public short BlueTeamScore { get; private set; }

    [Synced(OnChanged = nameof(OnRedTeamScoreUpdate))]
    public short RedTeamScore { get; private set; }

    /// <summary>A line for each player in the registry, in its order, rather than a slot for each possible id.</summary>
    [Synced(Capacity = GameConfig.MAX_PLAYER_COUNT, OnChanged = nameof(OnNews))]
    public override List<TDMNetworkNetworkPlayerData> NetworkPlayerDataList { get; } = [];

    /// <summary>How many kills the master had counted when he wrote the lines.</summary>
    [Synced(OnChanged = nameof(OnNews))]
    public int KillsCounted { get; internal set; }

    private static PlayerStatManager Players => PlayerStatManager.Instance;
    private static short BlueKills => Players.GetTeamTotalKillScore(PlayerTeam.BlueTeam);
    private static short RedKills => Players.GetTeamTotalKillScore(PlayerTeam.RedTeam);

    public static PlayerTeam GetWinnerTeamByKill() =>
        BlueKills == RedKills ? PlayerTeam.None
        : BlueKills > RedKills ? PlayerTeam.BlueTeam
        : PlayerTeam.RedTeam;

    public static int GetMaxKillCount() => Math.Max(BlueKills, RedKills);

    public override TDMNetworkNetworkPlayerData GetPlayerNetworkData(PlayerStats player) =>
        new(player.PlayerId, player.KillCount, player.AssistCount, player.DeathCount);

    public override void SetPlayerNetworkData(TDMNetworkNetworkPlayerData data)
    {
        if (Players.TryFind(data.PlayerId) is { } player)
            (player.KillCount, player.AssistCount, player.DeathCount) = (
                data.KillCount,
                data.AssistCount,
                data.DeathCount
            );
    }

    public void OnBlueTeamScoreUpdate() => MessageBroker.Publish(this);

    public void OnRedTeamScoreUpdate() => MessageBroker.Publish(this);

    protected override void OnTick()
    {
        if (!HasAuthority)
            return;
        (RemainingTime, BlueTeamScore) = (L_RemainingTime, BlueKills);
        L_RedTeamScore = RedTeamScore = RedKills;
        if (!GameConfig.MapLoaded)
            return;
        KillsCounted = Players.KillsCounted;
        NetworkPlayerDataList.Clear();
        foreach (var player in Players.PlayerStatList)
            if (!player.IsClone && NetworkPlayerDataList.Count < GameConfig.MAX_PLAYER_COUNT)
                NetworkPlayerDataList.Add(GetPlayerNetworkData(player));
    }

    protected override void OnRender()
    {
        // Lines from before a kill would strike it out, and lines from after it would have it counted twice.
        if (HasAuthority || Clock.Time - FenwickNetworkManager.Instance?.LastKillTime < KillSettleSeconds)
            return;

        // The last word of a master who has fallen silent must not undo what happens until he is replaced.
        if (!_hasNews && _playersCopied == Players.TotalPlayerCount)
            return;

        // On a slow line his lines can lag far behind a kill, and lines written before he counted it would strike it out.
        if (KillsCounted < Players.KillsCounted)
        {
            _behindSince ??= Clock.Time;
            if (Clock.Time - _behindSince < KillPatienceSeconds)
                return;
            Players.KillsCounted = KillsCounted;
        }
        _behindSince = null;
        (_hasNews, _playersCopied) = (false, Players.TotalPlayerCount);

        foreach (var line in NetworkPlayerDataList)
            SetPlayerNetworkData(line);
        // Team totals follow once a second, so that a kill counted here first does not flicker.
        if (L_RemainingTimeFromNetwork == RemainingTime)
            return;
        L_RemainingTime = L_RemainingTimeFromNetwork = RemainingTime;
        L_RedTeamScore = RedTeamScore;
        if (BlueTeamScore != 0)
            Players.SetTeamTotalKillScore(PlayerTeam.BlueTeam, BlueTeamScore);
        if (RedTeamScore != 0)
            Players.SetTeamTotalKillScore(PlayerTeam.RedTeam, RedTeamScore);
    }

    private void OnNews() => _hasNews = true;
}
