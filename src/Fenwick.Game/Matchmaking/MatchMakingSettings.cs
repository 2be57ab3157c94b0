namespace Fenwick.Game.Matchmaking;

// TODO(Matchmaking): everything beyond what other areas already name.
/// <summary>Finds a match.</summary>
public sealed partial class MatchMakingSettings : AbstractScriptableManager<MatchMakingSettings>
{
    public float ElapsedTime { get; set; }
    public bool IsFriendMatchmakingEnabled { get; set; }

    public bool MatchMakingEnabled { get; set; }
    public bool MapLoading { get; set; }
    public string? LeaderId { get; set; }
    public string[] FriendsToPlay { get; set; } = [];

    public static MatchMakingSettings CreateAsset() => new();

    public void StopMatchMaking(MatchMakingCancelReason reason) => MatchMakingEnabled = false;
}
