namespace Fenwick.Game.Match.Rules.Race;

/// <summary>What an arms race is played with above a rating. Items are named by id, since modes are made before them.</summary>
public sealed record EloBasedMinMax(
    int Elo,
    ItemTiers MinItemTier,
    ItemTiers MaxItemTier,
    ItemTiers ArmorItemTier,
    byte ArmorLevel,
    byte DefaultKnife,
    byte EndKnifeSkin,
    int[] AvailableCharacterList
);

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
public sealed class EventArmsRaceWeaponUpgrade(WeaponUpgradeData weaponUpgrade) : CustomEvent
{
    public WeaponUpgradeData WeaponUpgrade => weaponUpgrade;

    public bool Concerns(PlayerStats? player) =>
        player == WeaponUpgrade.KillerPlayer || player == WeaponUpgrade.VictimPlayer;
}

/// <summary>The order of the players may have changed.</summary>
public sealed class EventArmsRaceUpdateTopBar : CustomEvent;
