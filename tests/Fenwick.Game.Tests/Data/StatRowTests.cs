/*
 * Checks what the stat rows of the interface show: names, values, differences, colours, reading
 * direction and bar fill. A test builds a row, hands it one or two stats through Init and reads
 * the labels back by position, so the order of a row's children is part of what is tested.
 * Language tests write small translation folders and must select the language before a name or row
 * is read. Two further tests cover the regeneration event and the set of stat icons.
 */
namespace Fenwick.Game.Tests.Data;

public sealed class StatRowTests : GameTest
{
    public StatRowTests() => LoadAll();

    /// <summary>
    /// Both values are rounded before they are subtracted: 10.04 and 10.16 become 10.0 and 10.2, so
    /// the row says +0.2 although the raw gap is 0.12. With 10.01 and 10.03 both become 10.0 and
    /// nothing is shown.
    /// </summary>
    [Theory]
    [InlineData(10.04f, 10.16f, "+0.2", true)]
    [InlineData(10f, 9.6f, "-0.4", false)]
    [InlineData(10.01f, 10.03f, "", false)]
    public void A_row_shows_the_rounded_difference_in_the_colour_of_its_worth(
        float value,
        float other,
        string shown,
        bool good
    )
    {
        var row = StatsUIItem.Build();
        row.Init(new RestoreStats(value), new RestoreStats(other));
        Assert.Equal(
            (shown, good, shown != ""),
            (Labels(row)[2].Text, Labels(row)[2].Color == Palette.Good, row.IsDifferent)
        );

        // For a duration less is better, so the colours swap: the fall from 10 to 9.6 is now the
        // good one. An empty difference is good for neither kind.
        row.Init(new DurationStats(value), new DurationStats(other));
        Assert.Equal(shown != "" && !good, Labels(row)[2].Color == Palette.Good);
        // Stats of two different classes are not compared, whatever their values.
        row.Init(new RestoreStats(value), new DurationStats(other));
        Assert.False(row.IsDifferent);
    }

    [Fact]
    public void A_stat_is_named_as_a_percentage_only_where_its_key_or_the_language_says_so()
    {
        // The key decides the unit: a range reads in metres under key 3 but as a percentage under
        // the glove key, and damage gets its sign only under the glove key.
        Assert.Equal(
            ["Damage (%)", "Damage", "Range (m)", "Range (%)", "Speed bonus", "Health"],
            new AbstractStats[]
            {
                new DamageStats(5, StatKeys.GloveSkin),
                new DamageStats(5, StatKeys.WeaponSkin),
                new RangeStats(5, 3),
                new RangeStats(5, StatKeys.GloveSkin),
                new CharacterMovementSpeedStats(5),
                new CharacterHealthStats(5),
            }.Select(stat => stat.DisplayName)
        );

        var folder = Directory.CreateTempSubdirectory();
        File.WriteAllText(
            Path.Combine(folder.CreateSubdirectory("ar").FullName, "a.json"),
            """{"Language/Name": "Arabic", "Language/Direction": "rtl", "FW_General/MovementSpeedStat": "سرعة", "FW_General/HealthStat": "صحة"}"""
        );
        folder.CreateSubdirectory("en");
        Loc.Folder = folder.FullName;
        Loc.SetLanguage("Arabic");
        // The speed stat that read "Speed bonus" above now carries a percent sign while health
        // stays bare, so here the suffix comes with the language and not with a key.
        Assert.Equal(
            ("سرعة (%)", "صحة"),
            (new CharacterMovementSpeedStats(5).DisplayName, new CharacterHealthStats(5).DisplayName)
        );
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Each_tick_of_regeneration_is_told_whether_it_healed()
    {
        var heard = new List<bool>();
        EventManager.RegisterHandler<EventOnCharacterSkillActivationChange>(change => heard.Add(change.IsActive));
        var regeneration = new CharacterHealthRegenStats(2, tickRate: 1, cooldown: 3);
        // Both calls send an event although the second changes nothing, because a call stands for
        // a tick. Assigning IsActive directly sends none, which is why only two are heard.
        regeneration.SetActive(true);
        regeneration.SetActive(true);
        regeneration.IsActive = false;
        Assert.Equal([true, true], heard);
        Assert.False(regeneration.IsActive);
        Assert.Equal("PlayerService.Data.Stats.CharacterHealthRegenStats", regeneration.StatType);
    }

    /// <summary>
    /// The value 12.5 keeps its tenth in English, but right to left it loses the fraction and reads
    /// 12, not 13.
    /// </summary>
    [Theory]
    [InlineData("English", "12.5", false)]
    [InlineData("Arabic", "12", true)]
    public void A_row_reads_in_the_direction_of_the_language_and_rounds_its_value_whole_right_to_left(
        string language,
        string shown,
        bool rightToLeft
    )
    {
        var folder = Directory.CreateTempSubdirectory();
        File.WriteAllText(
            Path.Combine(folder.CreateSubdirectory("en").FullName, "a.json"),
            """{"Language/Name": "English"}"""
        );
        File.WriteAllText(
            Path.Combine(folder.CreateSubdirectory("ar").FullName, "a.json"),
            """{"Language/Name": "Arabic", "Language/Direction": "rtl"}"""
        );
        Loc.Folder = folder.FullName;
        // The language is chosen before the row is built and filled, since both the text and the
        // direction depend on it.
        Loc.SetLanguage(language);
        var row = StatsUIItem.Build();
        row.Init(new RestoreStats(12.5f));
        Assert.Equal((shown, rightToLeft), (Labels(row)[1].Text, Labels(row)[0].RightToLeft));
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// The fill is the value over the class's maximum for that key: 30 / 60 = 0.5. A maximum of 0
    /// must give an empty bar and not the result of 0 / 0. Each case has its own key, so the 60 of
    /// one cannot become the maximum of the other.
    /// </summary>
    [Theory]
    [InlineData(911, 30, 60, 0.5f)]
    [InlineData(912, 0, 0, 0)]
    public void A_bar_fills_against_the_best_of_its_kind(int key, float value, float best, float fill)
    {
        var row = StatsUIItemWithProgress.Build();
        // Discarded at once; constructing it is what registers the best value, so it has to come
        // before Init.
        _ = new DamageStats(best, key);
        row.Init(new DamageStats(value, key));
        Assert.Equal(fill, row.Object.GetInChildren<ProgressBar>()!.Value);
    }

    /// <summary>
    /// The first Init starts a count from 10 towards 12. If the row is given 77 after 60 steps, the
    /// rest of that count must not overwrite it, even after 480 more steps.
    /// </summary>
    [Theory]
    [InlineData(false, "12.0")]
    [InlineData(true, "77")]
    public void The_difference_is_counted_in_unless_the_row_has_moved_on(bool movedOn, string shown)
    {
        var row = StatsUIItemWithSeperatedTextsWithAnimation.Build();
        row.Init(new RestoreStats(10), new RestoreStats(12));
        Step(60);
        if (movedOn)
            row.Init(new RestoreStats(77));
        Step(8 * 60);
        Assert.Equal(shown, Labels(row)[1].Text);
    }

    /// <summary>
    /// Compares two sorted lists of names, so a class without an icon fails, and so does an icon
    /// that is repeated or belongs to no class.
    /// </summary>
    [Fact]
    public void Every_class_of_stat_has_an_icon() =>
        Assert.Equal(
            typeof(AbstractStats)
                .Assembly.GetTypes()
                .Where(type =>
                    type.Namespace == typeof(AbstractStats).Namespace && type.IsSubclassOf(typeof(AbstractStats))
                )
                .Select(type => AbstractStats.TypePrefix + type.Name)
                .Order(),
            VFXSettings.Instance.ArsenalStatIcons.Select(icon => icon.Name).Order()
        );

    /// <summary>
    /// Takes direct children only, in order, skipping those without a label. The tests rely on
    /// index 1 being the value and index 2 the difference.
    /// </summary>
    private static List<Label> Labels(StatsUIItem row) =>
        [.. row.Transform.Children.Select(child => child.Object.Get<Label>()).OfType<Label>()];
}
