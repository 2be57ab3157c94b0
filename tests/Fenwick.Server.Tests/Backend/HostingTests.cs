/*
 * Checks the server as a process: how it starts, refuses bad content, serves files, holds off bad
 * requests and survives being killed. Most tests start a host of their own on a new folder with
 * the content files they need, because they change options or expect the start to fail. The
 * fixture's server lends its folder, its clock and, for some cases, ports that are already in use.
 * Failed starts are judged by their message, running hosts through a logged-in player or plain
 * HTTP.
 */
using System.Diagnostics;
using System.Net;
using System.Text.RegularExpressions;

namespace Fenwick.Server.Tests.Backend;

public sealed class HostingTests(TestBackend server) : IClassFixture<TestBackend>
{
    /// <summary>
    /// Makes options for a server with nothing stored yet. The content goes into a subfolder of a
    /// new data folder with a random name, so hosts started side by side do not share files.
    /// Without arguments the content folder is empty.
    /// </summary>
    private ServerOptions Fresh(params (string Path, string Text)[] content)
    {
        var folder = Directory.CreateDirectory(Path.Combine(server.Folder, Guid.NewGuid().ToString(), "content"));
        foreach (var (path, text) in content)
        {
            var file = new FileInfo(Path.Combine(folder.FullName, path));
            // A path such as title/modes.json needs its folder first, since WriteAllText does not
            // create one.
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }
        return ServerOptions.Loopback(folder.Parent!.FullName) with { ContentFolder = folder.FullName };
    }

    /// <summary>
    /// Fails the test if the start succeeds or throws another type of exception.
    /// </summary>
    private static async Task<string> FailedStart(ServerOptions options) =>
        (await Assert.ThrowsAsync<StartupException>(() => ServerHost.StartAsync(options))).Message;

    [Fact]
    public async Task A_start_that_fails_says_why_in_one_line()
    {
        // The list bracket that wrongly closes the object is on the second line of the file, and
        // the message has to point there.
        Assert.Matches(
            @"modes\.json: .*line 2, position \d+",
            await FailedStart(Fresh(("title/modes.json", "{ \"A\": {\n ]")))
        );
        Assert.Contains(
            "\"A\" is already defined",
            await FailedStart(Fresh(("title/a.json", "{ \"A\": 1 }"), ("title/b.json", "{ \"A\": 2 }")))
        );
        // The fixture's server already listens on this address.
        Assert.Matches(
            "cannot listen on .* in use",
            await FailedStart(Fresh() with { Url = server.Host.Address.ToString() })
        );
        Assert.Matches("UDP .* in use", await FailedStart(Fresh() with { RelayPort = server.Host.Relay.Port }));
        // The text file takes the database's name, and the data folder is pointed at the folder
        // that holds it, so the server tries to open it as its database.
        var unusable = Fresh(("fenwick.db", new string('x', 4096)));
        Assert.Contains("cannot be opened", await FailedStart(unusable with { DataFolder = unusable.ContentFolder }));
    }

    [Fact]
    public async Task A_server_listens_while_its_database_comes_up_to_date_and_a_login_meanwhile_waits_for_it()
    {
        // Without this option SetResult would run the rest of the test inside the server's
        // callback. The blocking login below would then hold up the very start that it waits for.
        var listening = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        var starting = ServerHost.StartAsync(Fresh(), server.Clock, listening: listening.SetResult);
        var secret = DeviceSecret.New();
        // The login is sent before the start has been awaited, so it can arrive while the database
        // is still being prepared.
        var player = new TestPlayer(await listening.Task, secret).LoggedIn();
        await using var host = await starting;
        Assert.Equal(player.Id, host.Inspect(player.Id, account => account.Id));
        // The same secret must lead to the same account, which shows that the early login was
        // really stored.
        Assert.Equal(player.Id, new TestPlayer(host.Address, secret).LoggedIn().Id);
    }

    [Fact]
    public async Task A_redis_that_does_not_answer_is_named_without_its_password()
    {
        // The short connect timeout keeps the failure, and so the test, quick.
        var message = await FailedStart(
            Fresh() with
            {
                Redis = "127.0.0.1:1,password=hunter2secret,connectTimeout=300",
            }
        );
        Assert.Contains("Redis does not answer at 127.0.0.1:1", message);
        Assert.DoesNotContain("hunter2secret", message);
    }

    /// <summary>
    /// Each row has one member that its reader does not know, mostly a misspelled name. The message
    /// must give both the file and the member, or a typing error would be silently ignored and hard
    /// to find.
    /// </summary>
    [Theory]
    [InlineData(
        "catalog/a.json",
        """[{ "ItemId": "9", "ItemClass": "Weapon", "DisplayNme": "Harrier" }]""",
        "'DisplayNme'"
    )]
    [InlineData(
        "catalog/a.json",
        """[{ "ItemId": "9", "ItemClass": "Weapon", "CustomData": { "LVL": 2 }, "Levels": { "Dmg": { "From": 1, "Grow": 2 } } }]""",
        "\"Grow\""
    )]
    [InlineData(
        "news/a.json",
        """[{ "NewsId": "a", "Title": "A", "Bdy": "B", "Timestamp": "2024-01-01T00:00:00Z" }]""",
        "'Bdy'"
    )]
    [InlineData(
        "title/a.json",
        """{ "v0.350_ItemUpgradePointSettings_2": { "WeaponPointArra": [] } }""",
        "'WeaponPointArra'"
    )]
    public async Task A_start_refuses_content_with_a_member_that_its_reader_lacks(
        string path,
        string text,
        string named
    ) => Assert.Matches($"{Regex.Escape(path)}: .*{Regex.Escape(named)}", await FailedStart(Fresh((path, text))));

    /// <summary>
    /// The embedded file changes the list item by item: its only item sets MaxTime to 1 and keeps
    /// the name "a", and the second item stays as it was. Without the embedded option the file has
    /// no effect.
    /// </summary>
    [Theory]
    [InlineData(true, """[{"MaxTime":1,"Name":"a"},{"MaxTime":9}]""")]
    [InlineData(false, """[{"MaxTime":30,"Name":"a"},{"MaxTime":9}]""")]
    public async Task A_start_brings_time_title_data_and_the_player_and_an_old_game_must_update(
        bool embedded,
        string lobby
    )
    {
        var options = Fresh(
            ("title/lobby.json", """{ "Lobby": [{ "MaxTime": 30, "Name": "a" }, { "MaxTime": 9 }] }"""),
            ("title/embedded/lobby.json", """{ "Lobby": [{ "MaxTime": 1 }] }""")
        );
        await using var host = await ServerHost.StartAsync(
            options with
            {
                Embedded = embedded,
                MinimumRevision = 7,
            },
            server.Clock
        );
        var player = new TestPlayer(host.Address).LoggedIn();
        string Start(int revision) =>
            player.Call(
                new CloudRequest
                {
                    FunctionName = "GetAllData",
                    RevisionSelection = RevisionOption.Specific,
                    SpecificRevision = revision,
                }
            );

        // The answer is a JSON list of strings, each of which is JSON again, so each part is read
        // a second time. Position matters: 1 is the time, 2 the title data, 4 the player.
        var parts = WireJson.Read<string[]>(Start(7));
        Assert.Equal(server.Clock.Now.UtcDateTime, WireJson.Read<DateTime>(parts[1]));
        Assert.Equal(lobby, WireJson.Read<TitleDataResult>(parts[2]).Data["Lobby"]);
        Assert.Equal(player.Id, WireJson.Read<PlayerInfoResult>(parts[4]).InfoResultPayload.AccountInfo.PlayFabId);
        // Revision 7 is the minimum and is accepted; 6 is just below it.
        Assert.Equal(CloudAnswers.ForceUpdate, Start(6));
        Assert.Equal(
            BackendErrorCode.CloudScriptNotFound,
            player.Failure(Routes.Function, new() { FunctionName = "FromTheFuture" })
        );
    }

    [Fact]
    public async Task Only_bundles_are_served_and_a_changed_file_is_noticed()
    {
        var options = Fresh(("bundles/maps/a", "first"));
        await using var host = await ServerHost.StartAsync(options);
        var player = new TestPlayer(host.Address).LoggedIn();
        // The address is fetched once, while the file still reads "first", and is used again after
        // the change.
        var address = player.Get(Routes.Bundle, new("maps/a"));
        byte[]? Download() =>
            player.Await<byte[]>((ok, fail) => player.Client.Download(address, null, ok, fail)).Result;

        Assert.Equal("first"u8.ToArray(), Download());
        // The new text has the same length as the old one, so a comparison of sizes would not
        // notice it.
        File.WriteAllText(Path.Combine(options.ContentFolder, "bundles/maps/a"), "other");
        Assert.Null(Download());
        // Two steps up from the bundles folder lies the data folder with the database.
        Assert.Equal(BackendErrorCode.ItemNotFound, player.Failure(Routes.Bundle, new("../../fenwick.db")));
    }

    [Fact]
    public async Task Bad_requests_and_a_flood_are_refused_while_others_are_served()
    {
        await using var host = await ServerHost.StartAsync(Fresh() with { RequestsPerSecond = 10 });
        var (vandal, other) = (new TestPlayer(host.Address).LoggedIn(), new TestPlayer(host.Address).LoggedIn());
        using var http = new HttpClient { BaseAddress = host.Address };
        async Task<HttpStatusCode> Post(string? token, string body)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, Routes.Profile.Path)
            {
                Content = new StringContent(body),
            };
            // The client waits for the server's consent before it sends the body. An oversized
            // body can then be refused with a readable answer instead of a connection broken off
            // in the middle of the upload.
            request.Headers.ExpectContinue = true;
            request.Headers.Authorization = token == null ? null : new("Bearer", token);
            return (await http.SendAsync(request)).StatusCode;
        }
        var good = WireJson.Write(new ProfileRequest(other.Id));

        // No token, a made-up one and one from another server: a session holds only on the host
        // that issued it.
        foreach (var token in new[] { null, DeviceSecret.New(), server.NewPlayer().Client.SessionToken })
            Assert.Equal(HttpStatusCode.Unauthorized, await Post(token, good));
        // Eight bodies stay below the limit of ten requests a second, so they are answered as bad
        // and not as too many. The last is a valid request padded with spaces, wrong only in its
        // size.
        foreach (
            var body in new[]
            {
                "",
                "null",
                "{}",
                "7",
                good[..^3],
                "\u0001\u00ff<",
                new string('[', 5000),
                good + new string(' ', 600_000),
            }
        )
            Assert.Equal(HttpStatusCode.BadRequest, await Post(vandal.Client.SessionToken, body));
        Assert.Contains(
            HttpStatusCode.TooManyRequests,
            await Task.WhenAll(Enumerable.Range(0, 300).Select(_ => Post(vandal.Client.SessionToken, good)))
        );
        // The other player sends from the same address, so the limit must count by player.
        Assert.Equal(HttpStatusCode.OK, await Post(other.Client.SessionToken, good));
        Assert.Equal("ok", await http.GetStringAsync(Routes.Health));
    }

    [Fact]
    public async Task A_killed_server_has_every_write_that_it_acknowledged_and_doubles_none()
    {
        const int SpendsEach = 150;
        var options = Fresh();
        string[] arguments =
        [
            typeof(ServerHost).Assembly.Location,
            "--Url",
            options.Url,
            "--RelayPort",
            "0",
            "--RequestsPerSecond",
            "0",
            "--DataFolder",
            options.DataFolder,
        ];
        // The server runs as a separate process because only that can be killed without any
        // orderly shutdown. Its output is redirected so that the address can be read from the
        // first line.
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var secrets = Enumerable.Range(0, 4).Select(_ => DeviceSecret.New()).ToArray();
        // The requests are built beforehand and kept, since the same objects must be sent again
        // after the restart.
        var spends = secrets
            .Select(_ =>
                Enumerable
                    .Range(0, SpendsEach)
                    .Select(_ => new CloudRequest
                    {
                        FunctionName = "RequestSpendCurrency",
                        FunctionParameter = new { CurrencyType = "SC", CurrencyAmount = 1 },
                    })
                    .ToArray()
            )
            .ToArray();
        var acknowledged = new int[secrets.Length];
        TestPlayer[] players;
        try
        {
            var banner = await process.StandardOutput.ReadLineAsync().WaitAsync(Wires.Patience);
            players =
            [
                .. secrets.Select(secret =>
                    new TestPlayer(new Uri(Regex.Match(banner!, @"http\S+").Value), secret).LoggedIn()
                ),
            ];
            // Everything is queued without waiting, and each success raises that player's counter.
            foreach (var (index, player) in players.Index())
            foreach (var spend in spends[index])
                player.Client.Send(Routes.Function, spend, _ => acknowledged[index]++);
            // The kill comes once more than 20 of the first player's 150 spends are done, with the
            // others still under way.
            SpinWait.SpinUntil(() => players[0].Client.InFlight < SpendsEach - 20, Wires.Patience);
        }
        finally
        {
            // This also runs when the test fails earlier, so that no server process is left
            // behind.
            process.Kill();
        }
        await process.WaitForExitAsync();

        // The same options mean the same data folder, so this host opens what the killed one left.
        await using var host = await ServerHost.StartAsync(options);
        foreach (var (index, before) in players.Index())
        {
            // This wait comes before the counter is read, so that answers delivered during it are
            // still counted.
            before.Await<object>((_, _) => { });
            var player = new TestPlayer(host.Address, secrets[index]).LoggedIn();
            // A write may have been stored while its answer was lost, hence the one extra. With 37
            // acknowledged, 37 or 38 SC may be gone; 36 would be a lost write.
            Assert.InRange(5000 - player.Balance("SC"), acknowledged[index], acknowledged[index] + 1);
            // Sending the acknowledged spends and the doubtful next one again must charge only
            // what was not stored: 37 acknowledged always end at 38 spent. Take stops at the end
            // of the list, hence the cap of 150 below.
            foreach (var spend in spends[index].Take(acknowledged[index] + 1))
                player.Call(spend);
            Assert.Equal(Math.Min(SpendsEach, acknowledged[index] + 1), 5000 - player.Balance("SC"));
        }
        // SpinUntil gives up without an error, so this makes sure that the kill really came in the
        // middle of the work.
        Assert.True(acknowledged[0] > 20);
    }
}
