namespace Fenwick.Game.Social.Clans;

/// <summary>What a line of the clan log is about. The values are stored.</summary>
public enum ClanLogTypes
{
    MemberInvited = 0,
    MemberJoined = 1,
    MemberApplied = 2,
    MemberKicked = 3,
    MemberRolePromoted = 4,
    MemberRoleDemoted = 5,
    MemberLeft = 6,
    UpgradeSkill = 7,
    AddTimeToSkill = 8,
    DonateToClan = 9,
}
