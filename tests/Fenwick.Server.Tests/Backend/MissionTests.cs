/*
 * Checks the collecting of mission rewards: what a tier pays, in which order tiers open, which
 * claims are refused and what a new day resets. For each test NewPlayer stores the mission
 * document and then makes the player, and claims go through Collect. A paid claim is answered with
 * a list of collected tiers and a refused one with a fixed text, so the tests check the answer
 * together with the balances or the player's whole info.
 */
namespace Fenwick.Server.Tests.Backend;

public sealed class MissionTests(TestBackend server) : IClassFixture<TestBackend>
{
    /// <summary>
    /// Targets and reward lists pair up by position: tier 00 of dm_01 has target 3 and pays 150 SC,
    /// tier 01 has target 10 and pays 5 HC.
    /// </summary>
    private const string Document = """
        {
          "MissionRewards": [
            { "ID": "dm_01", "Targets": [3, 10], "MissionRewardsList": [[{ "RewardId": "Currency_SC", "Amount": 150 }], [{ "RewardId": "Currency_HC", "Amount": 5 }]] },
            { "ID": "dm_02", "Targets": [1], "MissionRewardsList": [[{ "RewardId": "Currency_SC", "Amount": 100 }]] },
            { "ID": "dm_03", "Targets": [1], "MissionRewardsList": [[{ "RewardId": "Currency_HC", "Amount": 5 }]] },
            { "ID": "mm_08", "Targets": [1], "MissionRewardsList": [[{ "RewardId": "Currency_SC", "Amount": 200 }]] }
          ],
          "MissionRewardBonusDatas": [{ "Type": "RewardedVideo", "Multiplier": 2 }]
        }
        """;

    /// <summary>
    /// A field initializer cannot call an instance method, so NewPlayer is static and is handed the
    /// server.
    /// </summary>
    private readonly TestPlayer _player = NewPlayer(server);

    private static TestPlayer NewPlayer(TestBackend server)
    {
        server.Host.Content.TitleData["v0.60_MissionSettings_1"] = Document;
        return server.NewPlayer();
    }

    private string Collect(string id, string tier, string type = "Daily", string bonus = "NoBonus") =>
        _player.Call(
            "RequestCollectMissionReward",
            new
            {
                MissionId = id,
                TargetIndex = tier,
                MissionType = type,
                BonusType = bonus,
                MissionRewardsRevision = "1",
            }
        );

    [Fact]
    public void A_tier_pays_what_the_document_gives_once_and_in_its_order()
    {
        var gems = _player.Balance("HC");
        Assert.Equal("dm_03_t00", Collect("dm_03", "00"));
        Assert.Equal(gems + 5, _player.Balance("HC"));
        Assert.Equal("SAME_DAY_REWARD_COLLECTION", Collect("dm_03", "00"));
        Assert.Equal(gems + 5, _player.Balance("HC"));

        var coins = _player.Balance("SC");
        // Tier 01 is refused while tier 00 is still uncollected.
        Assert.Equal(CloudAnswers.NotAllowed, Collect("dm_01", "01"));
        // The answer also lists the tier collected earlier, oldest first. The video bonus doubles
        // the 150 to 300.
        Assert.Equal("dm_03_t00,dm_01_t00", Collect("dm_01", "00", bonus: "RewardedVideo"));
        Assert.Equal(coins + 300, _player.Balance("SC"));
    }

    /// <summary>
    /// The document has neither mm_03 nor dm_99, but it does have dm_03, so those two rows fail on
    /// the type alone.
    /// </summary>
    [Theory]
    [InlineData("mm_03", "Daily")]
    [InlineData("dm_03", "Main")]
    [InlineData("dm_99", "Daily")]
    [InlineData("dm_03", "Elsewhere")]
    public void A_claim_of_the_wrong_kind_or_of_no_mission_is_refused(string id, string type)
    {
        var before = WireJson.Write(_player.Info);
        Assert.Contains(Collect(id, "00", type), new[] { CloudAnswers.NotAllowed, CloudAnswers.InvalidArgument });
        Assert.Equal(before, WireJson.Write(_player.Info));
    }

    [Fact]
    public void A_new_day_lets_the_daily_tiers_be_collected_again_but_not_the_main_ones()
    {
        Collect("dm_02", "00");
        Collect("mm_08", "00", type: "Main");
        server.Clock.Now += TimeSpan.FromDays(1);
        Assert.Equal("RESET_MISSION_PROGRESS_SUCCESS", _player.Call("RequestResetDailyProgress"));
        // The list in the answer starts again with this tier, and the main tier stays collected in
        // spite of the new day.
        Assert.Equal("dm_02_t00", Collect("dm_02", "00"));
        Assert.Equal("SAME_DAY_REWARD_COLLECTION", Collect("mm_08", "00", type: "Main"));
    }
}
