namespace Fenwick.Game.Match.Player;

// TODO(Match/Player): everything beyond what other areas already name.
/// <summary>All players of the match.</summary>
public class PlayerStatManager : SingletonMonoBehaviour<PlayerStatManager>
{
    public PlayerStats? LocalPlayerStats => null;

    public PlayerStats? Find(int playerId) => null;

    public bool IsExist(int playerId) => Find(playerId) != null;
}
