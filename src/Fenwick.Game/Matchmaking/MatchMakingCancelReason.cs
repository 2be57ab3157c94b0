namespace Fenwick.Game.Matchmaking;

/// <summary>Why matchmaking stopped without a match.</summary>
public enum MatchMakingCancelReason
{
    Disconnected = 0,
    ClickedCancel = 1,
    CorruptedSystems = 2,
    UpgradeNeeds = 3,
    FriendSystemBug = 4,
}
