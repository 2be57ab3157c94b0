namespace Fenwick.Game.Matchmaking;

// TODO(Matchmaking): everything; StarterElo comes from the rating document.
/// <summary>The player's rating.</summary>
public sealed partial class EloSettings : AbstractScriptableManager<EloSettings>
{
    public int StarterElo => 0;

    public static EloSettings CreateAsset() => new();
}
