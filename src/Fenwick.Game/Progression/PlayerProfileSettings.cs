namespace Fenwick.Game.Progression;

// TODO(Progression/Profile): everything beyond what other areas already name.
/// <summary>The local player's career.</summary>
public sealed partial class PlayerProfileSettings : AbstractScriptableManager<PlayerProfileSettings>
{
    public PlayerProfileData LocalPlayerProfileData { get; set; } = new();

    public static PlayerProfileSettings CreateAsset() => new();

    // TODO(Progression/Profile): by weapon id, what the last match recorded with the player's weapons and against him
    // (at most AnalyticConfig's counts); reading clears it. Until then both are empty.
    public Dictionary<int, WeaponAnalyticStats> GetWeaponAnalyticStatsDictionary() => [];

    public Dictionary<int, WeaponAnalyticStats> GetEnemyWeaponAnalyticStatsDictionary() => [];
}
