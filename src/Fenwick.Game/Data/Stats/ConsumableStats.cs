/*
 * Holds the numbers of things that are used up or thrown: cooldowns, damage, radii, durations,
 * boosts and restored points. Each constructor stores its number, records it in the static
 * extremes of its class and sets StatType, and the properties then only read what was stored.
 * CooldownStats keeps a pair of extremes for each type id, while the other classes keep one pair
 * for the whole class. MaximumNeutralizeAmountStats is the one that may change its input before
 * storing it. The extremes start empty at each run and cover only the stats built so far, so code
 * that compares items should build their stats first.
 */
namespace Fenwick.Game.Data.Stats;

/// <summary>Seconds between two uses.</summary>
public sealed class CooldownStats : AbstractStats, IStats
{
    /// <summary>
    /// One maximum for each type id, so that a cooldown is measured only against those of its own
    /// id. After 30 and 20 under id 1 and 5 under id 2, id 1 spans 20 to 30, while id 2 has 5 at
    /// both ends.
    /// </summary>
    private static readonly Dictionary<int, float> _maxValueDic = [];
    /// <summary>
    /// Has the same keys as _maxValueDic, because NoteExtremes adds a missing key to both and no
    /// code here removes one.
    /// </summary>
    private static readonly Dictionary<int, float> _minValueDic = [];
    /// <summary>
    /// Kept after construction because the extremes are looked up again at each read; being
    /// readonly, it can't move to a key that was never recorded.
    /// </summary>
    private readonly int _id;

    public CooldownStats(float value, int typeId)
    {
        Value = value;
        _id = typeId;
        // Needs both Value and _id to be set already. With _id still 0, the number would be filed
        // under key 0, and MaxValue would later throw for an id that no other stat had recorded. A
        // new key gets 0 and infinity first, so a first value of 30 becomes both maximum and
        // minimum.
        NoteExtremes(_maxValueDic, _minValueDic, _id, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/Cooldown");
    public override float Value { get; }
    /// <summary>
    /// The plain indexer is enough: the constructor has put this id into the dictionary before
    /// anyone can read the property.
    /// </summary>
    public override float MaxValue => _maxValueDic[_id];
    public override float MinValue => _minValueDic[_id];
    /// <summary>
    /// A shorter wait is better, so the best cooldown of a type is its MinValue.
    /// </summary>
    public override bool IsBigAmountBetter => false;
}

/// <summary>The damage at the centre of an explosion.</summary>
public sealed class ExplosionDamageStats : AbstractStats, IStats
{
    /// <summary>
    /// No type id is taken here, so all explosions share one scale, whatever item they come from.
    /// </summary>
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public ExplosionDamageStats(float value)
    {
        // Stored without rounding; RoundedValue gives it to the nearest tenth, so 98.76 reads as
        // about 98.8.
        Value = value;
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/ExplosionDamage");
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => true;
}

/// <summary>The damage of a lasting effect.</summary>
public sealed class DamagePerSecondStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public DamagePerSecondStats(float value)
    {
        Value = value;
        // Kept apart from ExplosionDamageStats: a single blast of 100 must not stretch the scale
        // on which damage over time is measured.
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/DamagePerSecond");
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => true;
}

/// <summary>The radius of an effect in metres.</summary>
public sealed class RadiousStats : AbstractStats, IStats
{
    /// <summary>
    /// Covers only radii built through this class. Smoke, flash and healing have classes of their
    /// own, so a wide smoke cloud doesn't make other effects look small.
    /// </summary>
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public RadiousStats(float value)
    {
        Value = value;
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        // The class name goes into StatType letter for letter, so respelling Radious would change
        // the key even though the label term says Radius.
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/Radius");
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => true;
}

/// <summary>The radius of a smoke cloud in metres.</summary>
public sealed class SmokeRadiousStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public SmokeRadiousStats(float value)
    {
        Value = value;
        // Once a single cloud of 6 metres has been noted, MaxValue and MinValue are both 6, so
        // code that divides by their difference must be ready for 0.
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/SmokeRadius");
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => true;
}

/// <summary>How far a flash blinds, in metres.</summary>
public sealed class FlashRadiousStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public FlashRadiousStats(float value)
    {
        Value = value;
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    /// <summary>
    /// This term repeats the spelling of the class, unlike FW_General/SmokeRadius. It is a lookup
    /// key for the translation, so it can't be tidied up here alone.
    /// </summary>
    public override string DisplayName => Named("FW_General/FlashRadiousStats");
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => true;
}

/// <summary>How far a healing effect reaches, in metres.</summary>
public sealed class HealingRadiousStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public HealingRadiousStats(float value)
    {
        Value = value;
        // The extremes only ever widen. Dropping the item with the longest reach doesn't shrink
        // them, because nothing resets the statics.
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/HealingRadiousStats");
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => true;
}

/// <summary>How many seconds an effect takes.</summary>
public sealed class DurationStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public DurationStats(float value)
    {
        // Takes the number as seconds and converts nothing. A caller that passed 1500 for
        // milliseconds would leave 1500 as the maximum for the rest of the run.
        Value = value;
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/DurationSec");
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => false;
}

/// <summary>How many seconds smoke stays.</summary>
public sealed class SmokeDurationStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public SmokeDurationStats(float value)
    {
        Value = value;
        // Recorded for smoke alone, so a cloud of 18 seconds leaves the range of DurationStats and
        // of the other timed effects as it was.
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/SmokeDurationSec");
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => false;
}

/// <summary>How many seconds a flash blinds.</summary>
public sealed class FlashDurationStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public FlashDurationStats(float value)
    {
        // Fractions are kept, which matters for short times: 2.25 and 2.5 stay distinct in Value
        // and in the extremes.
        Value = value;
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/FlashDurationSec");
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => false;
}

/// <summary>How many seconds a fire burns.</summary>
public sealed class FlameDurationStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public FlameDurationStats(float value)
    {
        Value = value;
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        // Gives fire its own StatType, so its icons can be listed separately from those of smoke
        // or flash durations.
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/FlameDurationSec");
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => false;
}

/// <summary>How many seconds a boost lasts.</summary>
public sealed class BoostDurationStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public BoostDurationStats(float value)
    {
        Value = value;
        // Takes in only how long a boost lasts; how strong it is goes into DamageBoostStats,
        // DamageReductionStats or SpeedIncreaseStats, each with its own range.
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/BoostDurationSec");
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => false;
}

/// <summary>Extra damage dealt, in percent.</summary>
public sealed class DamageBoostStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public DamageBoostStats(float value)
    {
        Value = value;
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    /// <summary>
    /// The label gets no percent sign in either text direction, because Named is called with its
    /// default. Code that wants a sign has to add it to the number or have it in the translation.
    /// </summary>
    public override string DisplayName => Named("FW_General/DamageBoostStat");
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => true;
}

/// <summary>Damage not taken, in percent.</summary>
public sealed class DamageReductionStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public DamageReductionStats(float value)
    {
        Value = value;
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/DamageReductionStat");
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    /// <summary>
    /// The number is the part of the damage that is kept off, not the part that gets through, so
    /// more is better.
    /// </summary>
    public override bool IsBigAmountBetter => true;
}

/// <summary>Extra speed, in percent.</summary>
public sealed class SpeedIncreaseStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public SpeedIncreaseStats(float value)
    {
        Value = value;
        // Separate from CharacterMovementSpeedStats, which also holds extra speed in percent: a
        // boost of 30 here doesn't change the range there.
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/SpeedBoostStat");
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => true;
}

/// <summary>Health or armour points given back.</summary>
public sealed class RestoreStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public RestoreStats(float value)
    {
        Value = value;
        // These are points, while RestorePercentageStats holds percentages. With one shared pair,
        // 50 points and 50 percent would count as equal.
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/Restore");
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => true;
}

/// <summary>The percentage of full health and armour given back.</summary>
public sealed class RestorePercentageStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public RestorePercentageStats(float value)
    {
        Value = value;
        // Not capped at 100: a larger input would be stored as it is and would become the maximum
        // for all stats of this class.
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/RestorePercentage");
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => true;
}

/// <summary>How many thrown devices one neutraliser disables.</summary>
public sealed class MaximumNeutralizeAmountStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public MaximumNeutralizeAmountStats(float value)
    {
        // From 10 upwards the fraction is dropped, and below 10 it stays: 12.7 becomes 12, but 9.7
        // remains 9.7. This happens before the extremes are noted, so they are made of the same
        // adjusted numbers that Value returns.
        Value = FloorFromTen(value);
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    /// <summary>
    /// Calls the translation directly, which gives the same text as Named without a percent sign.
    /// </summary>
    public override string DisplayName => ItemText.Translate("FW_General/MaxNeutralizeAmount");
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => true;
}
