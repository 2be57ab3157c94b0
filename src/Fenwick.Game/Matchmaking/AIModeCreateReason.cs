namespace Fenwick.Game.Matchmaking;

/// <summary>Why a player was given a bot match.</summary>
public enum AIModeCreateReason
{
    Selected = 0,
    Ping = 1,
    Time = 2,
    ChurnOrPurchaser = 3,
    Churn = 4,
    Purchaser = 5,
    PurchasePredicted = 6,
    BRS = 7,
    Forced = 8,
}
