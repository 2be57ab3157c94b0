/*
 * Measures how many spending calls per second a server setup answers, and checks that two
 * instances on shared stores are at least as fast as one on its own. Run prepares the stores and
 * calls Measure once per setup. Measure starts the hosts, logs the players in, funds them, and
 * lets them spend in parallel through Spend, first as a warm-up and then against the clock.
 * Afterwards the wallets must be empty, which shows that no spend was lost.
 */
using System.Diagnostics;
using Fenwick.Online.Backend;
using Fenwick.Protocol.Api;
using Fenwick.Server.Hosting;
using Fenwick.Tests.Shared;

namespace Fenwick.Journeys.Benchmarks;

/// <summary>
/// Players spending at once, each on his own account: one instance over SQLite against two over one PostgreSQL and
/// one Redis, with the players spread over both.
/// </summary>
internal sealed class InstancesBenchmark : IBenchmark
{
    private const int Players = 32;
    private const int WarmUpCalls = 20;
    private const int CallsEach = 150;

    public string Name => "server";

    public void Run(BenchReport report)
    {
        var folder = Directory.CreateTempSubdirectory("fenwick-bench");
        var database = TestServices.NewDatabase();
        try
        {
            var alone = ServerOptions.Loopback(Path.Combine(folder.FullName, "alone"), embedded: false);
            var one = Measure(report, "sqlite_one", [alone]).GetAwaiter().GetResult();
            var shared = ServerOptions.Loopback(Path.Combine(folder.FullName, "shared"), embedded: false) with
            {
                Postgres = database,
                Redis = $"{TestServices.Redis},channelPrefix={TestServices.NewRedisPrefix()}",
            };
            // The same options are passed twice, so both hosts work on one database and one Redis
            // prefix. Measure disposes the hosts before it returns, so the database is no longer
            // served when it is dropped below.
            var two = Measure(report, "postgres_two", [shared, shared]).GetAwaiter().GetResult();
            // Two instances are there to carry more players than one.
            report.AtLeast("postgres_two_to_sqlite_one", two / one, 1);
        }
        finally
        {
            TestServices.DropDatabase(database);
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The calls per second.</summary>
    private static async Task<double> Measure(BenchReport report, string name, ServerOptions[] instances)
    {
        var hosts = new List<ServerHost>();
        try
        {
            foreach (var options in instances)
                hosts.Add(await ServerHost.StartAsync(options));
            var players = new List<(HttpClient Http, string Account)>();
            for (var index = 0; index < Players; index++)
            {
                // Deals the players out in turn: with two hosts, even indexes go to the first and
                // odd ones to the second, 16 each.
                var host = hosts[index % hosts.Count];
                using var client = new BackendClient(host.Address, DeviceSecret.New());
                client.LoginWithDevice("bench", null, null);
                BenchReport.Waited(
                    client.WaitForAnswers(TimeSpan.FromSeconds(30)),
                    $"Player {index}'s login on {name} was not answered within 30 s."
                );
                // Comes after the wait and before AccountId and SessionToken are read, so that the
                // login's answer has been handled by then.
                client.Service();
                // Grants 20 + 150 = 170, exactly what the warm-up and the timed round spend at 1 a
                // call, so any balance left at the end is a spend that was not recorded.
                await host.Edit(client.AccountId!, account => account.Wallet.Add("GT", WarmUpCalls + CallsEach));
                var http = new HttpClient { BaseAddress = host.Address };
                http.DefaultRequestHeaders.Authorization = new("Bearer", client.SessionToken);
                players.Add((http, client.AccountId!));
            }

            // The warm-up finishes for all players before the watch starts, so its calls count in
            // neither the rate nor the latencies.
            await Task.WhenAll(players.Select(player => Spend(player.Http, WarmUpCalls)));
            var watch = Stopwatch.StartNew();
            var latencies = (await Task.WhenAll(players.Select(player => Spend(player.Http, CallsEach))))
                .SelectMany(each => each)
                .Order()
                .ToList();
            var elapsed = watch.Elapsed.TotalSeconds;

            var rate = latencies.Count / elapsed;
            report.Note($"{name}_calls_per_s", rate);
            // The latencies are sorted ascending: 32 * 150 = 4800 calls give index 4752, with 47
            // slower calls above it.
            report.Note($"{name}_p99_ms", latencies[(int)(latencies.Count * 0.99)]);
            // Reads all accounts through the first host, including those that spent on the second,
            // so the check also covers whether the instances agree.
            var missing = players.Sum(player => hosts[0].Inspect(player.Account, account => account.Wallet["GT"]));
            report.AtMost($"{name}_spends_missing", missing, 0);
            players.ForEach(player => player.Http.Dispose());
            return rate;
        }
        finally
        {
            // Hosts join the list as soon as they start, so those already running are disposed
            // even if a later one fails to start.
            foreach (var host in hosts)
                await host.DisposeAsync();
        }
    }

    /// <summary>The milliseconds that each call took.</summary>
    private static async Task<List<double>> Spend(HttpClient http, int calls)
    {
        var latencies = new List<double>(calls);
        // A player sends the next call after the last is answered, so at most 32 are under way at
        // once. A failed status throws and ends the measurement.
        for (var call = 0; call < calls; call++)
        {
            var spend = new CloudRequest
            {
                FunctionName = "RequestSpendCurrency",
                FunctionParameter = new { CurrencyType = "GT", CurrencyAmount = 1 },
            };
            var started = Stopwatch.GetTimestamp();
            using var response = await http.PostAsync(Routes.Function.Path, new StringContent(WireJson.Write(spend)));
            response.EnsureSuccessStatusCode();
            latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        return latencies;
    }
}
