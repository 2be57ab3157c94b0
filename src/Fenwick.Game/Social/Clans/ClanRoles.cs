namespace Fenwick.Game.Social.Clans;

/// <summary>What a player is to a clan. Rules compare the values, and the server is sent the names.</summary>
public enum ClanRoles
{
    None = -2,
    ClanCountry = -1,
    Applicant = 0,
    InvitedPlayer = 1,
    Member = 2,
    Elder = 3,
    CoLeader = 4,
    Leader = 5,
    ExMember = 6,
}
