namespace Fenwick.Game.Core.Events;

/// <summary>Who won a round, how, and who did most for it.</summary>
public record struct EventRoundEndData(PlayerTeam WinnerTeam, RoundEndStates WinnerStatus, int MVPPlayerId);

/// <summary>A round has a winner.</summary>
public sealed class EventRoundEnd : CustomEvent
{
    public PlayerTeam WinnerTeam { get; set; }
    public RoundEndStates WinnerStatus { get; set; }
    public int MVPPlayerId { get; set; }

    public static EventRoundEnd Create(EventRoundEndData round)
    {
        // The scores hear of the result first, so that handlers on the bus read the new ones.
        ScriptableEventSettings.Instance.EventRoundEnd.Invoke(round);
        return new()
        {
            WinnerTeam = round.WinnerTeam,
            WinnerStatus = round.WinnerStatus,
            MVPPlayerId = round.MVPPlayerId,
        };
    }
}

/// <summary>The warm-up countdown has begun, for this many seconds.</summary>
public sealed class EventWarmupTimerStart : CustomEvent
{
    public int Time { get; set; }

    public static EventWarmupTimerStart Create(int time) => new() { Time = time };
}

/// <summary>The closing music is to start or stop.</summary>
public sealed class EventLast45SecondsMusicControl : CustomEvent
{
    public bool Last45SecondsMusicPlaying { get; set; }

    public static EventLast45SecondsMusicControl Create(bool last45SecondsMusicPlaying) =>
        new() { Last45SecondsMusicPlaying = last45SecondsMusicPlaying };
}

/// <summary>The lead has changed hands.</summary>
public sealed class EventLeadTeamChange : CustomEvent
{
    public PlayerTeam NewLeaderTeam { get; set; }
    public bool IsPlayerTeam { get; set; }

    public static EventLeadTeamChange Create(PlayerTeam newLeaderTeam, bool isPlayerTeam) =>
        new() { NewLeaderTeam = newLeaderTeam, IsPlayerTeam = isPlayerTeam };
}

/// <summary>The match has entered its ending state.</summary>
public sealed class EventGameEndEventStarted : CustomEvent
{
    public static EventGameEndEventStarted Create() => new();
}

/// <summary>The match's map has begun to load.</summary>
public sealed class EventMapLoadingStart : CustomEvent
{
    public static EventMapLoadingStart Create() => new();
}

/// <summary>The next round can decide the match.</summary>
public sealed class EventMatchPoint : CustomEvent
{
    public static EventMatchPoint Create() => new();
}

/// <summary>The local player has quit a match.</summary>
public sealed class EventGameQuit : CustomEvent
{
    public GameModeData GameMode { get; set; } = null!;
    public int KillCount { get; set; }
    public int DeatchCount { get; set; }

    public static EventGameQuit Create(GameModeData gameMode, int killCount, int deatchCount) =>
        new()
        {
            GameMode = gameMode,
            KillCount = killCount,
            DeatchCount = deatchCount,
        };
}

/// <summary>A match has begun.</summary>
public sealed class EventGameStart : CustomEvent
{
    public string GameMode { get; set; } = "";
    public string MapName { get; set; } = "";
    public int Level { get; set; }

    public static EventGameStart Create(string gameMode, string mapName, int level) =>
        new()
        {
            GameMode = gameMode,
            MapName = mapName,
            Level = level,
        };
}

/// <summary>The connection has become slow.</summary>
public sealed class EventPingStartWarn : CustomEvent
{
    public static EventPingStartWarn Create() => new();
}

/// <summary>The connection has recovered.</summary>
public sealed class EventPingStopWarn : CustomEvent
{
    public static EventPingStopWarn Create() => new();
}

/// <summary>A slow connection is about to be dropped.</summary>
public sealed class EventPingDisconnectRequest : CustomEvent
{
    public float DisconnectIn { get; set; }

    public static EventPingDisconnectRequest Create(float disconnectIn) => new() { DisconnectIn = disconnectIn };
}

/// <summary>The room's property table has changed.</summary>
public sealed class EventRoomPropertiesChange : CustomEvent
{
    public IReadOnlyDictionary<string, object> Hashtable { get; set; } = null!;

    public static EventRoomPropertiesChange Create(IReadOnlyDictionary<string, object> hashtable) =>
        new() { Hashtable = hashtable };
}
