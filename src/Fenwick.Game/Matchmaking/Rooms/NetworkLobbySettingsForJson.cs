using Newtonsoft.Json;

namespace Fenwick.Game.Matchmaking.Rooms;

/// <summary>How players are matched in one game mode: an entry of the lobby document of the title data.</summary>
public sealed class NetworkLobbySettingsForJson
{
    public GameModeIdConverting GameModeId { get; set; }

    /// <summary>Seconds until the wait window offers a way out.</summary>
    public int ExitButtonTime { get; set; }

    /// <summary>Above 0, lone players search for others; otherwise they go straight to bots.</summary>
    public int OpenAIPingLimit { get; set; }

    public bool SetForcedOffline { get; set; }

    /// <summary>In ascending order of their lowest league points.</summary>
    public LobbyEloGroupData[] LobbyEloGroupData { get; set; } = [];

    /// <summary>Without any groups, one that waits for nobody.</summary>
    public LobbyEloGroupData GetEloGroup(int leaguePoint) =>
        LobbyEloGroupData.LastOrDefault(group => group.MinLeaguePoint <= leaguePoint)
        ?? LobbyEloGroupData.FirstOrDefault()
        ?? new()
        {
            MaxLeaguePoint = 1,
            GroupCount = 1,
            Time = 1,
            MaxTime = 1,
            MaxAICount = RelayLimits.MaxPlayers,
        };
}

/// <summary>Players of a span of league points, who search among each other.</summary>
public sealed class LobbyEloGroupData
{
    public int MinLeaguePoint { get; set; }
    public int MaxLeaguePoint { get; set; }

    /// <summary>Into how many channels the span is divided.</summary>
    public int GroupCount { get; set; }

    /// <summary>Seconds of searching before a room may start short of players.</summary>
    public int Time { get; set; }

    public int MaxAICount { get; set; }

    /// <summary>The longest search, in seconds.</summary>
    public int MaxTime { get; set; }

    /// <summary>Part of the channel's name, so that players of different matchmaking versions never meet.</summary>
    [JsonIgnore]
    public string UniqueId =>
        $"{MinLeaguePoint}_{MaxLeaguePoint}_{GroupCount}_{RemoteConfigSettings.Instance.MatchmakingVersion}";
}
