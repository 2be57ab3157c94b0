/*
 * Covers a referral from both ends. ReferralLinkTests opens an invitation as the new player and
 * checks the stored referrer and the gift armour. ReferralNoticeTests starts from a referral
 * already stored, raises league events to see when the friend's reward is asked for, and then
 * checks how often a notice may go to one player. The two classes share the Friend id but run on
 * different bases, the second with a backend.
 */
using Fenwick.Server.Content;
using DataKeys = Fenwick.Game.Backend.Keys.PlayerCustomData;
using TitleKeys = Fenwick.Game.Backend.Keys.TitleData;

namespace Fenwick.Game.Tests.Services;

/// <summary>What a friend's invitation gives the new player who opens it, and what it leaves alone.</summary>
public sealed class ReferralLinkTests : ItemTest
{
    internal const string Friend = "FEDCBA9876543210";
    private const int Armour = Fenwick.Game.Backend.Keys.ItemId.ReferredRewardArmorItem;

    /// <summary>
    /// The league table comes from the game's content and must be loaded before FirstPointsOf,
    /// which looks up leagues by points.
    /// </summary>
    public ReferralLinkTests()
    {
        Own();
        var content = new GameContent(DataFolder.Content, embedded: false);
        MonetizationSettings.Instance.LeagueData = JsonHelper.Deserialize<LeagueDictionary>(
            content.TitleData[TitleKeys.LeagueSettings]
        )!;
    }

    private static DynamicLinkReferralScriptableObject Referral =>
        BrambleDynamicLinkManager.Instance.AllDynamicLinks.OfType<DynamicLinkReferralScriptableObject>().Single();

    /// <summary>
    /// Tries points upwards from 0 and returns the lowest that reach the league. First throws if
    /// 99,999 points are still not enough.
    /// </summary>
    private static int FirstPointsOf(LeagueTypes league) =>
        Enumerable.Range(0, 100_000).First(points => Utility.GetLeagueData(points).League >= league);

    [Theory]
    [InlineData(LeagueTypes.League_1, true)]
    [InlineData(LeagueTypes.League_2, false)]
    public void Only_a_player_below_the_second_league_is_referred_and_given_armour_75(LeagueTypes league, bool taken)
    {
        var layer = PlayfabLocalLayer.Instance;
        layer.TotalLeaguePoint = FirstPointsOf(league);

        BrambleDynamicLinkManager.OpenLink($"fenwick://link?UniqueId={Referral.ID}&PlayfabId={Friend}&DisplayName=Ann");

        // A refused referral leaves all three untouched: no stored referrer, armour level 0
        // because no armour data is found, and nothing equipped. An accepted one gives the armour
        // at level 1 and puts it on.
        Assert.Equal(
            (taken ? Friend : null, taken ? 1 : 0, taken),
            (
                layer.GetCustomData(DataKeys.TargetReferredPlayer),
                layer.GetPlayerArmorData(Armour)?.Level ?? 0,
                layer.EquippedArmorIdDic.Values.Contains(Armour)
            )
        );
    }
}

/// <summary>What the friend hears of it, through the server, and how often.</summary>
public sealed class ReferralNoticeTests : Fenwick.Game.Tests.Backend.BackendGameTest
{
    private const string Friend = ReferralLinkTests.Friend;

    private static DynamicLinkReferralScriptableObject Referral =>
        BrambleDynamicLinkManager.Instance.AllDynamicLinks.OfType<DynamicLinkReferralScriptableObject>().Single();

    [Fact]
    public void The_friends_reward_is_asked_once_and_only_on_reaching_the_second_league()
    {
        var layer = PlayfabLocalLayer.Instance;
        layer.UpdatePlayerCustomData(DataKeys.TargetReferredPlayer, Friend);
        layer.UpdatePlayerCustomData(DataKeys.WillGiveRewardToReferredPlayer, "1");
        // The asset is taken down and started again after the custom data is written, so
        // Initialize runs with the pending reward already in place.
        Referral.Destroy();
        Referral.Initialize();

        // League_3 is raised first and leaves the pending mark at "1", so only the event for
        // League_2 itself counts. That one removes the mark, which is what keeps the reward from
        // being asked for again, and records the gift as 1.
        EventManager.Send(EventPlayerLeagueUp.Create(LeagueTypes.League_3));
        Assert.Equal("1", layer.GetCustomData(DataKeys.WillGiveRewardToReferredPlayer));
        EventManager.Send(EventPlayerLeagueUp.Create(LeagueTypes.League_2));
        Assert.Equal(
            (null, 1),
            (
                layer.GetCustomData(DataKeys.WillGiveRewardToReferredPlayer),
                layer.ReadCustomData<int>(DataKeys.ReferralGiftHasGiveToInvitor)
            )
        );
        Referral.Destroy();
    }

    [Fact]
    public void A_notice_to_one_player_waits_five_minutes_and_none_goes_to_oneself()
    {
        var notice = BrambleNotificationManager.Instance.NotificationAcceptedYourReferral!;
        var clock = Clock.Provider;
        var moved = new MovedClock();
        Clock.Provider = moved;
        try
        {
            // The time of the last notice is kept as text under a key made of the target and the
            // notice's name, so each pair has its own wait. Null means that nothing was sent.
            string? SentAt(string target) =>
                Prefs.Plain.HasKey("LatestSendNotificationToPlayer" + target + notice.Name)
                    ? Prefs.Plain.GetString("LatestSendNotificationToPlayer" + target + notice.Name)
                    : null;

            BrambleNotificationManager.SendRemoteNotificationToPlayer(PlayerId, notice);
            Assert.Null(SentAt(PlayerId));
            BrambleNotificationManager.SendRemoteNotificationToPlayer(Friend, notice);
            var first = SentAt(Friend);
            // After 299 seconds the stored time is unchanged, so the second notice was held back.
            // One more second makes exactly 300, and the notice goes out and renews the time.
            moved.Now += TimeSpan.FromSeconds(299);
            BrambleNotificationManager.SendRemoteNotificationToPlayer(Friend, notice);
            Assert.Equal(first, SentAt(Friend));
            moved.Now += TimeSpan.FromSeconds(1);
            BrambleNotificationManager.SendRemoteNotificationToPlayer(Friend, notice);
            Assert.NotEqual(first, SentAt(Friend));
        }
        finally
        {
            // The clock is shared by all tests, so it is put back even when an assert above fails.
            Clock.Provider = clock;
        }
    }

    private sealed class MovedClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
