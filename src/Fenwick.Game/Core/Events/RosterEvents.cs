namespace Fenwick.Game.Core.Events;

/// <summary>The player who has spawned.</summary>
public readonly record struct PlayerSpawnData(int PlayerID);

/// <summary>The player who has joined.</summary>
public readonly record struct PlayerJoinRoomData(int PlayerId);

/// <summary>A player and the team joined.</summary>
public readonly record struct PlayerJoinTeamData(int PlayerID, PlayerTeam TargetTeam)
{
    public PlayerJoinTeamData(int playerId, int team)
        : this(playerId, (PlayerTeam)team) { }
}

/// <summary>What is known of a player who has left.</summary>
public readonly record struct PlayerDisconnectedData(
    string PlayerName,
    int PlayerId,
    PlayerTeam PlayerTeam,
    bool IsDead,
    string PlayfabId
);

/// <summary>A player, bot or clone has entered the map.</summary>
public sealed class EventPlayerSpawn : CustomEvent
{
    public PlayerSpawnData PlayerSpawnData { get; set; }

    public static EventPlayerSpawn Create(PlayerSpawnData playerSpawnData)
    {
        var created = EventPool<EventPlayerSpawn>.Create();
        created.PlayerSpawnData = playerSpawnData;
        return created;
    }
}

/// <summary>A player or bot has joined the room.</summary>
public sealed class EventPlayerJoinRoom : CustomEvent
{
    public PlayerJoinRoomData PlayerJoinData { get; set; }

    public static EventPlayerJoinRoom Create(PlayerJoinRoomData playerJoinData)
    {
        var created = EventPool<EventPlayerJoinRoom>.Create();
        created.PlayerJoinData = playerJoinData;
        return created;
    }
}

/// <summary>A player has been given a team.</summary>
public sealed class EventPlayerJoinTeam : CustomEvent
{
    public PlayerJoinTeamData PlayerJoinTeamData { get; set; }

    public static EventPlayerJoinTeam Create(PlayerJoinTeamData playerJoinTeamData)
    {
        var created = EventPool<EventPlayerJoinTeam>.Create();
        created.PlayerJoinTeamData = playerJoinTeamData;
        return created;
    }
}

/// <summary>A player has left the match.</summary>
public sealed class EventPlayerDisconnect : CustomEvent
{
    public PlayerDisconnectedData PlayerDisconnectedData { get; set; }

    public static EventPlayerDisconnect Create(PlayerDisconnectedData playerDisconnectedData)
    {
        var created = EventPool<EventPlayerDisconnect>.Create();
        created.PlayerDisconnectedData = playerDisconnectedData;
        return created;
    }
}

/// <summary>Another client has become the room's master.</summary>
public sealed class EventMasterChange : CustomEvent
{
    public static EventMasterChange Create() => EventPool<EventMasterChange>.Create();
}

/// <summary>This client is leaving the match.</summary>
public sealed class EventLeaveRoom : CustomEvent
{
    public static EventLeaveRoom Create() => EventPool<EventLeaveRoom>.Create();
}

/// <summary>A bot has taken or dropped a target.</summary>
public sealed class EventPlayerSightChanged : CustomEvent
{
    public int PlayerID { get; set; }
    public bool Activation { get; set; }
    public int SenderID { get; set; }

    public static EventPlayerSightChanged Create(int playerId, bool activation, int senderId)
    {
        var created = EventPool<EventPlayerSightChanged>.Create();
        created.PlayerID = playerId;
        created.Activation = activation;
        created.SenderID = senderId;
        return created;
    }
}

/// <summary>A player's character has been made.</summary>
public sealed class EventCharacterInstantiate : CustomEvent
{
    public int PlayerID { get; set; }

    public static EventCharacterInstantiate Create(int playerId)
    {
        var created = EventPool<EventCharacterInstantiate>.Create();
        created.PlayerID = playerId;
        return created;
    }
}

/// <summary>The teams are being evened out.</summary>
public sealed class EventTeamBalancing : CustomEvent
{
    public static EventTeamBalancing Create() => EventPool<EventTeamBalancing>.Create();
}

/// <summary>The number of ready players has changed.</summary>
public sealed class EventReadyPlayerCountChanged : CustomEvent
{
    public static EventReadyPlayerCountChanged Create() => EventPool<EventReadyPlayerCountChanged>.Create();
}

/// <summary>Someone asks for a player's match state.</summary>
public sealed class EventRequestPlayerStats : CustomEvent
{
    public int PlayerId { get; set; }

    public static EventRequestPlayerStats Create(int playerId)
    {
        var created = EventPool<EventRequestPlayerStats>.Create();
        created.PlayerId = playerId;
        return created;
    }
}
