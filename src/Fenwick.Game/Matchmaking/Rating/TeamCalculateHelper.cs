/*
 * Carries one player's identity, ratings, party and side through the split. CalculateTeamPlayers
 * fills it, TeamSplit sets and reverses its side, and the room's team figures are read from it
 * afterwards.
 */
namespace Fenwick.Game.Matchmaking.Rating;

public sealed partial class EloSettings
{
    /// <summary>A player as the split into teams sees him.</summary>
    public sealed class TeamCalculateHelper(int id, int leaguePoint, int eloPoint, int inventoryElo, string playfabId)
    {
        public string Name = "";
        public int Id = id;
        public string PlayfabId = playfabId;
        public int LeaguePoint = leaguePoint;
        public int EloPoint = eloPoint;
        public int InventoryElo = inventoryElo;
        private PlayerTeam _targetTeam = PlayerTeam.None;

        /// <summary>His party, with its leader; empty when he came alone.</summary>
        public List<string> FriendsToPlay = [];
        public string? LeaderId;

        /// <summary>His side is settled.</summary>
        public bool Locked;
        public bool AI;

        public PlayerTeam TargetTeam
        {
            get => _targetTeam;
            set => _targetTeam = value;
        }

        public bool IsInGroup => FriendsToPlay.Count > 0;
        /// <summary>
        /// LeaderId stays null for a player without a party, so he does not count as a leader
        /// although he leads nobody.
        /// </summary>
        public bool IsLeader => LeaderId == PlayfabId;
        /// <summary>
        /// A player with no side yet gets BlueTeam here, so ReverseTeam always leaves him on one of
        /// the two sides.
        /// </summary>
        public PlayerTeam OtherTeam => TargetTeam == PlayerTeam.BlueTeam ? PlayerTeam.RedTeam : PlayerTeam.BlueTeam;

        public void ReverseTeam() => TargetTeam = OtherTeam;

        public override string ToString() => $"Name : {Name}. League point : {LeaguePoint}. Team : {TargetTeam}";
    }
}
