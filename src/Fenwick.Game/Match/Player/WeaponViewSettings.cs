namespace Fenwick.Game.Match.Player;

// TODO(Match/Player): everything beyond what other areas already name.
/// <summary>How a weapon sits and sways in first person.</summary>
public class WeaponViewSettings : Asset
{
    public float SniperScopeAnimationDelay { get; set; }
}
