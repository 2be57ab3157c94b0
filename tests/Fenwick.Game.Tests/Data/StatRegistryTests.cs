/*
 * Checks how stats remember their largest and smallest values, and how a value is rounded for
 * show. One test uses reflection to hold the stat classes to a fixed field layout; the others
 * build stats and read them back. Extremes are shared between instances of one class, so
 * constructing a stat is itself a registration, and the keys used here must not be met elsewhere.
 */
using System.Reflection;

namespace Fenwick.Game.Tests.Data;

public sealed class StatRegistryTests
{
    /// <summary>
    /// DeclaredOnly leaves out inherited fields, so a class that merely borrows its base's extremes
    /// fails the check instead of silently sharing them.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Static
        | BindingFlags.Instance
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Classes that keep extremes per key, in dictionaries. ClanSkillValueStats belongs with them
    /// but is added by type in the test; a class in neither place must have plain _maxValue and
    /// _minValue.
    /// </summary>
    private static readonly string[] Keyed =
    [
        "DamageStats",
        "FireRateStats",
        "RangeStats",
        "AccuracyStats",
        "AccuracyAdditionStats",
        "ControlStats",
        "PenetrationStats",
        "MagazineStats",
        "MaxAmmoStats",
        "MovementSpeedStats",
        "RangeModStats",
        "AutoFireExtraDelayStats",
        "ScopedAutoFireExtraDelayStats",
        "CooldownStats",
        "ArmorStats",
    ];

    private static IEnumerable<Type> StatClasses =>
        typeof(AbstractStats).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(AbstractStats)));

    [Fact]
    public void Each_class_of_stat_keeps_its_own_extremes_by_key_or_for_the_whole_class()
    {
        var classes = StatClasses.ToList();
        // Pins the number of subclasses, so adding or removing a stat class means updating this
        // and deciding whether it is keyed.
        Assert.Equal(47, classes.Count);
        Assert.All(
            classes,
            type =>
            {
                var fields = type.GetFields(Declared).ToDictionary(field => field.Name);
                string[] wanted =
                    Keyed.Contains(type.Name) || type == typeof(ClanSkillValueStats)
                        ? ["_maxValueDic", "_minValueDic", "_id"]
                        : ["_maxValue", "_minValue"];
                Assert.All(wanted, name => Assert.True(fields.ContainsKey(name), $"{type.Name} lacks {name}"));
                Assert.True(type.IsAssignableTo(typeof(IStats)), type.Name);
            }
        );
        Assert.False(typeof(AbstractStats).IsAssignableTo(typeof(IStats)));
        var register = typeof(AbstractStats).GetMethod(nameof(AbstractStats.RegisterType))!;
        Assert.True(register.IsGenericMethodDefinition);
        Assert.Equal("stats", Assert.Single(register.GetParameters()).Name);
    }

    [Fact]
    public void A_key_reads_the_extremes_met_so_far_and_one_of_only_negative_values_tops_out_at_zero()
    {
        var first = new DamageStats(-4, 903);
        Assert.Equal((0f, -4f), (first.MaxValue, first.MinValue));
        // Built only to register their values. The 7 raises the maximum of key 903, while -9 goes
        // to key 904 and 50 to another class, so the minimum stays -4.
        _ = (new DamageStats(7, 903), new DamageStats(-9, 904), new CooldownStats(50, 903));
        Assert.Equal((7f, -4f), (first.MaxValue, first.MinValue));
        Assert.Equal("PlayerService.Data.Stats.DamageStats", first.StatType);
        // Every stat of a kind shares the one key rather than holding a copy of its own.
        Assert.Same(first.StatType, new DamageStats(1, 905).StatType);
    }

    /// <summary>
    /// Worked in tenths: 2.5 goes to 2, 3.5 to 4 and 0.5 to 0, where rounding halves up would give
    /// 3, 4 and 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.2f)]
    [InlineData(0.35f, 0.4f)]
    [InlineData(0.05f, 0f)]
    [InlineData(12.34f, 12.3f)]
    public void A_value_is_shown_to_a_tenth_with_ties_going_to_the_even_tenth(float value, float shown) =>
        Assert.Equal(shown, new RestoreStats(value).RoundedValue, 0.0001f);
}
