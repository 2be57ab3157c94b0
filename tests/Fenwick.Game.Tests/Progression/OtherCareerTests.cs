/*
 * Follows a request for another player's profile, from accounts made directly on the test server
 * to the data the profile screen reads. NewAccount makes the other player, RequestPlayerProfile
 * starts the fetch, and RequestedPlayerDataReceived tells when RequestedPlayerProfileData may be
 * shown. The answer arrives only as the game runs on, so each test calls Settle or Play before it
 * reads the result.
 */
using Fenwick.Game.Tests.Backend;
using Fenwick.Server.Accounts;

namespace Fenwick.Game.Tests.Progression;

public sealed class OtherCareerTests : BackendGameTest
{
    private static PlayerProfileSettings Profiles => PlayerProfileSettings.Instance;

    /// <summary>
    /// Writes to the backend without going through the game, and waits for the write to end, so the
    /// account exists by the time its id is returned. The setUp action fills the account within the
    /// same write.
    /// </summary>
    private static string NewAccount(Action<Account> setUp) =>
        Server
            .Backend.Write(
                null,
                "Operator",
                call =>
                {
                    var account = Account.Create(call, Account.NewId(), CountryCode.NL);
                    setUp(account);
                    return account.Id;
                }
            )
            .GetAwaiter()
            .GetResult();

    /// <summary>His stored career is read, and his statistics on the server take the place of the totals it holds.</summary>
    [Fact]
    public void Another_players_career_is_his_stored_record_with_his_statistics()
    {
        // The stored kill count of 1 differs on purpose from the statistic of 40 set below, so the
        // result tells which source was used.
        var record = JsonHelper.Serialize(
            new PlayerProfileData
            {
                Win = 7,
                Lose = 2,
                StatisticsKill = 1,
                Headshot = 3,
            }
        );
        var other = NewAccount(account =>
        {
            // Stored as public data, because the reader is a different player from the owner.
            account.Data.Set(Keys.PlayerCustomData.ProfileData, record, DataPermission.Public, alsoUserData: true);
            account.Statistics.Set("Kill", 40);
            account.Statistics.Set("Round", 12);
            account.Statistics.Set("LeaguePoint", 330);
        });
        Profiles.RequestPlayerProfile(other);
        // The request only starts the fetch: the flag must be down until the answers have come, or
        // the screen could show stale data.
        Assert.False(Profiles.RequestedPlayerDataReceived);
        Settle();

        var shown = Profiles.RequestedPlayerProfileData;
        Assert.True(Profiles.RequestedPlayerDataReceived);
        Assert.Equal((7, 2, 3), (shown.Win, shown.Lose, shown.Headshot));
        // The names differ between the two sides: the statistic "Round" fills Match and
        // "LeaguePoint" fills TotalLeaguePoint.
        Assert.Equal((40, 12, 330), (shown.StatisticsKill, shown.Match, shown.TotalLeaguePoint));
    }

    [Fact]
    public void A_player_without_a_stored_career_shows_an_empty_one_that_carries_his_id()
    {
        var other = NewAccount(_ => { });
        Profiles.RequestPlayerProfile(other);
        Settle();

        var shown = Profiles.RequestedPlayerProfileData;
        Assert.True(Profiles.RequestedPlayerDataReceived);
        // The id cannot come from a stored record, as there is none, so it has to be filled in
        // from the request.
        Assert.Equal((other, 0, 0), (shown.PlayfabId, shown.StatisticsKill, shown.Win));
    }

    /// <summary>His statistics failing to come leaves his stored career to show, rather than a profile that waits.</summary>
    [Fact]
    public void A_career_whose_statistics_fail_is_shown_as_stored()
    {
        var record = JsonHelper.Serialize(new PlayerProfileData { Win = 7 });
        var other = NewAccount(account =>
            account.Data.Set(Keys.PlayerCustomData.ProfileData, record, DataPermission.Public, alsoUserData: true)
        );
        // Fails the statistics call alone; the stored career is still answered as usual, so the
        // two halves of the request come apart.
        Wire.Answer = (path, answer) =>
            path == Routes.Function.Path && Wire.Calls[^1].FunctionName == CloudScript.FunctionNames.GetPlayerStatistics
                ? new()
                {
                    Content = new StringContent(
                        WireJson.Write(
                            new CloudResult
                            {
                                FunctionName = CloudScript.FunctionNames.GetPlayerStatistics,
                                Error = new("Fault", "x"),
                            }
                        )
                    ),
                }
                : answer;
        Profiles.RequestPlayerProfile(other);
        Play(20);
        TakeErrors();

        Assert.True(Profiles.RequestedPlayerDataReceived);
        // The 7 wins come from the record. The kills stay at 0 because the record sets none and no
        // statistics arrived to replace them.
        Assert.Equal(
            (7, 0),
            (Profiles.RequestedPlayerProfileData.Win, Profiles.RequestedPlayerProfileData.StatisticsKill)
        );
    }
}
