namespace Fenwick.Game.Progression;

// TODO(Progression): everything beyond what other areas already name.
/// <summary>A career with one weapon.</summary>
public class WeaponStat
{
    public int Kill;
    public int MatchCount;
}
