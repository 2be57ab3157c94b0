namespace Fenwick.Game.Match.Rules.Race;

/// <summary>What an arms race is played with above a rating. Items are named by id, since modes are made before them.</summary>
public sealed record EloBasedMinMax
{
    public int Elo;
    public ItemTiers MinItemTier;
    public ItemTiers MaxItemTier;
    public ItemTiers ArmorItemTier;
    public byte ArmorLevel;

    /// <summary>The knife that everybody carries.</summary>
    public byte DefaultKnife;

    /// <summary>The skin of that knife in which it ends the ladder.</summary>
    public byte EndKnife;
    public int[] AvailableCharacterList = [];
}

/// <summary>How many weapons of each kind the ladder takes.</summary>
public readonly record struct ArmsRaceSelectableWeaponCounts(
    short SMGCount,
    short RifleCount,
    short ShotgunCount,
    short SniperCount,
    short PistolCount
);

/// <summary>The players whom a change of rung concerns. <c>MaxLevel</c> is the number of rungs.</summary>
public readonly record struct WeaponUpgradeData(byte MaxLevel, PlayerStats KillerPlayer, PlayerStats VictimPlayer);

/// <summary>Somebody has gone up or down the ladder.</summary>
public sealed class EventArmsRaceWeaponUpgrade : CustomEvent
{
    public WeaponUpgradeData weaponUpgrade { get; set; }

    public static EventArmsRaceWeaponUpgrade Create(WeaponUpgradeData weaponUpgrade)
    {
        var created = EventPool<EventArmsRaceWeaponUpgrade>.Create();
        created.weaponUpgrade = weaponUpgrade;
        return created;
    }

    public bool Concerns(PlayerStats? player) =>
        player == weaponUpgrade.KillerPlayer || player == weaponUpgrade.VictimPlayer;
}

/// <summary>The order of the players may have changed.</summary>
public sealed class EventArmsRaceUpdateTopBar : CustomEvent
{
    public static EventArmsRaceUpdateTopBar Create() => EventPool<EventArmsRaceUpdateTopBar>.Create();
}
