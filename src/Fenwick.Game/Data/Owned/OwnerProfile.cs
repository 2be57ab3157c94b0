namespace Fenwick.Game.Data.Owned;

/// <summary>Whose weapon it is.</summary>
public sealed class OwnerProfile(int playerId)
{
    /// <summary>The id of an owner who is not in a match, such as the local player in the menu.</summary>
    public const int NoPlayer = -1;

    /// <summary>The owner in the match, once the match knows him.</summary>
    private PlayerStats? _stats;

    public readonly int PlayerId = playerId;

    public PlayerStats? Stats
    {
        get
        {
            if (
                PlayerId != NoPlayer
                && _stats == null
                && PlayerStatManager.Instance is { } players
                && players.IsExist(PlayerId)
            )
                _stats = players.Find(PlayerId);
            return _stats;
        }
    }

    public string PlayfabId => Stats?.PlayfabData?.PlayFabId ?? "";
}
