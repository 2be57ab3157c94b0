/*
 * Holds the numbers of worn gear and the power figure that ranks items. Constructors store the
 * number, note it in the static extremes and set StatType. Power and headshot protection have one
 * range for the whole class, while armour points have one for each type id.
 */
namespace Fenwick.Game.Data.Stats;

/// <summary>The one number by which item levels are compared.</summary>
public sealed class PowerStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public PowerStats(float value)
    {
        Value = value;
        // All items share this range, so that power can be compared across different kinds of
        // gear.
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_Info/ArsenalOrderType/Power");
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => true;
}

/// <summary>Armour points.</summary>
public sealed class ArmorStats : AbstractStats, IStats
{
    /// <summary>
    /// Keyed by type id, so a helmet with 20 points and a vest with 100 don't share a scale when
    /// their ids differ, as StatKeys.Helmet and StatKeys.Armor do.
    /// </summary>
    private static readonly Dictionary<int, float> _maxValueDic = [];
    private static readonly Dictionary<int, float> _minValueDic = [];
    private readonly int _id;

    public ArmorStats(float value, int typeId)
    {
        Value = value;
        _id = typeId;
        // Must follow both assignments, since it files Value under _id.
        NoteExtremes(_maxValueDic, _minValueDic, _id, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/HealthStat");
    public override float Value { get; }
    public override float MaxValue => _maxValueDic[_id];
    public override float MinValue => _minValueDic[_id];
    public override bool IsBigAmountBetter => true;
}

/// <summary>The percentage that a helmet takes off a headshot.</summary>
public sealed class HSDamageReducerStats : AbstractStats, IStats
{
    private static float _maxValue;
    private static float _minValue = float.PositiveInfinity;

    public HSDamageReducerStats(float value)
    {
        Value = value;
        NoteExtremes(ref _maxValue, ref _minValue, Value);
        RegisterType(this);
    }

    public override string DisplayName => Named("FW_General/HSProtection");
    public override float Value { get; }
    public override float MaxValue => _maxValue;
    public override float MinValue => _minValue;
    public override bool IsBigAmountBetter => true;
}
