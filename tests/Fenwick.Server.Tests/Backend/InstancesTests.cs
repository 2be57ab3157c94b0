/*
 * Runs several server hosts over the same stores and checks that what is done through one holds on
 * the others: a login, a ban, a request limit and the relay of a room. Most tests reach a host
 * through its Address, with the bare request in Ask or with a TestPlayer pointed at it, while the
 * database test calls the backend's Write directly. The fixture's hosts and clock are shared, so a
 * test that needs other options or a host it can stop starts its own.
 */
using System.Net;
using Npgsql;

namespace Fenwick.Server.Tests.Backend;

/// <summary>Instances of the server over one PostgreSQL database and one Redis.</summary>
public sealed class InstancesTests(RedisBackend server) : IClassFixture<RedisBackend>
{
    /// <summary>
    /// The token is set by hand on a fresh client, so a session can be shown to whichever host the
    /// test chooses.
    /// </summary>
    private static async Task<HttpStatusCode> Ask(Uri instance, string token)
    {
        using var http = new HttpClient { BaseAddress = instance };
        http.DefaultRequestHeaders.Authorization = new("Bearer", token);
        using var response = await http.PostAsync(Routes.Time.Path, new StringContent("{}"));
        return response.StatusCode;
    }

    [Fact]
    public async Task A_login_on_one_instance_holds_on_the_other_until_a_ban_on_either_ends_it()
    {
        var player = server.NewPlayer();
        var token = player.Client.SessionToken!;
        Assert.Equal(HttpStatusCode.OK, await Ask(server.Second.Address, token));

        // The ban is made on the second instance and both must then refuse the token, which a host
        // trusting only its own memory of the session would not do.
        await server.Second.Ban(player.Id, "Cheating", server.Clock.Now.UtcDateTime.AddDays(1));

        Assert.Equal(
            (HttpStatusCode.Unauthorized, HttpStatusCode.Unauthorized),
            (await Ask(server.Host.Address, token), await Ask(server.Second.Address, token))
        );
    }

    [Fact]
    public async Task An_accounts_requests_count_against_one_limit_on_every_instance()
    {
        // Ten at once, and one more each second.
        var limited = server.Options with
        {
            RequestsPerSecond = 1,
        };
        await using var first = await ServerHost.StartAsync(limited, server.Clock);
        await using var second = await ServerHost.StartAsync(limited, server.Clock);
        var token = server.NewPlayer().Client.SessionToken!;

        var answers = new List<HttpStatusCode>();
        // Even requests go to the first host and odd ones to the second, eight each. Hosts that
        // counted separately would both stay under ten and let all sixteen through.
        for (var request = 0; request < 16; request++)
            answers.Add(await Ask((request % 2 == 0 ? first : second).Address, token));

        // Ten pass at once, and the eleventh allows for one refill while the loop runs.
        Assert.InRange(answers.Count(answer => answer == HttpStatusCode.OK), 10, 11);
        Assert.All(answers[12..], answer => Assert.Equal(HttpStatusCode.TooManyRequests, answer));
    }

    [Fact]
    public async Task A_call_that_the_database_keeps_refusing_ends_as_an_outage_and_not_as_a_failed_function()
    {
        // The provider may wrap the refusal; a failed function would be answered, and the game would not send it again.
        var tries = 0;
        // ThrowsAsync accepts the exact type only, so the test fails if the
        // InvalidOperationException around the refusal comes out instead.
        var refusal = await Assert.ThrowsAsync<PostgresException>(() =>
            server.Host.Backend.Write<bool>(
                null,
                "test",
                _ =>
                {
                    tries++;
                    throw new InvalidOperationException(
                        "wrapped",
                        new PostgresException("conflict", "ERROR", "ERROR", PostgresErrorCodes.SerializationFailure)
                    );
                }
            )
        );
        Assert.Equal(PostgresErrorCodes.SerializationFailure, refusal.SqlState);
        Assert.True(tries > 1, "The call was not tried again.");
    }

    [Fact]
    public async Task A_room_stays_on_the_relay_that_first_held_it_while_its_instance_runs()
    {
        // Disposed by hand and not by a using, because the test goes on after this host has
        // stopped.
        var third = await ServerHost.StartAsync(server.Options, server.Clock);
        int RelayOf(ServerHost instance, string room) =>
            new TestPlayer(instance.Address).LoggedIn().Get(Routes.RoomRelay, new(room)).RelayPort;

        // The calls run from left to right, so "north" is first asked for on the second host and
        // stays there when the first host is asked.
        Assert.Equal(
            (server.Second.Relay.Port, server.Second.Relay.Port, server.Host.Relay.Port),
            (RelayOf(server.Second, "north"), RelayOf(server.Host, "north"), RelayOf(server.Host, "south"))
        );
        Assert.Equal(third.Relay.Port, RelayOf(third, "west"));
        await third.DisposeAsync();
        // With its holder stopped, "west" moves to the host that is asked next.
        Assert.Equal(server.Host.Relay.Port, RelayOf(server.Host, "west"));
    }
}
