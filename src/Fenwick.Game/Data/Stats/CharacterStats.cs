namespace Fenwick.Game.Data.Stats;

/// <summary>The health of a character or of a deployed gadget.</summary>
public sealed class CharacterHealthStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/HealthStat");
}

/// <summary>Extra movement speed, in percent.</summary>
public sealed class CharacterMovementSpeedStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/MovementSpeedStat", percent: ItemText.IsRightToLeft);
}

/// <summary>Extra accuracy, in percent.</summary>
public sealed class CharacterAimSpeedStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/AimSpeedStat", percent: ItemText.IsRightToLeft);
}

/// <summary>Extra clip size, in percent.</summary>
public sealed class CharacterClipCapacityStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/ClipCapacityStat");
}

/// <summary>Resistance to bullets, in percent.</summary>
public sealed class CharacterBulletDamageReduceStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/BulletDamageReduceStat", percent: ItemText.IsRightToLeft);
}

/// <summary>Resistance to blades, in percent.</summary>
public sealed class CharacterMeleeDamageReduceStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/MeleeDamageReduceStat", percent: ItemText.IsRightToLeft);
}

/// <summary>Resistance to explosives, in percent.</summary>
public sealed class CharacterExplosiveDamageReduceStats(float value) : AbstractStats(value)
{
    public override string DisplayName =>
        Named("FW_General/ExplosiveDamageReduceStat", percent: ItemText.IsRightToLeft);
}

/// <summary>Tighter spread, in percent.</summary>
public sealed class CharacterBulletSpreadReduceStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/BulletSpreadReduceStat", percent: ItemText.IsRightToLeft);
}

/// <summary>Extra fire rate, in percent.</summary>
public sealed class CharacterFireRateStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/FireRateStat", percent: ItemText.IsRightToLeft);
}

/// <summary>The change to reloading, in percent.</summary>
public sealed class CharacterReloadSpeedStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/ReloadSpeedStat", percent: ItemText.IsRightToLeft);
}
