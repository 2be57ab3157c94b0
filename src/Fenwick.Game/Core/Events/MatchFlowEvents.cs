namespace Fenwick.Game.Core.Events;

/// <summary>Who won a round, how, and who did most for it.</summary>
public readonly record struct EventRoundEndData(PlayerTeam WinnerTeam, RoundEndStates WinnerStatus, int MVPPlayerId);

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
        var created = EventPool<EventRoundEnd>.Create();
        created.WinnerTeam = round.WinnerTeam;
        created.WinnerStatus = round.WinnerStatus;
        created.MVPPlayerId = round.MVPPlayerId;
        return created;
    }
}

/// <summary>The warm-up countdown has begun, for this many seconds.</summary>
public sealed class EventWarmupTimerStart : CustomEvent
{
    public int Time { get; set; }

    public static EventWarmupTimerStart Create(int time)
    {
        var created = EventPool<EventWarmupTimerStart>.Create();
        created.Time = time;
        return created;
    }
}

/// <summary>The closing music is to start or stop.</summary>
public sealed class EventLast45SecondsMusicControl : CustomEvent
{
    public bool Last45SecondsMusicPlaying { get; set; }

    public static EventLast45SecondsMusicControl Create(bool last45SecondsMusicPlaying)
    {
        var created = EventPool<EventLast45SecondsMusicControl>.Create();
        created.Last45SecondsMusicPlaying = last45SecondsMusicPlaying;
        return created;
    }
}

/// <summary>The lead has changed hands.</summary>
public sealed class EventLeadTeamChange : CustomEvent
{
    public PlayerTeam NewLeaderTeam { get; set; }
    public bool IsPlayerTeam { get; set; }

    public static EventLeadTeamChange Create(PlayerTeam newLeaderTeam, bool isPlayerTeam)
    {
        var created = EventPool<EventLeadTeamChange>.Create();
        created.NewLeaderTeam = newLeaderTeam;
        created.IsPlayerTeam = isPlayerTeam;
        return created;
    }
}

/// <summary>The match has entered its ending state.</summary>
public sealed class EventGameEndEventStarted : CustomEvent
{
    public static EventGameEndEventStarted Create() => EventPool<EventGameEndEventStarted>.Create();
}

/// <summary>The match's map has begun to load.</summary>
public sealed class EventMapLoadingStart : CustomEvent
{
    public static EventMapLoadingStart Create() => EventPool<EventMapLoadingStart>.Create();
}

/// <summary>The next round can decide the match.</summary>
public sealed class EventMatchPoint : CustomEvent
{
    public static EventMatchPoint Create() => EventPool<EventMatchPoint>.Create();
}

/// <summary>The local player has quit a match.</summary>
public sealed class EventGameQuit : CustomEvent
{
    public GameModeData GameMode { get; set; } = null!;
    public int KillCount { get; set; }
    public int DeatchCount { get; set; }

    public static EventGameQuit Create(GameModeData gameMode, int killCount, int deatchCount)
    {
        var created = EventPool<EventGameQuit>.Create();
        created.GameMode = gameMode;
        created.KillCount = killCount;
        created.DeatchCount = deatchCount;
        return created;
    }
}

/// <summary>A match has begun.</summary>
public sealed class EventGameStart : CustomEvent
{
    public string GameMode { get; set; } = "";
    public string MapName { get; set; } = "";
    public int Level { get; set; }

    public static EventGameStart Create(string gameMode, string mapName, int level)
    {
        var created = EventPool<EventGameStart>.Create();
        created.GameMode = gameMode;
        created.MapName = mapName;
        created.Level = level;
        return created;
    }
}

/// <summary>The connection has become slow.</summary>
public sealed class EventPingStartWarn : CustomEvent
{
    public static EventPingStartWarn Create() => EventPool<EventPingStartWarn>.Create();
}

/// <summary>The connection has recovered.</summary>
public sealed class EventPingStopWarn : CustomEvent
{
    public static EventPingStopWarn Create() => EventPool<EventPingStopWarn>.Create();
}

/// <summary>A slow connection is about to be dropped.</summary>
public sealed class EventPingDisconnectRequest : CustomEvent
{
    public float DisconnectIn { get; set; }

    public static EventPingDisconnectRequest Create(float disconnectIn)
    {
        var created = EventPool<EventPingDisconnectRequest>.Create();
        created.DisconnectIn = disconnectIn;
        return created;
    }
}

/// <summary>The room's property table has changed.</summary>
public sealed class EventRoomPropertiesChange : CustomEvent
{
    public IReadOnlyDictionary<string, object> Hashtable { get; set; } = null!;

    public static EventRoomPropertiesChange Create(IReadOnlyDictionary<string, object> hashtable)
    {
        var created = EventPool<EventRoomPropertiesChange>.Create();
        created.Hashtable = hashtable;
        return created;
    }
}
