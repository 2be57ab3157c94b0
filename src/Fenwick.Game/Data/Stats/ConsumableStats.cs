namespace Fenwick.Game.Data.Stats;

/// <summary>Seconds between two uses.</summary>
public sealed class CooldownStats(float value, int typeId) : AbstractStats(value, typeId)
{
    public override string DisplayName => Named("FW_General/Cooldown");
    public override bool IsBigAmountBetter => false;
}

/// <summary>The damage at the centre of an explosion.</summary>
public sealed class ExplosionDamageStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/ExplosionDamage");
}

/// <summary>The damage of a lasting effect.</summary>
public sealed class DamagePerSecondStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/DamagePerSecond");
}

/// <summary>The radius of an effect in metres.</summary>
public sealed class RadiousStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/Radius");
}

/// <summary>The radius of a smoke cloud in metres.</summary>
public sealed class SmokeRadiousStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/SmokeRadius");
}

/// <summary>How far a flash blinds, in metres.</summary>
public sealed class FlashRadiousStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/FlashRadiousStats");
}

/// <summary>How far a healing effect reaches, in metres.</summary>
public sealed class HealingRadiousStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/HealingRadiousStats");
}

/// <summary>How many seconds an effect takes.</summary>
public sealed class DurationStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/DurationSec");
    public override bool IsBigAmountBetter => false;
}

/// <summary>How many seconds smoke stays.</summary>
public sealed class SmokeDurationStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/SmokeDurationSec");
    public override bool IsBigAmountBetter => false;
}

/// <summary>How many seconds a flash blinds.</summary>
public sealed class FlashDurationStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/FlashDurationSec");
    public override bool IsBigAmountBetter => false;
}

/// <summary>How many seconds a fire burns.</summary>
public sealed class FlameDurationStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/FlameDurationSec");
    public override bool IsBigAmountBetter => false;
}

/// <summary>How many seconds a boost lasts.</summary>
public sealed class BoostDurationStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/BoostDurationSec");
    public override bool IsBigAmountBetter => false;
}

/// <summary>Extra damage dealt, in percent.</summary>
public sealed class DamageBoostStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/DamageBoostStat");
}

/// <summary>Damage not taken, in percent.</summary>
public sealed class DamageReductionStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/DamageReductionStat");
}

/// <summary>Extra speed, in percent.</summary>
public sealed class SpeedIncreaseStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/SpeedBoostStat");
}

/// <summary>Health or armour points given back.</summary>
public sealed class RestoreStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/Restore");
}

/// <summary>The percentage of full health and armour given back.</summary>
public sealed class RestorePercentageStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/RestorePercentage");
}

/// <summary>How many thrown devices one neutraliser disables.</summary>
public sealed class MaximumNeutralizeAmountStats(float value) : AbstractStats(FloorFromTen(value))
{
    public override string DisplayName => ItemText.Translate("FW_General/MaxNeutralizeAmount");
}
