/*
 * Checks which title news become inbox messages, and under which id a collected reward is
 * recorded. The news tests set the game version and the account's creation time, pass a list to
 * OnResultTitleNews and read the outcome from AllInboxMessages. News and Body make the input, with
 * the body serialized to JSON and the age counted back from the server time. The id test needs no
 * inbox and asks a message directly.
 */
namespace Fenwick.Game.Tests.Progression;

public sealed class InboxTests : GameTest
{
    private static DateTime Now => GameConfig.CurrentPlayfabServerTime;

    public InboxTests()
    {
        LoadAll();
        PlayfabDataManager.Build();
    }

    private static NewsItem News(string id, int daysOld, InboxBodyForJson body) =>
        new(id, id, JsonHelper.Serialize(body), Now.AddDays(-daysOld));

    private static InboxBodyForJson Body(
        InboxMessageType type = InboxMessageType.Text,
        MessageContent content = MessageContent.System,
        string version = "0.70",
        bool alwaysShow = false
    ) =>
        new()
        {
            InboxMessageType = type,
            Content = content,
            GameVersion = version,
            AlwaysShow = alwaysShow,
        };

    [Fact]
    public void News_shows_for_this_version_while_fresh_and_an_unread_reward_never_expires()
    {
        GameConfig.PhotonNetworkVersion = "0.70";
        // The account is a year old, so even the news of 60 days ago is younger than it.
        PlayfabLocalLayer.Instance.CreatedTime = Now.AddDays(-365);
        var inbox = InboxSettings.Instance;
        inbox.OnResultTitleNews(
            new()
            {
                News =
                [
                    News("fresh", 1, Body()),
                    News("other-version", 1, Body(version: "0.69", alwaysShow: true)),
                    News("old", 60, Body()),
                    News("old-but-always", 60, Body(alwaysShow: true)),
                    News("old-reward", 60, Body(InboxMessageType.Collectable, MessageContent.Reward)),
                    News("old-prize", 60, Body(InboxMessageType.LeaderboardPrize, MessageContent.Reward)),
                    new("not-ours", "Plain", "Just a text", Now),
                ],
            }
        );

        // A wrong version drops an item even with AlwaysShow set. At 60 days only AlwaysShow or a
        // collectable reward keeps one; a leaderboard prize goes, though its content is a reward
        // too.
        Assert.Equal(
            ["fresh", "old-but-always", "old-reward"],
            inbox.AllInboxMessages.Select(message => message.TitleNewsItem.NewsId)
        );
        // The body that is not JSON is passed over without an error being logged.
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void News_sent_twice_under_one_id_makes_one_message_of_the_kept_item()
    {
        GameConfig.PhotonNetworkVersion = "0.70";
        PlayfabLocalLayer.Instance.CreatedTime = Now.AddDays(-365);
        var inbox = InboxSettings.Instance;
        inbox.OnResultTitleNews(
            new()
            {
                News = [News("sale", 1, Body()), News("sale", 2, Body(InboxMessageType.Link)), News("cup", 1, Body())],
            }
        );

        // The later entry in the list wins, not the newer one: the kept "sale" is the link dated 2
        // days back, not the text of 1 day back.
        Assert.Equal(
            [("sale", InboxMessageType.Link), ("cup", InboxMessageType.Text)],
            inbox.AllInboxMessages.Select(message =>
                (message.TitleNewsItem.NewsId, message.TitleNewsItem.Body.InboxMessageType)
            )
        );
    }

    /// <summary>
    /// A leaderboard prize comes round again, so its id adds the date as month/day/year, and an
    /// hourly one the hour as well: 7:30 gives 7. A collectable is recorded under its RewardId
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(InboxMessageType.LeaderboardPrize, LeaderboardFrequency.Hourly, "P_01/03/2030_7")]
    [InlineData(InboxMessageType.LeaderboardPrize, LeaderboardFrequency.Daily, "P_01/03/2030")]
    [InlineData(InboxMessageType.Collectable, LeaderboardFrequency.None, "P")]
    [InlineData(InboxMessageType.Link, LeaderboardFrequency.None, "")]
    public void A_collected_reward_is_recorded_under_an_id_of_its_kind(
        InboxMessageType type,
        LeaderboardFrequency frequency,
        string id
    )
    {
        var message = new CustomTitleNewsItem
        {
            Timestamp = new DateTime(2030, 1, 3, 7, 30, 0, DateTimeKind.Utc).ToFileTimeUtc(),
            Body = new()
            {
                InboxMessageType = type,
                LeaderboardFrequency = frequency,
                RewardId = "P",
            },
        };
        Assert.Equal(id, message.GetOneTimePurchaseId());
    }
}
