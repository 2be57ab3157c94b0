/*
 * Starts a server in a temporary folder, logs in a new device and measures how many currency
 * spends it answers per second. A bare route on the same host, which raises one balance in a
 * database write, gives the rate to compare with. After the warm-up rounds, the round with the
 * median ratio is reported. The account is given exactly as much currency as all rounds spend, so
 * whatever is left at the end shows spends that were not booked.
 */
using System.Diagnostics;
using Fenwick.Online.Backend;
using Fenwick.Protocol.Api;
using Fenwick.Server.Hosting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Fenwick.Journeys.Benchmarks;

/// <summary>A spend, with its session check, receipt and ledger, against a transaction that updates one row behind the same host.</summary>
internal sealed class WalletBenchmark : IBenchmark
{
    private const string BarePath = "/bare";
    private const int Callers = 8;
    private const int CallsEach = 100;
    private const int WarmUpRounds = 4;
    private const int Rounds = 7;

    public string Name => "server";

    public void Run(BenchReport report)
    {
        var folder = Directory.CreateTempSubdirectory("fenwick-bench");
        try
        {
            // Blocks until the host has been disposed at the end of Measure, so that the folder is
            // deleted after the server has stopped.
            Measure(report, folder.FullName).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task Measure(BenchReport report, string folder)
    {
        // The bare route captures this variable, not its value, and so sees the id that is filled
        // in after the login. The route must not be called before that.
        var accountId = "";
        var starting = Stopwatch.StartNew();
        await using var host = await ServerHost.StartAsync(
            ServerOptions.Loopback(folder),
            map: (routes, backend) =>
                routes.MapPost(
                    BarePath,
                    async http =>
                    {
                        // Raises HC while the spends take GT, so the bare calls leave the final
                        // count of GT alone.
                        await backend.Database.Write(db => db.Balances.Find(accountId, "HC")!.Amount++);
                        await http.Response.WriteAsync(CloudAnswers.Success);
                    }
                )
        );
        using var client = new BackendClient(host.Address, DeviceSecret.New());
        client.LoginWithDevice("bench", null, null);
        BenchReport.Waited(client.WaitForAnswers(TimeSpan.FromSeconds(30)), "The login was not answered within 30 s.");
        client.Service();
        report.Note("first_start_to_login_s", starting.Elapsed.TotalSeconds);

        accountId = client.AccountId!;
        // (4 + 7) rounds of 8 callers with 100 calls make 8800 spends of 1, warm-up included.
        const int Spends = (WarmUpRounds + Rounds) * Callers * CallsEach;
        await host.Edit(accountId, account => account.Wallet.Add("GT", Spends));
        using var http = new HttpClient { BaseAddress = host.Address };
        http.DefaultRequestHeaders.Authorization = new("Bearer", client.SessionToken);

        // The two take turns, so that whatever else the machine is doing weighs on both.
        List<(double Bare, double Wallet)> rates = [];
        for (var round = 0; round < WarmUpRounds + Rounds; round++)
            rates.Add((await Rate(http, BarePath), await Rate(http, Routes.Function.Path)));
        // Of the seven rounds kept, index 3 in order of ratio is the median. Both rates come from
        // that same round, so their quotient is the ratio it was chosen by.
        var (bare, wallet) = rates.Skip(WarmUpRounds).OrderBy(rate => rate.Wallet / rate.Bare).ElementAt(Rounds / 2);

        report.Note("bare_calls_per_s", bare);
        report.Note("wallet_calls_per_s", wallet);
        report.AtLeast("wallet_to_bare", wallet / bare, 0.5);
        report.AtMost("wallet_spends_missing", host.Inspect(accountId, account => account.Wallet["GT"]), 0);
    }

    private static async Task<double> Rate(HttpClient http, string path)
    {
        var watch = Stopwatch.StartNew();
        // Eight callers run side by side, and each waits for its answer before it posts again, so
        // at most eight requests are open at a time. 800 calls in 0.4 s give 2000 per second.
        await Task.WhenAll(
            Enumerable
                .Range(0, Callers)
                .Select(async _ =>
                {
                    for (var call = 0; call < CallsEach; call++)
                    {
                        var spend = new CloudRequest
                        {
                            FunctionName = "RequestSpendCurrency",
                            FunctionParameter = new { CurrencyType = "GT", CurrencyAmount = 1 },
                        };
                        using var response = await http.PostAsync(path, new StringContent(WireJson.Write(spend)));
                        // Throws on an error status, so that a quick refusal ends the benchmark
                        // instead of raising the rate.
                        response.EnsureSuccessStatusCode();
                    }
                })
        );
        return Callers * CallsEach / watch.Elapsed.TotalSeconds;
    }
}
