namespace Fenwick.Server.Functions.Clans;

/// <summary>Who may do what to whom in a clan. Equal roles never act on each other.</summary>
internal static class Rights
{
    public static bool CanPromote(ClanRole actor, ClanRole target) =>
        actor switch
        {
            ClanRole.Leader => target is ClanRole.Member or ClanRole.Elder,
            ClanRole.CoLeader => target is ClanRole.Member,
            _ => false,
        };

    public static bool CanDemote(ClanRole actor, ClanRole target) =>
        actor switch
        {
            ClanRole.Leader => target is ClanRole.Elder or ClanRole.CoLeader,
            ClanRole.CoLeader => target is ClanRole.Elder,
            _ => false,
        };

    public static bool CanKick(ClanRole actor, ClanRole target) =>
        actor switch
        {
            ClanRole.Leader => target is ClanRole.Member or ClanRole.Elder or ClanRole.CoLeader,
            ClanRole.CoLeader => target is ClanRole.Member or ClanRole.Elder,
            _ => false,
        };

    /// <summary>Accepting and declining applicants, and editing the clan.</summary>
    public static bool Manages(ClanRole? role) => role >= ClanRole.CoLeader;

    /// <summary>Spending the bank on skills.</summary>
    public static bool Spends(ClanRole? role) => role == ClanRole.Leader;
}
