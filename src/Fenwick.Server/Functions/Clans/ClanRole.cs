namespace Fenwick.Server.Functions.Clans;

/// <summary>What a player is to a clan, as the first tag of his entry in its friend list names it. The values are ordered.</summary>
internal enum ClanRole
{
    Applicant = 0,
    InvitedPlayer = 1,
    Member = 2,
    Elder = 3,
    CoLeader = 4,
    Leader = 5,
}
