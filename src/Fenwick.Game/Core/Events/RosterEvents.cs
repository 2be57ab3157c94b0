namespace Fenwick.Game.Core.Events;

/// <summary>The player who has spawned.</summary>
public record struct PlayerSpawnData(int PlayerID);

/// <summary>The player who has joined.</summary>
public record struct PlayerJoinRoomData(int PlayerId);

/// <summary>A player and the team joined.</summary>
public record struct PlayerJoinTeamData(int PlayerID, PlayerTeam TargetTeam)
{
    public PlayerJoinTeamData(int playerId, int team)
        : this(playerId, (PlayerTeam)team) { }
}

/// <summary>What is known of a player who has left.</summary>
public record struct PlayerDisconnectedData(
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

    public static EventPlayerSpawn Create(PlayerSpawnData playerSpawnData) =>
        new() { PlayerSpawnData = playerSpawnData };
}

/// <summary>A player or bot has joined the room.</summary>
public sealed class EventPlayerJoinRoom : CustomEvent
{
    public PlayerJoinRoomData PlayerJoinData { get; set; }

    public static EventPlayerJoinRoom Create(PlayerJoinRoomData playerJoinData) =>
        new() { PlayerJoinData = playerJoinData };
}

/// <summary>A player has been given a team.</summary>
public sealed class EventPlayerJoinTeam : CustomEvent
{
    public PlayerJoinTeamData PlayerJoinTeamData { get; set; }

    public static EventPlayerJoinTeam Create(PlayerJoinTeamData playerJoinTeamData) =>
        new() { PlayerJoinTeamData = playerJoinTeamData };
}

/// <summary>A player has left the match.</summary>
public sealed class EventPlayerDisconnect : CustomEvent
{
    public PlayerDisconnectedData PlayerDisconnectedData { get; set; }

    public static EventPlayerDisconnect Create(PlayerDisconnectedData playerDisconnectedData) =>
        new() { PlayerDisconnectedData = playerDisconnectedData };
}

/// <summary>Another client has become the room's master.</summary>
public sealed class EventMasterChange : CustomEvent
{
    public static EventMasterChange Create() => new();
}

/// <summary>This client is leaving the match.</summary>
public sealed class EventLeaveRoom : CustomEvent
{
    public static EventLeaveRoom Create() => new();
}

/// <summary>A bot has taken or dropped a target.</summary>
public sealed class EventPlayerSightChanged : CustomEvent
{
    public int PlayerID { get; set; }
    public bool Activation { get; set; }
    public int SenderID { get; set; }

    public static EventPlayerSightChanged Create(int playerId, bool activation, int senderId) =>
        new()
        {
            PlayerID = playerId,
            Activation = activation,
            SenderID = senderId,
        };
}

/// <summary>A player's character has been made.</summary>
public sealed class EventCharacterInstantiate : CustomEvent
{
    public int PlayerID { get; set; }

    public static EventCharacterInstantiate Create(int playerId) => new() { PlayerID = playerId };
}

/// <summary>The teams are being evened out.</summary>
public sealed class EventTeamBalancing : CustomEvent
{
    public static EventTeamBalancing Create() => new();
}

/// <summary>The number of ready players has changed.</summary>
public sealed class EventReadyPlayerCountChanged : CustomEvent
{
    public static EventReadyPlayerCountChanged Create() => new();
}

/// <summary>Someone asks for a player's match state.</summary>
public sealed class EventRequestPlayerStats : CustomEvent
{
    public int PlayerId { get; set; }

    public static EventRequestPlayerStats Create(int playerId) => new() { PlayerId = playerId };
}
