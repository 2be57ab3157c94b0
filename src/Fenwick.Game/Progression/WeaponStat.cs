using Newtonsoft.Json;

namespace Fenwick.Game.Progression;

/// <summary>A career with one weapon.</summary>
public class WeaponStat
{
    public int weaponID;
    public int skinID;
    public int Level;
    public int Kill;
    public int MatchCount;
    public float WeaponHitCount;
    public float WeaponShootCount;

    /// <summary>For whoever reads the stored record; it is worked out again from the counts.</summary>
    [JsonProperty]
    public float Accuracy
    {
        get => WeaponShootCount == 0 ? 0 : WeaponHitCount / WeaponShootCount * 100;
        private set { }
    }

    public WeaponStat Copy() => (WeaponStat)MemberwiseClone();
}
