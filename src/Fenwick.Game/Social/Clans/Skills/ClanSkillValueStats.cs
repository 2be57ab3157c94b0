/*
 * Holds the value of one skill level and reports it beside the lowest and highest values noted for
 * that skill, which instances share through two static dictionaries keyed by the skill's number.
 */
namespace Fenwick.Game.Social.Clans.Skills;

/// <summary>A clan skill's value at one level, measured against the other levels of the same skill.</summary>
public sealed class ClanSkillValueStats : AbstractStats, IStats
{
    private static readonly Dictionary<int, float> _maxValueDic = [];
    private static readonly Dictionary<int, float> _minValueDic = [];
    private readonly int _id;

    public ClanSkillValueStats(float value, ClanSkillsTypes skillType, string term)
    {
        Value = value;
        _id = (int)skillType;
        (SkillType, LocalizationTerm) = (skillType, term);
        // MinValue and MaxValue index the dictionaries directly, so the skill needs its entries
        // before either is read; they span all levels only once every level is built.
        NoteExtremes(_maxValueDic, _minValueDic, _id, Value);
        RegisterType(this);
    }

    public readonly ClanSkillsTypes SkillType;
    public readonly string LocalizationTerm;
    public override string DisplayName => Loc.Get(LocalizationTerm) ?? SkillType.ToString();
    public override float Value { get; }
    public override float MaxValue => _maxValueDic[_id];
    public override float MinValue => _minValueDic[_id];
    public override bool IsBigAmountBetter => true;
}
