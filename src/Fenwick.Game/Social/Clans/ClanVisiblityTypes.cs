namespace Fenwick.Game.Social.Clans;

/// <summary>Who may join: anyone at once, only those invited or accepted, or nobody new.</summary>
public enum ClanVisiblityTypes
{
    Open = 0,
    InviteOnly = 1,
    Closed = 2,
}
