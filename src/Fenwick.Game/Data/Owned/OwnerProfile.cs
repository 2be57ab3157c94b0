namespace Fenwick.Game.Data.Owned;

/// <summary>Whose weapon it is.</summary>
public sealed class OwnerProfile(int playerId)
{
    /// <summary>The id of an owner who is not in a match, such as the local player in the menu.</summary>
    public const int NoPlayer = -1;

    public int PlayerId { get; } = playerId;

    /// <summary>The owner in the match; null until the match knows him.</summary>
    public PlayerStats? Stats =>
        field ??=
            PlayerId != NoPlayer && PlayerStatManager.Instance is { } players && players.IsExist(PlayerId)
                ? players.Find(PlayerId)
                : null;
    public string PlayfabId => Stats?.PlayfabData?.PlayFabId ?? "";
}
