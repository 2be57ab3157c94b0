namespace Fenwick.Game.Matchmaking;

// TODO(Matchmaking): everything beyond what other areas already name.
/// <summary>Finds a match.</summary>
public sealed partial class MatchMakingSettings : AbstractScriptableManager<MatchMakingSettings>
{
    public float ElapsedTime { get; set; }
    public bool IsFriendMatchmakingEnabled { get; set; }
}
