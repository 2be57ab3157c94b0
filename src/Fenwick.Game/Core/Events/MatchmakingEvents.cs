/*
 * Reports the course of matchmaking, rating changes and the menu's dealings with the match network
 * as pooled messages. As a rule Create takes an instance from the pool of its own type, stores its
 * arguments and returns it for the caller to pass on. A few messages do more: they round a time
 * up, work out rating differences, or read a shared settings or player object at the moment of
 * creation. For those that read shared state, the point at which the sender calls Create decides
 * what is reported.
 */
namespace Fenwick.Game.Core.Events;

/// <summary>The search for a match has begun.</summary>
public sealed class EventMatchMakingStart : CustomEvent
{
    /// <summary>
    /// The type alone is the message, so there is nothing to fill in and listeners need only
    /// subscribe to it.
    /// </summary>
    public static EventMatchMakingStart Create() => EventPool<EventMatchMakingStart>.Create();
}

/// <summary>The search has stopped without a match.</summary>
public sealed class EventMatchMakingCancel : CustomEvent
{
    public MatchMakingCancelReason CancelReason { get; set; }
    public float ElaspedTime { get; set; }

    public static EventMatchMakingCancel Create(MatchMakingCancelReason reason)
    {
        var created = EventPool<EventMatchMakingCancel>.Create();
        created.CancelReason = reason;
        // The time comes from the shared settings, not from the caller, so make this message
        // before that value is reset. Rounding goes up to whole seconds: 12.1 becomes 13, while
        // 12.0 stays 12.
        created.ElaspedTime = MathF.Ceiling(MatchMakingSettings.Instance.ElapsedTime);
        return created;
    }
}

/// <summary>A bot match has been opened.</summary>
public sealed class EventAIModeCreate : CustomEvent
{
    public AIModeCreateReason CreateReason { get; set; }

    public static EventAIModeCreate Create(AIModeCreateReason createReason)
    {
        var created = EventPool<EventAIModeCreate>.Create();
        created.CreateReason = createReason;
        return created;
    }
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

    /// <summary>
    /// Five integers stand side by side, from the player's level to the rating range, and any two
    /// of them can be swapped without a compiler error. Named arguments make such calls safer to
    /// change.
    /// </summary>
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
    )
    {
        var created = EventPool<EventMatchMakingComplete>.Create();
        created.GameMode = gameMode;
        created.MapName = mapName;
        created.PlayerLevel = playerLevel;
        created.PlayerElo = playerElo;
        created.RoomElo = roomElo;
        created.EloDifferenceBetweenTeam = eloDifferenceBetweenTeam;
        created.EloRange = eloRange;
        // Rounded up as in the cancel message, so both report whole numbers, but here the caller
        // supplies the time. 41.3 is stored as 42.
        created.ElapsedTime = MathF.Ceiling(elapsedTime);
        created.IsLobbyGame = isLobbyGame;
        created.PlayerCount = playerCount;
        // Kept exactly as passed, unlike the elapsed time above.
        created.RemainingProcess = remainingProcess;
        created.IsPrivateRoom = isPrivateRoom;
        return created;
    }
}

/// <summary>The local player's rating has moved.</summary>
public sealed class EventEloChange : CustomEvent
{
    public EloChangeTypes EloChangeType { get; set; }
    public int ChangeAmount { get; set; }
    public int CurrentElo { get; set; }

    /// <summary>
    /// The amount must carry its own sign, because the change type is stored but not used to decide
    /// whether to add or subtract.
    /// </summary>
    public static EventEloChange Create(EloChangeTypes type, int amount)
    {
        var created = EventPool<EventEloChange>.Create();
        created.EloChangeType = type;
        created.ChangeAmount = amount;
        // Adds the change to the rating held now, so the message has to be made before that rating
        // is updated. With 1200 and an amount of -15 it gives 1185; had the stored rating already
        // become 1185, the change would count twice and give 1170.
        created.CurrentElo = PlayfabLocalLayer.Instance.Elo + amount;
        return created;
    }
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

    /// <summary>
    /// The first three arguments are ratings and the last two are differences the caller has
    /// already worked out. All are integers, so their order is not checked by the compiler.
    /// </summary>
    public static EventNewEloCalculatedAfterMatch Create(
        int lobbyElo,
        int teamElo,
        int playerElo,
        int differenceBetweenTeams,
        int biggestDifference
    )
    {
        var created = EventPool<EventNewEloCalculatedAfterMatch>.Create();
        created.LobbyElo = lobbyElo;
        created.TeamElo = teamElo;
        created.PlayerElo = playerElo;
        // Signed, and positive when the lobby is rated above the player. With a lobby at 1300, a
        // team at 1200 and a player at 1250, this is 50 and the team's difference below is -50.
        created.EloDifferenceBetweenLobbyAndPlayer = lobbyElo - playerElo;
        created.EloDifferenceBetweenTeamAndPlayer = teamElo - playerElo;
        // This and the next value are stored as given; no absolute value is taken here, so the
        // sender must pass them without a sign.
        created.EloAboluteDifferenceBetweenTeams = differenceBetweenTeams;
        created.EloAbsoluteDifferenceBiggest = biggestDifference;
        return created;
    }
}

/// <summary>The friend list is being refreshed.</summary>
public sealed class EventFriendDataRequestStarted : CustomEvent
{
    public static EventFriendDataRequestStarted Create() => EventPool<EventFriendDataRequestStarted>.Create();
}

/// <summary>The backend can be reached again.</summary>
public sealed class EventReconnectToInternet : CustomEvent
{
    public static EventReconnectToInternet Create() => EventPool<EventReconnectToInternet>.Create();
}

/// <summary>The menu has joined the match network's lobby.</summary>
public sealed class EventMainMenuOnJoinedLobby : CustomEvent
{
    public static EventMainMenuOnJoinedLobby Create() => EventPool<EventMainMenuOnJoinedLobby>.Create();
}

/// <summary>The menu has joined a room.</summary>
public sealed class EventMainMenuOnJoinedRoom : CustomEvent
{
    public static EventMainMenuOnJoinedRoom Create() => EventPool<EventMainMenuOnJoinedRoom>.Create();
}

/// <summary>The menu has left a room.</summary>
public sealed class EventMainMenuOnLeftRoom : CustomEvent
{
    public static EventMainMenuOnLeftRoom Create() => EventPool<EventMainMenuOnLeftRoom>.Create();
}

/// <summary>The menu has lost the match network.</summary>
public sealed class EventMainMenuOnDisconnectedFromPhoton : CustomEvent
{
    /// <summary>
    /// Set from the sender's argument, not read from the network state, so it tells what the sender
    /// knew when it made the message.
    /// </summary>
    public bool OfflineMode { get; set; }

    public static EventMainMenuOnDisconnectedFromPhoton Create(bool offlineMode)
    {
        var created = EventPool<EventMainMenuOnDisconnectedFromPhoton>.Create();
        created.OfflineMode = offlineMode;
        return created;
    }
}

/// <summary>The menu could not reach the match network.</summary>
public sealed class EventMainMenuOnFailedToConnectPhoton : CustomEvent
{
    /// <summary>
    /// Passed through unchanged, so listeners can choose their response by cause.
    /// </summary>
    public DisconnectCause DisconnectCause { get; set; }

    public static EventMainMenuOnFailedToConnectPhoton Create(DisconnectCause disconnectCause)
    {
        var created = EventPool<EventMainMenuOnFailedToConnectPhoton>.Create();
        created.DisconnectCause = disconnectCause;
        return created;
    }
}

/// <summary>A room could not be created.</summary>
public sealed class EventMainMenuOnPhotonCreateRoomFailed : CustomEvent
{
    /// <summary>
    /// The number is handed on without being interpreted. Failing to create and failing to join are
    /// separate event types, so a listener knows which step failed without looking at the code.
    /// </summary>
    public int ErrorCode { get; set; }

    public static EventMainMenuOnPhotonCreateRoomFailed Create(int errorCode)
    {
        var created = EventPool<EventMainMenuOnPhotonCreateRoomFailed>.Create();
        created.ErrorCode = errorCode;
        return created;
    }
}

/// <summary>A room could not be joined.</summary>
public sealed class EventMainMenuOnPhotonJoinRoomFailed : CustomEvent
{
    public int ErrorCode { get; set; }

    public static EventMainMenuOnPhotonJoinRoomFailed Create(int errorCode)
    {
        var created = EventPool<EventMainMenuOnPhotonJoinRoomFailed>.Create();
        // Overwrites whatever code a reused instance held from an earlier failure.
        created.ErrorCode = errorCode;
        return created;
    }
}

/// <summary>The menu has created a room.</summary>
public sealed class EventMainMenuOnCreatedRoom : CustomEvent
{
    public static EventMainMenuOnCreatedRoom Create() => EventPool<EventMainMenuOnCreatedRoom>.Create();
}

/// <summary>An invitation has changed state.</summary>
public sealed class EventInvitedStatusUpdate : CustomEvent
{
    /// <summary>
    /// Says only that something changed, not which invitation or how, so a listener has to look up
    /// the current state itself.
    /// </summary>
    public static EventInvitedStatusUpdate Create() => EventPool<EventInvitedStatusUpdate>.Create();
}

/// <summary>Another map has been chosen.</summary>
public sealed class EventMapSelectChange : CustomEvent
{
    public string Map { get; set; } = "";

    public static EventMapSelectChange Create(string map)
    {
        var created = EventPool<EventMapSelectChange>.Create();
        // Only the new map is carried; a listener that needs the previous choice must have kept
        // it.
        created.Map = map;
        return created;
    }
}
