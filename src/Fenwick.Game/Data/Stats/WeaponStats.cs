/*
 * Holds the numbers of weapons, and of the skins and gloves that add to them. Apart from
 * ReloadSpeedStats, each class takes a type id and keeps its extremes in static dictionaries under
 * that id, so a stat is measured only against those of the same class and id. The constructor
 * prepares the number, stores the id, records both through NoteExtremes and sets StatType; the
 * order matters, because recording reads the two stored members. For some classes the id also
 * shapes the label: StatKeys.GloveSkin marks the number as a percentage. FireRateStats,
 * AccuracyStats and ControlStats round larger numbers before storing them.
 */
namespace Fenwick.Game.Data.Stats;

/// <summary>The damage of one hit, or a bonus to it.</summary>
public sealed class DamageStats : AbstractStats, IStats
{
    /// <summary>
    /// Static, so that all damage stats share it, and keyed, so that a full hit and a small bonus
    /// don't mix. With 30 and 40 under one id and 5 under GloveSkin, a maximum of 40 applies to the
    /// first id and 5 to the gloves.
    /// </summary>
    private static readonly Dictionary<int, float> _maxValueDic = [];
    private static readonly Dictionary<int, float> _minValueDic = [];
    /// <summary>
    /// Serves two ends: it picks the extremes and decides whether the label shows a percent sign.
    /// </summary>
    private readonly int _id;

    public DamageStats(float value, int typeId)
    {
        Value = value;
        _id = typeId;
        // Adds the id to both dictionaries at its first use and widens them after that. Later
        // stats with the same id therefore also change what this one reports as MaxValue and
        // MinValue.
        NoteExtremes(_maxValueDic, _minValueDic, _id, Value);
        RegisterType(this);
    }

    /// <summary>
    /// Only gloves get the suffix (%), in both text directions. A stat with StatKeys.WeaponSkin
    /// keeps the bare label.
    /// </summary>
    public override string DisplayName => Named("FW_General/Damage", percent: _id == StatKeys.GloveSkin);
    public override float Value { get; }
    /// <summary>
    /// Can't miss its key, since the constructor recorded it and nothing takes keys out.
    /// </summary>
    public override float MaxValue => _maxValueDic[_id];
    public override float MinValue => _minValueDic[_id];
    public override bool IsBigAmountBetter => true;
}

/// <summary>Shots a minute, or a bonus to them.</summary>
public sealed class FireRateStats : AbstractStats, IStats
{
    private static readonly Dictionary<int, float> _maxValueDic = [];
    private static readonly Dictionary<int, float> _minValueDic = [];
    private readonly int _id;

    public FireRateStats(float value, int typeId)
    {
        // Rounds up above 10, where FloorFromTen would round down from 10: 666.2 becomes 667,
        // while 9.5 and 10 stay as they are. Small bonuses thus keep their fraction.
        Value = value > 10 ? MathF.Ceiling(value) : value;
        _id = typeId;
        // Passes the rounded Value and not the argument. With the raw 666.2 as maximum, a Value of
        // 667 would lie above its own MaxValue.
        NoteExtremes(_maxValueDic, _minValueDic, _id, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/FireRate", percent: _id == StatKeys.GloveSkin);
    public override float Value { get; }
    public override float MaxValue => _maxValueDic[_id];
    public override float MinValue => _minValueDic[_id];
    public override bool IsBigAmountBetter => true;
}

/// <summary>Reach in metres, or a bonus to it.</summary>
public sealed class RangeStats : AbstractStats, IStats
{
    private static readonly Dictionary<int, float> _maxValueDic = [];
    private static readonly Dictionary<int, float> _minValueDic = [];
    private readonly int _id;

    public RangeStats(float value, int typeId)
    {
        Value = value;
        _id = typeId;
        NoteExtremes(_maxValueDic, _minValueDic, _id, Value);
        RegisterType(this);
    }

    /// <summary>
    /// Picks a different term as well as the suffix, because the unit changes: gloves add a
    /// percentage to reach, while other ids state it in metres.
    /// </summary>
    public override string DisplayName =>
        _id == StatKeys.GloveSkin ? Named("FW_General/RangePercentage", percent: true) : Named("FW_General/RangeMeter");
    public override float Value { get; }
    public override float MaxValue => _maxValueDic[_id];
    public override float MinValue => _minValueDic[_id];
    public override bool IsBigAmountBetter => true;
}

/// <summary>How tightly shots group.</summary>
public sealed class AccuracyStats : AbstractStats, IStats
{
    private static readonly Dictionary<int, float> _maxValueDic = [];
    private static readonly Dictionary<int, float> _minValueDic = [];
    private readonly int _id;

    public AccuracyStats(float value, int typeId)
    {
        // Drops the fraction from 10 upwards, so 57.9 becomes 57 and 9.9 stays 9.9. The jump at 10
        // means that 9.9 and 10.9 end up only 0.1 apart.
        Value = FloorFromTen(value);
        _id = typeId;
        NoteExtremes(_maxValueDic, _minValueDic, _id, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/Accuracy");
    public override float Value { get; }
    public override float MaxValue => _maxValueDic[_id];
    public override float MinValue => _minValueDic[_id];
    public override bool IsBigAmountBetter => true;
}

/// <summary>The accuracy bonus of a skin.</summary>
public sealed class AccuracyAdditionStats : AbstractStats, IStats
{
    /// <summary>
    /// Separate from the dictionaries of AccuracyStats although both classes use the same label
    /// term, so a bonus of 3 can't become the minimum of full accuracy values under the same id.
    /// </summary>
    private static readonly Dictionary<int, float> _maxValueDic = [];
    private static readonly Dictionary<int, float> _minValueDic = [];
    private readonly int _id;

    public AccuracyAdditionStats(float value, int typeId)
    {
        // Not floored as in AccuracyStats: a bonus of 12.5 stays 12.5.
        Value = value;
        _id = typeId;
        NoteExtremes(_maxValueDic, _minValueDic, _id, Value);
        RegisterType(this);
    }

    /// <summary>
    /// The sign is what tells a glove's percentage from a plain addition, since the term is the
    /// same for all ids.
    /// </summary>
    public override string DisplayName => Named("FW_General/Accuracy", percent: _id == StatKeys.GloveSkin);
    public override float Value { get; }
    public override float MaxValue => _maxValueDic[_id];
    public override float MinValue => _minValueDic[_id];
    public override bool IsBigAmountBetter => true;
}

/// <summary>How little a weapon kicks.</summary>
public sealed class ControlStats : AbstractStats, IStats
{
    private static readonly Dictionary<int, float> _maxValueDic = [];
    private static readonly Dictionary<int, float> _minValueDic = [];
    private readonly int _id;

    public ControlStats(float value, int typeId)
    {
        // Rounded as accuracy is, so the two figures of a weapon read alike: 43.6 becomes 43.
        Value = FloorFromTen(value);
        _id = typeId;
        NoteExtremes(_maxValueDic, _minValueDic, _id, Value);
        RegisterType(this);
    }

    /// <summary>
    /// The term stands alone for all ids, gloves included, unlike those of damage or penetration.
    /// </summary>
    public override string DisplayName => Named("FW_General/Control");
    public override float Value { get; }
    public override float MaxValue => _maxValueDic[_id];
    public override float MinValue => _minValueDic[_id];
    public override bool IsBigAmountBetter => true;
}

/// <summary>How much cover a shot can pass through.</summary>
public sealed class PenetrationStats : AbstractStats, IStats
{
    private static readonly Dictionary<int, float> _maxValueDic = [];
    private static readonly Dictionary<int, float> _minValueDic = [];
    private readonly int _id;

    public PenetrationStats(float value, int typeId)
    {
        Value = value;
        _id = typeId;
        // The first stat of an id sets both ends of its range. If that value is 0, the maximum
        // stays 0 until a larger one arrives.
        NoteExtremes(_maxValueDic, _minValueDic, _id, Value);
        RegisterType(this);
    }

    /// <summary>
    /// Follows the same rule as damage: only the glove id turns the figure into a percentage.
    /// </summary>
    public override string DisplayName => Named("FW_General/Penetration", percent: _id == StatKeys.GloveSkin);
    public override float Value { get; }
    public override float MaxValue => _maxValueDic[_id];
    public override float MinValue => _minValueDic[_id];
    public override bool IsBigAmountBetter => true;
}

/// <summary>Rounds in a clip.</summary>
public sealed class MagazineStats : AbstractStats, IStats
{
    private static readonly Dictionary<int, float> _maxValueDic = [];
    private static readonly Dictionary<int, float> _minValueDic = [];
    private readonly int _id;

    public MagazineStats(float value, int typeId)
    {
        Value = value;
        _id = typeId;
        // Keyed by id, so that a large clip of one weapon type doesn't make the clips of another
        // look small.
        NoteExtremes(_maxValueDic, _minValueDic, _id, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/Magazine");
    public override float Value { get; }
    public override float MaxValue => _maxValueDic[_id];
    public override float MinValue => _minValueDic[_id];
    public override bool IsBigAmountBetter => true;
}

/// <summary>Rounds in reserve.</summary>
public sealed class MaxAmmoStats : AbstractStats, IStats
{
    private static readonly Dictionary<int, float> _maxValueDic = [];
    private static readonly Dictionary<int, float> _minValueDic = [];
    private readonly int _id;

    public MaxAmmoStats(float value, int typeId)
    {
        Value = value;
        _id = typeId;
        // Reserve rounds have their own dictionaries; clip sizes under the same id go to
        // MagazineStats and don't touch them.
        NoteExtremes(_maxValueDic, _minValueDic, _id, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/MaxAmmoStat");
    public override float Value { get; }
    public override float MaxValue => _maxValueDic[_id];
    public override float MinValue => _minValueDic[_id];
    public override bool IsBigAmountBetter => true;
}

/// <summary>Movement speed, where 100 is normal.</summary>
public sealed class MovementSpeedStats : AbstractStats, IStats
{
    private static readonly Dictionary<int, float> _maxValueDic = [];
    private static readonly Dictionary<int, float> _minValueDic = [];
    private readonly int _id;

    public MovementSpeedStats(float value, int typeId)
    {
        // Stored on the scale where 100 is normal and not as a difference: a slower weapon is
        // passed in as 95, not as -5.
        Value = value;
        _id = typeId;
        NoteExtremes(_maxValueDic, _minValueDic, _id, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/Movement");
    public override float Value { get; }
    public override float MaxValue => _maxValueDic[_id];
    public override float MinValue => _minValueDic[_id];
    public override bool IsBigAmountBetter => true;
}

/// <summary>A factor on the damage that is left at long range.</summary>
public sealed class RangeModStats : AbstractStats, IStats
{
    private static readonly Dictionary<int, float> _maxValueDic = [];
    private static readonly Dictionary<int, float> _minValueDic = [];
    private readonly int _id;

    public RangeModStats(float value, int typeId)
    {
        // Factors lie close together, so read Value when the difference matters: RoundedValue goes
        // in steps of 0.1 and turns both 0.96 and 0.98 into 1.
        Value = value;
        _id = typeId;
        NoteExtremes(_maxValueDic, _minValueDic, _id, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/RangeModStat");
    public override float Value { get; }
    public override float MaxValue => _maxValueDic[_id];
    public override float MinValue => _minValueDic[_id];
    public override bool IsBigAmountBetter => true;
}

/// <summary>The extra wait before automatic fire.</summary>
public sealed class AutoFireExtraDelayStats : AbstractStats, IStats
{
    private static readonly Dictionary<int, float> _maxValueDic = [];
    private static readonly Dictionary<int, float> _minValueDic = [];
    private readonly int _id;

    public AutoFireExtraDelayStats(float value, int typeId)
    {
        Value = value;
        _id = typeId;
        // A weapon without extra delay can be recorded with 0, which then becomes the minimum for
        // its id.
        NoteExtremes(_maxValueDic, _minValueDic, _id, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/AutoFireExtraDelayStat");
    public override float Value { get; }
    public override float MaxValue => _maxValueDic[_id];
    public override float MinValue => _minValueDic[_id];
    public override bool IsBigAmountBetter => true;
}

/// <summary>The extra wait before automatic fire while aiming.</summary>
public sealed class ScopedAutoFireExtraDelayStats : AbstractStats, IStats
{
    private static readonly Dictionary<int, float> _maxValueDic = [];
    private static readonly Dictionary<int, float> _minValueDic = [];
    private readonly int _id;

    public ScopedAutoFireExtraDelayStats(float value, int typeId)
    {
        Value = value;
        _id = typeId;
        // Uses the dictionaries of this class, so the delays while aiming and those of
        // AutoFireExtraDelayStats stay apart even under the same id.
        NoteExtremes(_maxValueDic, _minValueDic, _id, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/ScopedAutoFireExtraDelayStat");
    public override float Value { get; }
    public override float MaxValue => _maxValueDic[_id];
    public override float MinValue => _minValueDic[_id];
    public override bool IsBigAmountBetter => true;
}

/// <summary>Reload time in seconds, or a factor on it.</summary>
public sealed class ReloadSpeedStats : AbstractStats, IStats
{
    /// <summary>
    /// One pair for the class and no type id, so each reload figure built in the run counts towards
    /// the same range.
    /// </summary>
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public ReloadSpeedStats(float value)
    {
        Value = value;
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/ReloadSpeedStat");
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    /// <summary>
    /// Less is better for a time and for a factor on it, so MinValue is the best figure and
    /// MaxValue the worst.
    /// </summary>
    public override bool IsBigAmountBetter => false;
}
