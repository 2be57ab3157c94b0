namespace Fenwick.Game.Progression;

// TODO(Progression): everything beyond what other areas already name.
/// <summary>The local player's career.</summary>
public sealed partial class PlayerProfileSettings : AbstractScriptableManager<PlayerProfileSettings>
{
    public PlayerProfileData LocalPlayerProfileData { get; set; } = new();

    public static PlayerProfileSettings CreateAsset() => new();

    // TODO(Progression): by weapon id, what the last match recorded (at most AnalyticConfig's counts); reading clears it.
    public Dictionary<int, WeaponAnalyticStats> GetWeaponAnalyticStatsDictionary() => [];

    public Dictionary<int, WeaponAnalyticStats> GetEnemyWeaponAnalyticStatsDictionary() => [];
}
