using System.Net;

namespace Fenwick.Server.Tests.Backend;

/// <summary>Two instances of the server over one PostgreSQL database.</summary>
public sealed class InstancesTests(PostgresBackend server) : IClassFixture<PostgresBackend>
{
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

        await server.Second.Ban(player.Id, "Cheating", server.Clock.Now.UtcDateTime.AddDays(1));

        Assert.Equal(
            (HttpStatusCode.Unauthorized, HttpStatusCode.Unauthorized),
            (await Ask(server.Host.Address, token), await Ask(server.Second.Address, token))
        );
    }
}
