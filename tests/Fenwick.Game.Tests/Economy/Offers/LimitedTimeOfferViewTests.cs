/*
 * Checks how a limited time offer view turns a TimerHandler into texts and into its running or
 * over state. Made builds a view from bare labels and boxes, wires them into its fields and
 * returns them together as a Shown, so that a test can read what the view wrote. Each test then
 * hands a timer to ResetTimer. Timers keep their state under their name, so the tests use a
 * separate name for each countdown.
 */
namespace Fenwick.Game.Tests.Economy.Offers;

public sealed class LimitedTimeOfferViewTests : GameTest
{
    private const string OverTerm = "FW_General/Success";

    private sealed record Shown(
        LimitedTimeOfferView View,
        Label Countdown,
        Label Hours,
        Label Minutes,
        Image Running,
        Image Over
    );

    /// <summary>
    /// The fields are filled by hand, since the view is added to a plain column. They must be set
    /// before ResetTimer, which writes to them.
    /// </summary>
    private static Shown Made(bool autoInitialize = true)
    {
        Label countdown = Ui.Number(""),
            hours = Ui.Number(""),
            minutes = Ui.Number("");
        Image running = Ui.Box(Palette.Good).Size(8, 8),
            over = Ui.Box(Palette.Bad).Size(8, 8);
        var view = Ui.Column(countdown, hours, minutes, running, over).Object.Add<LimitedTimeOfferView>();
        (view._countdown, view._hoursOnly, view._minutesOnly) = (countdown, hours, minutes);
        (view._notEndObject, view._endObject, view._onEnd) = (running.Object, over.Object, OverTerm);
        view._autoInitialize = autoInitialize;
        return new(view, countdown, hours, minutes, running, over);
    }

    [Theory]
    [InlineData(3, 5 * 60 + 9, "03", "05")]
    [InlineData(125, 0, "125", "00")]
    public void The_hours_and_minutes_left_read_at_least_two_digits(
        int hours,
        int seconds,
        string hoursText,
        string minutesText
    )
    {
        var shown = Made();
        // 5 * 60 + 9 seconds is five minutes and nine seconds; the nine are dropped and the
        // minutes read "05". The 125 hours are neither cut to two digits nor turned into days.
        shown.View.ResetTimer(
            new TimerHandler
            {
                _name = $"sale{hours}",
                Hours = hours,
                Seconds = seconds,
            }
        );
        Assert.Equal((hoursText, minutesText), (shown.Hours.Text, shown.Minutes.Text));
        Assert.Equal((true, false), (shown.Running.Object.ActiveSelf, shown.Over.Object.ActiveSelf));
    }

    [Fact]
    public void A_countdown_ticks_each_second_and_then_shows_its_end_text()
    {
        var shown = Made();
        var timer = new TimerHandler { _name = "short", Seconds = 3 };
        shown.View.ResetTimer(timer);
        var first = shown.Countdown.Text;
        Assert.Equal(timer.GetPrettyTimeLeft(), first);
        // Just over one second is enough for one tick. Together with the next 3 seconds that makes
        // 4.1, past the 3 seconds of the timer.
        Runtime.StepFor(1.1f);
        Assert.NotEqual(first, shown.Countdown.Text);
        Runtime.StepFor(3f);
        // The view shows the end term translated and in capitals, so the expected text is raised
        // the same way.
        Assert.Equal(Loc.Text(OverTerm).ToUpperInvariant(), shown.Countdown.Text);
    }

    [Fact]
    public void A_view_that_may_not_start_countdowns_shows_one_nobody_started_as_over_and_ends_it()
    {
        var shown = Made(autoInitialize: false);
        var timer = new TimerHandler { _name = "unstarted", Hours = 2 };
        shown.View.ResetTimer(timer);
        Assert.Equal((false, true), (shown.Running.Object.ActiveSelf, shown.Over.Object.ActiveSelf));

        // A second handler with the same name finds the countdown already over, even though it
        // asks for a new one. The end is thus kept under the name and not in the handler object.
        var again = new TimerHandler { _name = "unstarted", Hours = 2 };
        again.Initialize(createNewOne: true);
        Assert.True(again.IsOver);

        // This one is started before the view gets it, so the view shows it as running although it
        // may not start countdowns itself.
        var started = new TimerHandler { _name = "started", Hours = 2 };
        started.Initialize(createNewOne: true);
        shown.View.ResetTimer(started);
        Assert.Equal((true, false), (shown.Running.Object.ActiveSelf, shown.Over.Object.ActiveSelf));
    }

    [Fact]
    public void A_view_whose_own_object_is_off_starts_nothing()
    {
        var shown = Made();
        // Automatic start is on here, so the inactive object alone is what keeps ResetTimer from
        // starting the timer or writing the hours.
        shown.View.Object.SetActive(false);
        var timer = new TimerHandler { _name = "hidden", Hours = 2 };
        shown.View.ResetTimer(timer);
        Assert.Equal((false, ""), (timer.IsInitialized, shown.Hours.Text));
    }
}
