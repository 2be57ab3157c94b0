namespace Fenwick.Game.Match.Combat;

// TODO(Match/Combat): everything beyond what other areas already name.
/// <summary>The match's remote calls.</summary>
public class FenwickNetworkManager : NetBehaviour
{
    public static FenwickNetworkManager? Instance { get; set; }
    public int LocalPlayerID => -1;
    public bool LocalPlayerReady => false;
}
