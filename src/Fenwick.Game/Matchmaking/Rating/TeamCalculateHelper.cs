namespace Fenwick.Game.Matchmaking.Rating;

/// <summary>A player as the split into teams sees him.</summary>
public sealed class TeamCalculateHelper(int id, int leaguePoint, int eloPoint, int inventoryElo, string playfabId)
{
    public string Name { get; set; } = "";
    public int Id { get; } = id;
    public string PlayfabId { get; } = playfabId;
    public int LeaguePoint { get; set; } = leaguePoint;
    public int EloPoint { get; set; } = eloPoint;
    public int InventoryElo { get; set; } = inventoryElo;
    private PlayerTeam _targetTeam = PlayerTeam.None;

    public PlayerTeam TargetTeam
    {
        get => _targetTeam;
        set => _targetTeam = value;
    }

    /// <summary>His party, with its leader; empty when he came alone.</summary>
    public List<string> FriendsToPlay { get; set; } = [];
    public string? LeaderId { get; set; }

    /// <summary>His side is settled.</summary>
    public bool Locked { get; set; }
    public bool AI { get; set; }

    public bool IsInGroup => FriendsToPlay.Count > 0;
    public bool IsLeader => LeaderId == PlayfabId;
    public PlayerTeam OtherTeam => TargetTeam == PlayerTeam.BlueTeam ? PlayerTeam.RedTeam : PlayerTeam.BlueTeam;

    public static TeamCalculateHelper Of(LobbyPlayerDataNetworkBehaviour record) =>
        new(record.PlayerId, record.LeaguePoint, 0, record.InventoryElo, record.PlayfabId)
        {
            Name = record.DisplayName,
            FriendsToPlay = record.IsSquadMatchmaking ? [.. record.SquadPlayerList] : [],
            LeaderId = record.IsSquadMatchmaking ? record.SquadLeaderId : null,
        };

    public void ReverseTeam() => TargetTeam = OtherTeam;

    public override string ToString() => $"Name : {Name}. League point : {LeaguePoint}. Team : {TargetTeam}";
}
