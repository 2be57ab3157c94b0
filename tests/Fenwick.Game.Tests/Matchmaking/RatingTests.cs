/*
 * Checks ratings, team balancing, match pay and levels against exact numbers. The constructor
 * gives EloSettings a small set of limits and starts the local player at 1000; a test then changes
 * Local or Me, triggers a rule by a call or an event, and reads the result from the return value
 * or from Local. EloSettings, MatchRewardSettings and PlayfabLocalLayer are reached as shared
 * instances, so a test has to set the values that its rule reads before it triggers the rule.
 */
using System.Globalization;
using Fenwick.Game.Tests.Match.Rules;

namespace Fenwick.Game.Tests.Matchmaking;

public sealed class RatingTests : RosterTest
{
    public RatingTests()
    {
        // Both caps of 3000 lie well above 1500, the highest rating expected here, so they cut off
        // no result.
        Rating.Data = new()
        {
            StarterElo = 100,
            MaxELO = 3000,
            InventoryEloMax = 3000,
            RoundAndEloMultipliers = [new(0, 32, 16)],
            EloBrackets = [new()],
        };
        Local.Elo = 1000;
        // Matches count towards the rating once the new player's tutorials are behind him.
        TutorialSettings.Instance.IsTutorialsFinished = true;
    }

    private static EloSettings Rating => EloSettings.Instance;
    private static PlayfabLocalLayer Local => PlayfabLocalLayer.Instance;

    /// <summary>
    /// The first row's 15 to 10 equals the teams' 30 to 20, a ratio of 1.5, and gains 5. Two more
    /// kills gain 21, a ratio of 2 gains 37, and no kills at all lose 27. Against an enemy rated
    /// 1400 the first row's score gains 19 instead of 5.
    /// </summary>
    [Theory]
    [InlineData(15, 10, 1000, 1005)]
    [InlineData(17, 10, 1000, 1021)]
    [InlineData(10, 5, 1000, 1037)]
    [InlineData(0, 5, 1000, 973)]
    [InlineData(15, 10, 1400, 1019)]
    public void A_match_rates_the_players_kill_ratio_against_his_teams(
        int kills,
        int deaths,
        int enemyRating,
        int expected
    )
    {
        var enemy = Own(Held("65"));
        enemy.Elo = enemyRating;
        Join(2, PlayerTeam.RedTeam, enemy);
        (Me.KillCount, Me.DeathCount) = (kills, deaths);
        Players.SetTeamTotalKillScore(PlayerTeam.BlueTeam, 30);
        Players.SetTeamTotalKillScore(PlayerTeam.RedTeam, 20);

        Assert.Equal(expected, Rating.CalculatePlayerNewElo());
        Assert.Equal(expected, Local.Elo);
    }

    [Fact]
    public void New_gear_counts_at_once_and_again_after_three_matches_unless_its_tier_was_owned()
    {
        Local.Weapons = Own(Held("9"), Held("19")).Weapons;
        Unlock(19);
        Assert.Equal(1000, Local.Elo);

        Local.Weapons = Own(Held("9"), Held("3")).Weapons;
        Unlock(3);
        // Gear of a new tier adds 200 at first and 300 more at the third match, once only: the
        // fourth leaves 1500. Select makes the calls in the array's order, and each works on the
        // rating that the one before it left.
        Assert.Equal([1200, 1200, 1500, 1500], new[] { 0, 2, 3, 4 }.Select(RatingAfter));

        static void Unlock(int id) => EventManager.Send(new EventWeaponUpgradeComplete { WeaponId = id, Level = 1 });

        static int RatingAfter(int matches)
        {
            Local.TotalRoundCount = matches;
            Rating.ApplyMatchBeforeEloChanges();
            return Local.Elo;
        }
    }

    /// <summary>
    /// Armour 24 and 78 are owned in each row. Raising 24 to level 2 adds 20 with nothing to
    /// follow, 24 at level 1 is no new tier and adds nothing, and 76 adds 200 at once and 300 more
    /// after three matches.
    /// </summary>
    [Theory]
    [InlineData(24, 2, 1020, 1020)]
    [InlineData(24, 1, 1000, 1000)]
    [InlineData(76, 1, 1200, 1500)]
    public void Armour_counts_when_upgraded_or_of_a_new_best_tier(int id, int level, int atOnce, int later)
    {
        Local.Armors = Own([.. new[] { 24, 78, id }.Distinct().Select(owned => Held($"{owned}"))]).Armors;
        EventManager.Send(new EventArmorUpgradeComplete { ArmorId = id, Level = level });
        Assert.Equal(atOnce, Local.Elo);
        Local.TotalRoundCount = 3;
        Rating.ApplyMatchBeforeEloChanges();
        Assert.Equal(later, Local.Elo);
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(40, 21)]
    public void A_higher_character_has_more_health_segments(int level, int segments) =>
        Assert.Equal(segments, Rating.GetHealthBarCountForPlayer(Join(2, PlayerTeam.RedTeam, Wearing(level)), out _));

    private PlayerPlayfabData Wearing(int level)
    {
        var record = Own(Held("65", level));
        record.SetEquippedCharacter(65);
        return record;
    }

    /// <summary>Players are their league points; a letter marks a party, whose first member leads it.</summary>
    [Theory]
    [InlineData("400 300 200 100", 10, "BRRB")]
    [InlineData("500 100 100 100", 10, "BRRB")]
    [InlineData("90 80 70 60 50 10", 10, "RRBBBR")]
    [InlineData("400a 300a 200a 100 50 20", 6, "BBBRRR")]
    [InlineData("10a 10a 10b 10b", 4, "BBRR")]
    public void Teams_are_even_and_keep_parties_together(string room, int seats, string sides)
    {
        // Ids are positions in the text, so the teams read back line up with the letters of sides.
        // ToList matters: a lazy query would make new helpers at each pass, and the party links
        // set below would be lost.
        var players = room.Split(' ')
            .Select(
                (text, id) =>
                    (
                        Party: text.TrimStart("0123456789".ToCharArray()),
                        Entry: new EloSettings.TeamCalculateHelper(
                            id,
                            int.Parse(text.TrimEnd('a', 'b'), CultureInfo.InvariantCulture),
                            0,
                            0,
                            $"P{id}"
                        )
                    )
            )
            .ToList();
        foreach (
            var party in players
                .Where(player => player.Party != "")
                .GroupBy(player => player.Party, player => player.Entry)
        )
        foreach (var member in party)
            (member.FriendsToPlay, member.LeaderId) = (
                [.. party.Select(friend => friend.PlayfabId)],
                party.First().PlayfabId
            );

        Rating.TeamByLeagueHelperList = [.. players.Select(player => player.Entry)];
        Rating.CalculateTeamPlayers(false, ref Rating.TeamByLeagueHelperList, seats);

        // Either half may get either colour, so the mirror image is accepted too. For "90 80 70 60
        // 50 10" both sides come to 180: 90 + 80 + 10 against 70 + 60 + 50.
        var dealt = string.Concat(players.Select(player => $"{Rating.GetPlayerTeamById(player.Entry.Id)}"[0]));
        Assert.Contains(dealt, new[] { sides, string.Concat(sides.Select(side => side == 'B' ? 'R' : 'B')) });
    }

    /// <summary>The gap that balancing may stop at: no split of the players, of any sizes, comes closer.</summary>
    [Theory]
    [InlineData("400 300 200 100", 4, 0)]
    [InlineData("500 100 100 100", 4, 200)]
    [InlineData("3 1 4 2 2", 5, 0)]
    [InlineData("90 80 70 60 50 11", 6, 1)]
    [InlineData("700 5 9", 2, 695)]
    [InlineData("7", 0, 0)]
    public void The_closest_split_of_league_points_is_found_over_every_subset(string points, int count, int gap) =>
        Assert.Equal(
            gap,
            EloSettings.FindMin(
                [.. points.Split(' ').Select(text => int.Parse(text, CultureInfo.InvariantCulture))],
                count
            )
        );

    [Theory]
    [InlineData(MatchEndRewardTypes.SoftCurrency, false, 2, 7, 11)]
    [InlineData(MatchEndRewardTypes.SoftCurrency, true, 1, 15, 23)]
    [InlineData(MatchEndRewardTypes.EventPoint, true, 1, 35, 53)]
    [InlineData(MatchEndRewardTypes.LuckyLoons, true, 1, 0, 0)]
    public void A_match_pays_by_its_table(MatchEndRewardTypes type, bool won, int rank, int plain, int subscriber)
    {
        // With two kills, a win at rank 1 pays 2 + 4 + 4 + 5 = 15; a loss at rank 2, whose bonus
        // is unset, pays 2 + 4 + 1 = 7. Event points triple all but the rank bonus: 10 * 3 + 5 =
        // 35. Subscribers get 1.5 times the sum with halves rounded up, so 10.5 gives 11.
        // LuckyLoons is given no table and pays 0.
        var rates = new MatchEndRewardData
        {
            Participation = 2,
            PerKill = 2,
            Win = 4,
            Lose = 1,
            Rank_1 = 5,
            WeekendMultiplier = 1,
            SubscriptionMultiplier = 1.5f,
        };
        var rewards = MatchRewardSettings.Instance;
        (rewards.MatchEndRewards, rewards.EventPointMultiplier, Me.KillCount) = (
            new() { SoftCurrency = rates, EventPoint = rates },
            3,
            2
        );

        var reward = rewards.CalculateMatchEndReward(type, won, Me, rank);

        Assert.Equal((plain, subscriber), (reward.WithoutSubcription, reward.WithSubcription));
    }

    /// <summary>On a weekend the weekend factor raises the pay, rounded up, and the subscriber's share is taken of that.</summary>
    [Fact]
    public void A_weekend_raises_the_pay_before_the_subscribers_share()
    {
        PlayfabDataManager.Build();
        PlayfabDataManager.UtcNowLatestServerTimeGain();
        // The answer carries a Saturday, and the steps after it let the manager take it in before
        // IsWeekend is read.
        PlayfabDataManager.OnResultTime(new() { Time = new DateTime(2031, 3, 1, 12, 0, 0, DateTimeKind.Utc) });
        Runtime.StepFor(4);
        Assert.True(PlayfabDataManager.Instance.IsWeekend);
        var rewards = MatchRewardSettings.Instance;
        rewards.MatchEndRewards = new()
        {
            SoftCurrency = new()
            {
                Participation = 7,
                WeekendMultiplier = 1.5f,
                SubscriptionMultiplier = 1.5f,
            },
        };

        // The 7 for taking part becomes 10.5, rounded up to 11, a bonus of 4; then 11 * 1.5 = 16.5
        // gives 17. Without the first rounding the share would be 15.75 and end at 16, so 17
        // proves the order.
        var reward = rewards.CalculateMatchEndReward(MatchEndRewardTypes.SoftCurrency, false, Me, 2);

        Assert.Equal((11, 4, 17), (reward.WithoutSubcription, reward.WeekendBonus, reward.WithSubcription));
    }

    /// <summary>The rewards document is read through its constructors, its keys in any case, a missing table as none.</summary>
    [Fact]
    public void The_rewards_document_reads_its_keys_in_any_case()
    {
        var read = JsonHelper.Deserialize<MatchEndRewardsForJson>(
            """{"softCurrency":{"WIN":300,"perkill":20,"SubscriptionMultiplier":1.5},"MatchCountLimit":25}"""
        )!;
        Assert.Equal(
            (300, 20, 1.5f, 25),
            (
                read.SoftCurrency!.Win,
                read.SoftCurrency.PerKill,
                read.SoftCurrency.SubscriptionMultiplier,
                read.MatchCountLimit
            )
        );
        Assert.Null(read.TableOf(MatchEndRewardTypes.Experience));
    }

    [Fact]
    public void A_counted_match_raises_the_level_at_each_threshold_and_one_over_the_limit_pays_nothing()
    {
        var rewards = MatchRewardSettings.Instance;
        (int, int, bool) Play(int experience)
        {
            rewards.MatchEndRewards = new()
            {
                Experience = new()
                {
                    Participation = experience,
                    WeekendMultiplier = 1,
                    SubscriptionMultiplier = 1,
                },
                MatchCountLimit = 2,
                MatchCountLimitHour = 4,
            };
            // Cleared before each match, so that the flag tells of this one alone.
            Local.LevelRoseInLastMatch = false;
            Local.AddMatchRewardAndStatisticsToLocalLayer(MatchResult.Defeat, Me, 2);
            return (Local.Level, Local.Experience, Local.LevelRoseInLastMatch);
        }
        Local.Level = 1;

        // Level 1 takes 100 of the 130 and 30 carry over; 30 + 120 = 150 does not complete level
        // 2. The third match exceeds the MatchCountLimit of 2, so its 900 go unpaid and the last
        // match's experience reads 0.
        Assert.Equal((2, 30, true), Play(130));
        Assert.Equal((2, 150, false), Play(120));
        Assert.Equal((2, 150, false), Play(900));
        Assert.Equal(0, Local.GetLastMatchEXP());
    }
}
