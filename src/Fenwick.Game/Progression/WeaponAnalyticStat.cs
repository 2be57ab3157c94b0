namespace Fenwick.Game.Progression;

/// <summary>What one of the local player's weapons did in a match.</summary>
public sealed class LocalPlayerWeaponAnalyticStat(PlayerWeaponItem weapon, string state)
{
    public const string Owner = "owner",
        Rented = "rented";

    public PlayerWeaponItem PlayerWeaponItem = weapon;
    public int Kill;
    public float TimePlayedInSeconds;
    public int TotalShoot;
    public int TotalHitCount;

    /// <summary>How the player came by it: <see cref="Owner"/> or <see cref="Rented"/>.</summary>
    public string State = state;

    /// <summary>In per cent, rounded up.</summary>
    public int Accuracy => TotalShoot == 0 ? 0 : (int)Math.Ceiling(100.0 * TotalHitCount / TotalShoot);
}

/// <summary>A weapon that killed the local player in a match, and how often.</summary>
public sealed class EnemyWeaponAnalyticStat(PlayerWeaponItem weapon)
{
    public int LocalPlayerKiledCount = 1;
    public PlayerWeaponItem PlayerWeaponItem = weapon;
}
