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

/// <summary>A room that a player has proposed, and those whom he has invited.</summary>
public sealed class MatchmakingRoom(string leaderId, DateTime time)
{
    public string LeaderId { get; } = leaderId;
    public DateTime Time { get; } = time;

    /// <summary>Whether each has approved, in the order of invitation.</summary>
    public OrderedDictionary<string, bool> PlayerList { get; } = [];

    public List<string> Approved => [.. PlayerList.Where(player => player.Value).Select(player => player.Key)];

    /// <summary>The older room wins, and of two as old the one whose leader has the lower id.</summary>
    public bool Beats(MatchmakingRoom other) =>
        Time == other.Time ? string.CompareOrdinal(LeaderId, other.LeaderId) < 0 : Time < other.Time;

    public void Remove(IEnumerable<string> players)
    {
        foreach (var player in players.Where(player => player != LeaderId))
            PlayerList.Remove(player);
    }
}
