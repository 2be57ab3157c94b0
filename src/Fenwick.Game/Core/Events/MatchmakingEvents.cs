namespace Fenwick.Game.Core.Events;

/// <summary>The search for a match has begun.</summary>
public sealed class EventMatchMakingStart : CustomEvent
{
    public static EventMatchMakingStart Create() => new();
}

/// <summary>The search has stopped without a match.</summary>
public sealed class EventMatchMakingCancel : CustomEvent
{
    public MatchMakingCancelReason CancelReason { get; set; }
    public float ElaspedTime { get; set; }

    public static EventMatchMakingCancel Create(MatchMakingCancelReason reason) =>
        new() { CancelReason = reason, ElaspedTime = MathF.Ceiling(MatchMakingSettings.Instance.ElapsedTime) };
}

/// <summary>A bot match has been opened.</summary>
public sealed class EventAIModeCreate : CustomEvent
{
    public AIModeCreateReason CreateReason { get; set; }

    public static EventAIModeCreate Create(AIModeCreateReason createReason) => new() { CreateReason = createReason };
}

/// <summary>The search has found a match.</summary>
public sealed class EventMatchMakingComplete : CustomEvent
{
    public GameModeData GameMode { get; set; } = null!;
    public string MapName { get; set; } = "";
    public int PlayerLevel { get; set; }
    public int PlayerElo { get; set; }
    public int RoomElo { get; set; }
    public int EloDifferenceBetweenTeam { get; set; }
    public int EloRange { get; set; }
    public float ElapsedTime { get; set; }
    public bool IsLobbyGame { get; set; }
    public int PlayerCount { get; set; }
    public float RemainingProcess { get; set; }
    public bool IsPrivateRoom { get; set; }

    public static EventMatchMakingComplete Create(
        GameModeData gameMode,
        string mapName,
        int playerLevel,
        int playerElo,
        int roomElo,
        int eloDifferenceBetweenTeam,
        int eloRange,
        float elapsedTime,
        bool isLobbyGame,
        int playerCount,
        float remainingProcess,
        bool isPrivateRoom
    ) =>
        new()
        {
            GameMode = gameMode,
            MapName = mapName,
            PlayerLevel = playerLevel,
            PlayerElo = playerElo,
            RoomElo = roomElo,
            EloDifferenceBetweenTeam = eloDifferenceBetweenTeam,
            EloRange = eloRange,
            ElapsedTime = MathF.Ceiling(elapsedTime),
            IsLobbyGame = isLobbyGame,
            PlayerCount = playerCount,
            RemainingProcess = remainingProcess,
            IsPrivateRoom = isPrivateRoom,
        };
}

/// <summary>The local player's rating has moved.</summary>
public sealed class EventEloChange : CustomEvent
{
    public EloChangeTypes EloChangeType { get; set; }
    public int ChangeAmount { get; set; }
    public int CurrentElo { get; set; }

    public static EventEloChange Create(EloChangeTypes type, int amount) =>
        new()
        {
            EloChangeType = type,
            ChangeAmount = amount,
            CurrentElo = PlayfabLocalLayer.Instance.Elo + amount,
        };
}

/// <summary>The rating after a match has been worked out.</summary>
public sealed class EventNewEloCalculatedAfterMatch : CustomEvent
{
    public int LobbyElo { get; set; }
    public int TeamElo { get; set; }
    public int PlayerElo { get; set; }
    public int EloDifferenceBetweenLobbyAndPlayer { get; set; }
    public int EloDifferenceBetweenTeamAndPlayer { get; set; }
    public int EloAboluteDifferenceBetweenTeams { get; set; }
    public int EloAbsoluteDifferenceBiggest { get; set; }

    public static EventNewEloCalculatedAfterMatch Create(
        int lobbyElo,
        int teamElo,
        int playerElo,
        int differenceBetweenTeams,
        int biggestDifference
    ) =>
        new()
        {
            LobbyElo = lobbyElo,
            TeamElo = teamElo,
            PlayerElo = playerElo,
            EloDifferenceBetweenLobbyAndPlayer = lobbyElo - playerElo,
            EloDifferenceBetweenTeamAndPlayer = teamElo - playerElo,
            EloAboluteDifferenceBetweenTeams = differenceBetweenTeams,
            EloAbsoluteDifferenceBiggest = biggestDifference,
        };
}

/// <summary>The friend list is being refreshed.</summary>
public sealed class EventFriendDataRequestStarted : CustomEvent
{
    public static EventFriendDataRequestStarted Create() => new();
}

/// <summary>The backend can be reached again.</summary>
public sealed class EventReconnectToInternet : CustomEvent
{
    public static EventReconnectToInternet Create() => new();
}

/// <summary>The menu has joined the match network's lobby.</summary>
public sealed class EventMainMenuOnJoinedLobby : CustomEvent
{
    public static EventMainMenuOnJoinedLobby Create() => new();
}

/// <summary>The menu has joined a room.</summary>
public sealed class EventMainMenuOnJoinedRoom : CustomEvent
{
    public static EventMainMenuOnJoinedRoom Create() => new();
}

/// <summary>The menu has left a room.</summary>
public sealed class EventMainMenuOnLeftRoom : CustomEvent
{
    public static EventMainMenuOnLeftRoom Create() => new();
}

/// <summary>The menu has lost the match network.</summary>
public sealed class EventMainMenuOnDisconnectedFromPhoton : CustomEvent
{
    public bool OfflineMode { get; set; }

    public static EventMainMenuOnDisconnectedFromPhoton Create(bool offlineMode) => new() { OfflineMode = offlineMode };
}

/// <summary>The menu could not reach the match network.</summary>
public sealed class EventMainMenuOnFailedToConnectPhoton : CustomEvent
{
    public static EventMainMenuOnFailedToConnectPhoton Create() => new();
}

/// <summary>A room could not be created.</summary>
public sealed class EventMainMenuOnPhotonCreateRoomFailed : CustomEvent
{
    public int ErrorCode { get; set; }

    public static EventMainMenuOnPhotonCreateRoomFailed Create(int errorCode) => new() { ErrorCode = errorCode };
}

/// <summary>A room could not be joined.</summary>
public sealed class EventMainMenuOnPhotonJoinRoomFailed : CustomEvent
{
    public int ErrorCode { get; set; }

    public static EventMainMenuOnPhotonJoinRoomFailed Create(int errorCode) => new() { ErrorCode = errorCode };
}

/// <summary>The menu has created a room.</summary>
public sealed class EventMainMenuOnCreatedRoom : CustomEvent
{
    public static EventMainMenuOnCreatedRoom Create() => new();
}

/// <summary>An invitation has changed state.</summary>
public sealed class EventInvitedStatusUpdate : CustomEvent
{
    public static EventInvitedStatusUpdate Create() => new();
}

/// <summary>Another map has been chosen.</summary>
public sealed class EventMapSelectChange : CustomEvent
{
    public string Map { get; set; } = "";

    public static EventMapSelectChange Create(string map) => new() { Map = map };
}
