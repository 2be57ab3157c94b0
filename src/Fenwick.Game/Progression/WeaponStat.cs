namespace Fenwick.Game.Progression;

// TODO(Progression/Profile): everything beyond what other areas already name.
/// <summary>A career with one weapon.</summary>
public class WeaponStat
{
    public int weaponID;
    public int Level;
    public float WeaponHitCount;
    public float WeaponShootCount;
    public int Kill;
    public int MatchCount;
}
