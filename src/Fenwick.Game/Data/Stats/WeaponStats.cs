namespace Fenwick.Game.Data.Stats;

/// <summary>The damage of one hit, or a bonus to it.</summary>
public sealed class DamageStats(float value, int typeId) : AbstractStats(value, typeId)
{
    public override string DisplayName => Named("FW_General/Damage", percent: _id == StatKeys.GloveSkin);
}

/// <summary>Shots a minute, or a bonus to them.</summary>
public sealed class FireRateStats(float value, int typeId)
    : AbstractStats(value > 10 ? MathF.Ceiling(value) : value, typeId)
{
    public override string DisplayName => Named("FW_General/FireRate", percent: _id == StatKeys.GloveSkin);
}

/// <summary>Reach in metres, or a bonus to it.</summary>
public sealed class RangeStats(float value, int typeId) : AbstractStats(value, typeId)
{
    public override string DisplayName =>
        _id == StatKeys.GloveSkin ? Named("FW_General/RangePercentage", percent: true) : Named("FW_General/RangeMeter");
}

/// <summary>How tightly shots group.</summary>
public sealed class AccuracyStats(float value, int typeId) : AbstractStats(FloorFromTen(value), typeId)
{
    public override string DisplayName => Named("FW_General/Accuracy");
}

/// <summary>The accuracy bonus of a skin.</summary>
public sealed class AccuracyAdditionStats(float value, int typeId) : AbstractStats(value, typeId)
{
    public override string DisplayName => Named("FW_General/Accuracy", percent: _id == StatKeys.GloveSkin);
}

/// <summary>How little a weapon kicks.</summary>
public sealed class ControlStats(float value, int typeId) : AbstractStats(FloorFromTen(value), typeId)
{
    public override string DisplayName => Named("FW_General/Control");
}

/// <summary>How much cover a shot can pass through.</summary>
public sealed class PenetrationStats(float value, int typeId) : AbstractStats(value, typeId)
{
    public override string DisplayName => Named("FW_General/Penetration", percent: _id == StatKeys.GloveSkin);
}

/// <summary>Rounds in a clip.</summary>
public sealed class MagazineStats(float value, int typeId) : AbstractStats(value, typeId)
{
    public override string DisplayName => Named("FW_General/Magazine");
}

/// <summary>Rounds in reserve.</summary>
public sealed class MaxAmmoStats(float value, int typeId) : AbstractStats(value, typeId)
{
    public override string DisplayName => Named("FW_General/MaxAmmoStat");
}

/// <summary>Movement speed, where 100 is normal.</summary>
public sealed class MovementSpeedStats(float value, int typeId) : AbstractStats(value, typeId)
{
    public override string DisplayName => Named("FW_General/Movement");
}

/// <summary>A factor on the damage that is left at long range.</summary>
public sealed class RangeModStats(float value, int typeId) : AbstractStats(value, typeId)
{
    public override string DisplayName => Named("FW_General/RangeModStat");
}

/// <summary>The extra wait before automatic fire.</summary>
public sealed class AutoFireExtraDelayStats(float value, int typeId) : AbstractStats(value, typeId)
{
    public override string DisplayName => Named("FW_General/AutoFireExtraDelayStat");
}

/// <summary>The extra wait before automatic fire while aiming.</summary>
public sealed class ScopedAutoFireExtraDelayStats(float value, int typeId) : AbstractStats(value, typeId)
{
    public override string DisplayName => Named("FW_General/ScopedAutoFireExtraDelayStat");
}

/// <summary>Reload time in seconds, or a factor on it.</summary>
public sealed class ReloadSpeedStats(float value) : AbstractStats(value)
{
    public override string DisplayName => Named("FW_General/ReloadSpeedStat");
    public override bool IsBigAmountBetter => false;
}
