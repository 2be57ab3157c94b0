/*
 * Holds the numbers that describe a character's health and its percentage bonuses, with one small
 * sealed class for each kind. Each constructor takes the same path: it stores the number, widens
 * the static extremes of its class through NoteExtremes, and lets RegisterType derive StatType
 * from the class name. Value is fixed from then on, but MaxValue and MinValue read the statics, so
 * they move for existing stats too when a later stat of the same class goes beyond them. Apart
 * from that, the classes differ in their label term and in whether the label can carry a percent
 * sign.
 */
namespace Fenwick.Game.Data.Stats;

/// <summary>The health of a character or of a deployed gadget.</summary>
public sealed class CharacterHealthStats : AbstractStats, IStats
{
    /// <summary>
    /// Starts at 0, so the maximum never falls below 0: if -5 were the only value so far, MaxValue
    /// would be 0 and MinValue -5. Each class declares its own field, because a static in
    /// AbstractStats would be one field shared by all kinds of stat.
    /// </summary>
    private static float _maxValue;
    /// <summary>
    /// Starting at infinity lets the first finite value become the minimum; a start of 0 would hide
    /// all positive values.
    /// </summary>
    private static float _minValue = float.PositiveInfinity;

    public CharacterHealthStats(float value)
    {
        Value = value;
        // Reads Value, so it must come after the assignment; before it, Value would still be 0 and
        // would pull the minimum down to 0 for the rest of the run. After healths of 100 and then
        // 150, both stats report 150 as MaxValue and 100 as MinValue.
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        // T is inferred as this class, so StatType becomes
        // PlayerService.Data.Stats.CharacterHealthStats. Renaming the class changes that key, and
        // icons listed under the old one would no longer match.
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/HealthStat");
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => true;
}

/// <summary>Extra movement speed, in percent.</summary>
public sealed class CharacterMovementSpeedStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public CharacterMovementSpeedStats(float value)
    {
        Value = value;
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    /// <summary>
    /// The suffix (%) is added only while the text runs right to left; otherwise the label is the
    /// bare translation, although the value is a percentage in both cases.
    /// </summary>
    public override string DisplayName => Named("FW_General/MovementSpeedStat", percent: ItemText.IsRightToLeft);
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => true;
}

/// <summary>Extra accuracy, in percent.</summary>
public sealed class CharacterAimSpeedStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public CharacterAimSpeedStats(float value)
    {
        Value = value;
        // Only other accuracy bonuses widen this pair: a movement bonus of 20 leaves it untouched,
        // since that class has statics of its own.
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/AimSpeedStat", percent: ItemText.IsRightToLeft);
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => true;
}

/// <summary>Extra clip size, in percent.</summary>
public sealed class CharacterClipCapacityStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public CharacterClipCapacityStats(float value)
    {
        Value = value;
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    /// <summary>
    /// Leaves percent at its default of false, so the label has no percent sign in either text
    /// direction.
    /// </summary>
    public override string DisplayName => Named("FW_General/ClipCapacityStat");
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => true;
}

/// <summary>Resistance to bullets, in percent.</summary>
public sealed class CharacterBulletDamageReduceStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public CharacterBulletDamageReduceStats(float value)
    {
        Value = value;
        // A resistance of 0 counts as well: it leaves the maximum alone but brings the minimum
        // down to 0.
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/BulletDamageReduceStat", percent: ItemText.IsRightToLeft);
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => true;
}

/// <summary>Resistance to blades, in percent.</summary>
public sealed class CharacterMeleeDamageReduceStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public CharacterMeleeDamageReduceStats(float value)
    {
        Value = value;
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/MeleeDamageReduceStat", percent: ItemText.IsRightToLeft);
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => true;
}

/// <summary>Resistance to explosives, in percent.</summary>
public sealed class CharacterExplosiveDamageReduceStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public CharacterExplosiveDamageReduceStats(float value)
    {
        Value = value;
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    public override string DisplayName =>
        Named("FW_General/ExplosiveDamageReduceStat", percent: ItemText.IsRightToLeft);
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => true;
}

/// <summary>Tighter spread, in percent.</summary>
public sealed class CharacterBulletSpreadReduceStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public CharacterBulletSpreadReduceStats(float value)
    {
        Value = value;
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/BulletSpreadReduceStat", percent: ItemText.IsRightToLeft);
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    /// <summary>
    /// The number is the tightening and not the spread itself, which is why a bigger one is better.
    /// </summary>
    public override bool IsBigAmountBetter => true;
}

/// <summary>Extra fire rate, in percent.</summary>
public sealed class CharacterFireRateStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public CharacterFireRateStats(float value)
    {
        // Kept as given, unlike in FireRateStats, which rounds numbers above 10 up: 12.5 stays
        // 12.5 here.
        Value = value;
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/FireRateStat", percent: ItemText.IsRightToLeft);
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => true;
}

/// <summary>The change to reloading, in percent.</summary>
public sealed class CharacterReloadSpeedStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public CharacterReloadSpeedStats(float value)
    {
        Value = value;
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/ReloadSpeedStat", percent: ItemText.IsRightToLeft);
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    /// <summary>
    /// The opposite of ReloadSpeedStats, whose number is a time or a factor on it, so that less is
    /// better there. Keep that difference if the two are ever brought together.
    /// </summary>
    public override bool IsBigAmountBetter => true;
}
