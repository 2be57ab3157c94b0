using Fenwick.Game.Tests.Match.Rules;

namespace Fenwick.Game.Tests.Progression;

public sealed class EventPointTests : RosterTest
{
    /// <summary>An event match pays its points along the pass, times the tickets staked; other matches pay none.</summary>
    [Theory]
    [InlineData(GameModeIdConverting.ArmsRace, 1, 10)]
    [InlineData(GameModeIdConverting.ArmsRace, 3, 30)]
    [InlineData(GameModeIdConverting.TeamDeathMatch, 3, 0)]
    public void A_settled_event_match_moves_the_pass_on_by_its_event_points(
        GameModeIdConverting mode,
        int tickets,
        int paid
    )
    {
        PlayfabDataManager.Build();
        var rewards = MatchRewardSettings.Instance;
        // 4 for taking part and 6 for a loss, and nothing for the other kinds.
        rewards.MatchEndRewards = new()
        {
            EventPoint = new() { Participation = 4, Lose = 6 },
        };
        rewards.EventPointMultiplier = tickets;
        GameModeSettings.Instance.ChangeSelectedGameMode(mode);
        Players.LocalMatchResult = MatchResult.Defeat;
        var local = PlayfabLocalLayer.Instance;
        var points = local.TotalBattlePassPoint;

        GameModeSettings.Instance.DistributeMatchRewards(limitNotExceed: true);

        Assert.Equal(paid, rewards.LastEventPointsGained);
        Assert.Equal(points + paid, local.TotalBattlePassPoint);
        Assert.Equal(paid, local.LastGainedBattlePassPointCacheForMatchReward);
    }

    /// <summary>The chests that count a match's kills hear of it once, from the reward window, never from the pay itself.</summary>
    [Fact]
    public void Settling_a_match_leaves_telling_of_it_to_the_reward_window()
    {
        PlayfabDataManager.Build();
        List<EventMatchEndRewardCollected> told = [];
        using var heard = EventManager.Subscribe<EventMatchEndRewardCollected>(told.Add);

        GameModeSettings.Instance.DistributeMatchRewards(limitNotExceed: true);

        Assert.Empty(told);
    }

    /// <summary>
    /// A match's pass points are paid in tokens: it gains no more than the tokens held, spends them, and only then
    /// adds them to the pass.
    /// </summary>
    [Fact]
    public void Pass_points_are_capped_by_the_tokens_held_and_added_once_spent()
    {
        PlayfabDataManager.Build();
        TutorialSettings.Instance.IsTutorialsFinished = true;
        MatchRewardSettings.Instance.MatchEndRewards = new()
        {
            BattlePassPoint = new() { Participation = 28, WeekendMultiplier = 1 },
        };
        var local = PlayfabLocalLayer.Instance;
        local.PlayerCurrencies[CurrencyTypes.GenericToken] = 5;
        var before = local.TotalBattlePassPoint;
        List<int> totalsAtSpend = [];
        using var spent = EventManager.Subscribe<EventLocalLayerDataUpdate>(update =>
        {
            if (update.UpdateType == PlayfabLocalLayerUpdateTypes.Currency && totalsAtSpend.Count == 0)
                totalsAtSpend.Add(local.TotalBattlePassPoint);
        });

        GameModeSettings.Instance.DistributeMatchRewards(limitNotExceed: true);

        Assert.Equal([before], totalsAtSpend);
        Assert.Equal(
            (0, before + 5, 5),
            (
                local.PlayerCurrencies[CurrencyTypes.GenericToken],
                local.TotalBattlePassPoint,
                local.LastGainedBattlePassPointCacheForMatchReward
            )
        );
    }
}
