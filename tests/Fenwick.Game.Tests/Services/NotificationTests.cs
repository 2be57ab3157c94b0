/*
 * Checks local notifications from planning to arrival, reading the plan from
 * DeviceNotifications.ScheduledNow. The constructor swaps the shared clock for MovedClock before
 * it loads the manager, so time stands still until a test moves it and fire times can be compared
 * exactly. Dispose puts back the clock and the active scene, which later tests would otherwise
 * inherit. The remaining tests cover how titles, bodies and toast text are put together.
 */
namespace Fenwick.Game.Tests.Services;

/// <summary>When the device's own notifications are planned, and what comes of them.</summary>
public sealed class NotificationTests : GameTest
{
    private readonly TimeProvider _clock = Clock.Provider;
    private readonly MovedClock _moved = new();

    public NotificationTests()
    {
        Clock.Provider = _moved;
        Load(BrambleNotificationManager.CreateAsset());
    }

    public override void Dispose()
    {
        Clock.Provider = _clock;
        Stage.Active = null;
        base.Dispose();
    }

    private static BrambleNotificationManager Manager => BrambleNotificationManager.Instance;

    /// <summary>
    /// Null means that nothing is planned for the asset. A second entry with the same Id would make
    /// SingleOrDefault throw, so duplicates fail the test too.
    /// </summary>
    private static DateTime? FireTimeOf(NotificationScriptableObject asset) =>
        DeviceNotifications.ScheduledNow.SingleOrDefault(scheduled => scheduled.Id == asset.Id)?.FireTime;

    [Fact]
    public void In_a_match_nothing_is_scheduled_and_what_was_scheduled_before_stays_until_the_scene_changes()
    {
        var reminder = Manager.TimedRewardFull!;
        BrambleNotificationManager.ScheduleNotification(reminder, Clock.Now.AddHours(1));
        // With this scene active the second call is ignored: the reminder keeps its fire time of
        // one hour ahead instead of moving to two. The scene change event then empties the plan.
        Stage.Active = new Scene(5, "Harbour", () => { });
        BrambleNotificationManager.ScheduleNotification(reminder, Clock.Now.AddHours(2));

        Assert.Equal(Clock.Now.AddHours(1), FireTimeOf(reminder));
        EventManager.Send(EventSceneChange.Create(Stage.Active));
        Assert.Empty(DeviceNotifications.ScheduledNow);
    }

    [Fact]
    public void Hours_are_added_to_the_fire_time_and_a_time_already_past_posts_nothing()
    {
        BrambleNotificationManager.RunAutoNotifications();
        Assert.Equal(
            [Clock.Now.AddHours(24), Clock.Now.AddHours(72)],
            Manager.AutoScheduleNotifications.Select(FireTimeOf)
        );

        var late = Manager.OfferEnds!;
        // One second in the past is enough for the request to be dropped, leaving no entry.
        BrambleNotificationManager.ScheduleNotification(late, Clock.Now.AddSeconds(-1));
        Assert.Null(FireTimeOf(late));
    }

    [Fact]
    public void A_notification_comes_up_once_when_its_time_comes_and_its_asset_hears_of_it()
    {
        var reminder = Manager.TimedRewardAvailable!;
        var heard = 0;
        using var listening = reminder.OnNotificationReceived.Subscribe(_ => heard++);
        BrambleNotificationManager.ScheduleNotification(reminder, Clock.Now.AddMinutes(10));
        Step();
        Assert.Equal(0, heard);

        // The clock lands exactly on the fire time, so a notification is due at that instant and
        // not only after it. The further frames show that it is not raised again.
        _moved.Now += TimeSpan.FromMinutes(10);
        Step(3);
        Assert.Equal(1, heard);
        Assert.Empty(DeviceNotifications.ScheduledNow);
    }

    [Fact]
    public void A_notices_words_run_straight_on_from_its_icons_and_an_empty_title_is_the_games_name()
    {
        // The description is a text key whose words come out as "Allow". No title is set, so only
        // the icon and the game's name remain.
        var notice = new NotificationScriptableObject
        {
            Description = "FW_Notifications/Allow",
            PrefixIcon = BrambleTextIcons.Gift,
            SuffixIcon = BrambleTextIcons.Fire,
            TitleIcon = BrambleTextIcons.Fire,
        };

        Assert.Equal("\U0001F381Allow\U0001F525", notice.ComposeBody(forAnotherPlayer: false));
        Assert.Equal("\U0001F525Fenwick", notice.ComposeTitle());
    }

    /// <summary>
    /// The space goes after the whole leading run of glyphs, as the second row shows with a
    /// variation selector and a flag made of two code points. Text stays as it is when a space is
    /// already there, when the glyph comes last, or when no words follow.
    /// </summary>
    [Theory]
    [InlineData("\U0001F4E6A free chest", "\U0001F4E6 A free chest")]
    [InlineData("\u2694\uFE0F\U0001F1F9\U0001F1F7Ready", "\u2694\uFE0F\U0001F1F9\U0001F1F7 Ready")]
    [InlineData("\U0001F381 Spaced already", "\U0001F381 Spaced already")]
    [InlineData("Words first\U0001F525", "Words first\U0001F525")]
    [InlineData("\U0001F525", "\U0001F525")]
    public void The_desktops_toast_sets_a_leading_glyph_apart_from_the_words(string text, string shown) =>
        Assert.Equal(shown, DeviceNotifications.SetGlyphApart(text));

    private sealed class MovedClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
