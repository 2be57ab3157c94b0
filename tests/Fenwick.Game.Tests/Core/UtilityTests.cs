/*
 * Pins down the text and numbers that players and developers get to see: times, amounts,
 * percentages, log lines, look angles and localized names. Most tests feed a helper values at the
 * edges of its rounding or of its choice of unit and compare the exact text. The log tests collect
 * lines through TakeErrors, and the language test installs empty language folders and compares the
 * chosen language with the one reported to the backend.
 */
namespace Fenwick.Game.Tests.Core;

public sealed class UtilityTests : GameTest
{
    /// <summary>
    /// 59.6 rounds to 60 and then splits into 01:00; rounding the seconds after the split would
    /// show 00:60. Whole hours are dropped: 3725 seconds are 62 minutes and 5 seconds, shown as
    /// 02:05.
    /// </summary>
    [Theory]
    [InlineData(59.4f, "00:59")]
    [InlineData(59.6f, "01:00")]
    [InlineData(61.3f, "01:01")]
    [InlineData(3725f, "02:05")]
    public void Round_timer_rounds_before_splitting_into_minutes(float seconds, string shown) =>
        Assert.Equal(shown, Utility.GetMMSSTimeFormat(seconds));

    /// <summary>
    /// The fourth span is 2 days, 1 hour, 4 minutes and 5 seconds. The first format drops the
    /// seconds once there are days, the second folds days into hours (49H), and the third is empty
    /// for zero. The last still counts 48 hours as hours and turns to days only beyond that.
    /// </summary>
    [Theory]
    [InlineData(61.3f, "01M 01S", "01M 01S", "01m 01s", "1 Minutes ago")]
    [InlineData(3600, "01H 00M 00S", "01H 00M 00S", "01h 00m 00s", "1 Hours ago")]
    [InlineData(48 * 3600, "02D 00H 00M", "48H 00M 00S", "02d 00h 00m 00s", "48 Hours ago")]
    [InlineData(49 * 3600 + 245, "02D 01H 04M", "49H 04M 05S", "02d 01h 04m 05s", "2 Days ago")]
    [InlineData(0, "00M 00S", "00M 00S", "", "0 Minutes ago")]
    public void Spans_show_the_units_that_matter(
        float seconds,
        string withDays,
        string inHours,
        string counter,
        string elapsed
    ) =>
        Assert.Equal(
            [withDays, inHours, counter, elapsed],
            new[]
            {
                seconds.GetDDHHMMSSTimeFormat(),
                seconds.GetHHMMSSTimeFormat(),
                TimeSpan.FromSeconds(seconds).GetDDHHMMSSTimeFormat(true, true, true, true),
                seconds.GetMaxHourOrMinute(),
            }
        );

    [Fact]
    public void Numbers_read_as_players_expect()
    {
        // A decimal that rounds to zero is left out, and -0.04 loses its minus sign too.
        Assert.Equal(["4.2", "4", "-0.4", "0"], new[] { 4.16f, 4.05f, -0.4f, -0.04f }.Select(Utility.ToDecimalString));
        // 1999 rounds to 2.0K and keeps its decimal, while an exact 2000 drops it, so the two can
        // be told apart.
        Assert.Equal(
            ["999", "1.5K", "2.0K", "2K"],
            new[] { 999, 1500, 1999, 2000 }.Select(Utility.ToCurrencyFloatFormatStringWithK)
        );
        // The short form begins above 10000, not at it.
        Assert.Equal(["10000", "10K"], new[] { 10000, 10001 }.Select(Utility.ToFormatStringWith10K));
        Assert.Equal(("12%", "12.5%"), (0.125f.ToPercentageString(), 0.125f.ToPercentageStringNoRound()));
    }

    [Theory]
    [InlineData(0f, "0")]
    [InlineData(999f, "999")]
    [InlineData(1000f, "1,000")]
    [InlineData(1234567f, "1,234,567")]
    [InlineData(-1234f, "-1,234")]
    [InlineData(1234.5f, "1,235")]
    [InlineData(0.4f, "0")]
    public void Amounts_are_grouped_by_thousands_and_never_shown_as_nothing(float amount, string shown)
    {
        Assert.Equal(shown, Marrow_Library.StringFormats.GetCurrencyString(amount));
        // Whole amounts go through the int overload as well, which has to agree with the float
        // one.
        if (amount == MathF.Truncate(amount))
            Assert.Equal(shown, Marrow_Library.StringFormats.GetCurrencyString((int)amount));
    }

    /// <summary>
    /// The argument is a count of digits, not an amount: 7 gives a pattern with seven places.
    /// </summary>
    [Fact]
    public void The_amount_pattern_marks_every_third_place_from_the_right() =>
        Assert.Equal(
            ["###", "#,###", "#,###,###"],
            new[] { 3, 4, 7 }.Select(Marrow_Library.StringFormats.GetCurrencyFormat)
        );

    /// <summary>
    /// The first three slots have a rule and answer in silence, whether yes or no. The value 7 has
    /// none, so it answers no and is reported.
    /// </summary>
    [Theory]
    [InlineData(SlotTypes.Objective, true, false)]
    [InlineData(SlotTypes.ConsumableGrenadeSlot, false, false)]
    [InlineData(SlotTypes.ActiveAbilityCharacterSlot, false, false)]
    [InlineData((SlotTypes)7, false, true)]
    public void Switching_passes_over_slots_without_a_rule_and_says_so_to_a_developer(
        SlotTypes slot,
        bool available,
        bool warned
    )
    {
        // Called once before logging is switched on and once after; the single line expected for
        // slot 7 shows that only one of the two calls wrote it.
        Assert.Equal(available, slot.IsSlotAvailableToSwithToNext());
        DebugSettings.LogsActive = true;
        try
        {
            slot.IsSlotAvailableToSwithToNext();
        }
        finally
        {
            // The switch is static and would stay on for later tests if the call threw.
            DebugSettings.LogsActive = false;
        }
        Assert.Equal(warned ? ["Dont forget to assign available check for slot  : 7"] : [], TakeErrors());
    }

    [Fact]
    public void Category_lines_carry_the_category_as_a_tag_and_no_colour()
    {
        // Without a group the tag is DEBUG, and given an exception it is the name of the
        // exception's type. Neither the colour string nor the four numbers reach the line.
        HLog.LogError("plain");
        HLog.LogError("coloured", HLog.Groups.AI, "#FF0000");
        HLog.LogError("by type", new InvalidOperationException(), 1, 0, 0, 1);
        Assert.Equal(
            ["#DEBUG# : plain", "#AIGroup# : coloured", "#InvalidOperationException# : by type"],
            TakeErrors()
        );
    }

    [Fact]
    public void A_counter_ends_exactly_on_its_value()
    {
        var label = new SceneObject("Coins").Add<Label>();
        // The end value is larger than a float can hold exactly; the nearest float, 123,456,792,
        // would show up in the final text.
        label.DOCounter(0, 123_456_789, 0.5f, StringCountFormat.PlusCount);
        Runtime.StepFor(1);
        Assert.Equal("+123,456,789", label.Text);
    }

    [Fact]
    public void Look_angles_are_signed_and_always_numbers()
    {
        // The target's height of 5 does not count, only its direction on the ground; a target to
        // the other side gives the negative angle.
        Assert.Equal(45, Utility.LookAtAngleHorizontal(default, Vector3.UnitZ, new(1, 5, 1)), 0.01f);
        Assert.Equal(-45, Utility.LookAtAngleHorizontal(default, Vector3.UnitZ, new(-1, 0, 1)), 0.01f);
        // A target at the viewer's own place has no direction, and the answer must be 0 rather
        // than NaN.
        Assert.Equal(0, Utility.LookAtAngleHorizontal(default, Vector3.UnitZ, default));
        // The target lies 45 degrees below and 370 wraps to 10, which leaves 35. With both points
        // equal, the slope counts as 0 and only the given 10 is taken off.
        Assert.Equal(35, Utility.LookAtAngleTop(new(0, 2, 0), new(0, 0, 2), 370), 0.01f);
        Assert.Equal(-10, Utility.LookAtAngleTop(Vector3.One, Vector3.One, 10));
    }

    [Fact]
    public void Every_named_kind_has_an_English_text()
    {
        // Taking the values from the enums themselves means that a member added later without a
        // text fails here.
        string[] names =
        [
            .. Enum.GetValues<GameModeIdConverting>().Select(Utility.ToLocalizedName),
            .. Enum.GetValues<LeagueTypes>().Select(Utility.ToLocalizedName),
            .. Enum.GetValues<GameFeatures>().Select(Utility.ToLocalizedName),
            .. Enum.GetValues<GameEndAchievement>().Select(Utility.ToLocalizedName),
            .. Enum.GetValues<ControlPointInfo>().Select(Utility.GetLocalizedControlPointInfo),
            .. Enum.GetValues<OrderType>().Select(Utility.GetOrderTypeLocalization),
        ];
        Assert.DoesNotContain("", names);
        Assert.Empty(Loc.MissingTerms);
    }

    /// <summary>
    /// Italian is installed and can be chosen, yet the backend is told English.
    /// </summary>
    [Theory]
    [InlineData("de", "de")]
    [InlineData("pt-BR", "pt-BR")]
    [InlineData("it", "en")]
    [InlineData("en", "en")]
    public void The_backend_hears_the_chosen_language_whatever_its_place_among_those_installed(
        string chosen,
        string told
    )
    {
        var folder = Directory.CreateTempSubdirectory();
        foreach (var language in new[] { "ar", "de", "en", "it", "pt-BR", "tr" })
            folder.CreateSubdirectory(language);
        Loc.Folder = folder.FullName;

        // Succeeds for Italian too, so the English reported below comes from the conversion for
        // the backend and not from a refused choice.
        Assert.True(Loc.SetLanguage(chosen));

        Assert.Equal(told, Marrow_Library.GetPlayerLanguageInPlayfabStyle());
    }
}
