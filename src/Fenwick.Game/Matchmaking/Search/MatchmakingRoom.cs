namespace Fenwick.Game.Matchmaking.Search;

/// <summary>How near the local player's proposal is to becoming a room.</summary>
public enum MatchmakingRoomState
{
    /// <summary>Not in the channel yet.</summary>
    NotReady = 0,
    Waiting = 1,

    /// <summary>There are enough players to fill it.</summary>
    FullPlayers = 2,

    /// <summary>There are enough to fill it with the bots that are allowed.</summary>
    FullTime = 3,

    /// <summary>The search is over: it starts with whoever has approved.</summary>
    FullMaxTime = 4,
    Finalized = 5,
}

/// <summary>One player of a proposed room, and whether he has said yes to it.</summary>
public sealed class MatchmakingRoomPlayerData(string id)
{
    public string Id = id;
    public bool IsApproved;
}

/// <summary>A room that a player has proposed, and those whom he has invited.</summary>
public sealed class MatchmakingRoom
{
    public string LeaderId = "";

    /// <summary>In the order of invitation.</summary>
    public List<MatchmakingRoomPlayerData> PlayerList = [];

    /// <summary>When its leader proposed it, by his own clock; the proposal carries it, so every client orders the rooms alike.</summary>
    public DateTime Time = Clock.UtcNow;

    public List<string> Approved => [.. PlayerList.Where(player => player.IsApproved).Select(player => player.Id)];

    public void AddPlayerToRoom(string id)
    {
        if (!IsPlayerExistInRoom(id))
            PlayerList.Add(new(id));
    }

    /// <summary>The entry of the player, who is added unapproved when he is not in the room yet.</summary>
    public MatchmakingRoomPlayerData GetPlayer(string id)
    {
        if (PlayerList.Find(player => player.Id == id) is { } found)
            return found;
        var added = new MatchmakingRoomPlayerData(id);
        PlayerList.Add(added);
        return added;
    }

    public void RemovePlayerFromRoom(string id) => PlayerList.RemoveAll(player => player.Id == id);

    public bool IsPlayerExistInRoom(string id) => PlayerList.Exists(player => player.Id == id);

    /// <summary>The older room wins, and of two as old the one whose leader has the lower id.</summary>
    public bool Beats(MatchmakingRoom other) =>
        Time == other.Time ? string.CompareOrdinal(LeaderId, other.LeaderId) < 0 : Time < other.Time;

    /// <summary>Takes the players out, but never the room's own leader.</summary>
    public void Remove(IEnumerable<string> players)
    {
        foreach (var player in players.Where(player => player != LeaderId))
            RemovePlayerFromRoom(player);
    }
}
