/*
 * Runs the server until a signal stops it, or records one ban and exits. Main gives
 * ServerCommandLine.Check the first say, and an exit code from it ends the run before any setting
 * is read. Otherwise the settings are read once and the options bound from them go to Serve or, if
 * Ban has a value, to Ban. A StartupException or Refusal from any of these steps becomes one
 * message on standard error and exit code 1; other exceptions are not caught.
 */
using System.Runtime.InteropServices;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Fenwick.Server;

/// <summary>The server on its own, until it is interrupted. --Ban bans an account and --help lists the options instead.</summary>
internal static class Program
{
    private const string SettingsFile = "fenwick-server.json";

    private static async Task<int> Main(string[] args)
    {
        if (ServerCommandLine.Check(args, Console.Out, Console.Error) is { } exit)
            return exit;
        try
        {
            var (settings, options) = ReadSettings(args);
            await (settings["Ban"] is { } accountId ? Ban(options, accountId, settings) : Serve(options));
            return 0;
        }
        catch (Exception error) when (error is StartupException or Refusal)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static (IConfiguration, ServerOptions) ReadSettings(string[] args)
    {
        try
        {
            // A later source overrides an earlier one: with RelayPort 8000 in the file and
            // --RelayPort 9000 on the command line, 9000 holds.
            var settings = new ConfigurationBuilder()
                .AddJsonFile(Path.GetFullPath(SettingsFile), optional: true)
                .AddEnvironmentVariables("FENWICK_")
                .AddCommandLine(args)
                .Build();
            // The raw settings go along because Ban, Days and Reason are no properties of
            // ServerOptions.
            return (settings, settings.Get<ServerOptions>() ?? new());
        }
        catch (Exception error) when (error is InvalidDataException or InvalidOperationException or FormatException)
        {
            throw new StartupException($"{error.Message} {error.GetBaseException().Message}");
        }
    }

    private static async Task Serve(ServerOptions options)
    {
        // Continuations run asynchronously so that the signal handler returns without running the
        // shutdown itself.
        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var logs = LoggerFactory.Create(log =>
            log.AddFilter("Microsoft", LogLevel.Warning)
                // A failed start is told in one line of our own.
                .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None)
                .AddSimpleConsole(console =>
                    (console.SingleLine, console.TimestampFormat) = (true, "yyyy-MM-dd HH:mm:ss ")
                )
        );

        // Disposed before the logs and signal registrations declared above it, so both still work
        // while the host shuts down.
        await using var host = await ServerHost.StartAsync(options, logs: logs);
        Console.WriteLine($"Fenwick is listening on {host.Address} with matches on UDP port {host.Backend.RelayPort}");
        await stop.Task;

        void Stop(PosixSignalContext signal)
        {
            // Without this the signal's default action would end the process before the host is
            // disposed.
            signal.Cancel = true;
            stop.TrySetResult();
        }
    }

    private static async Task Ban(ServerOptions options, string accountId, IConfiguration settings)
    {
        using var database = Database.Open(options);
        var backend = new BackendCore(
            options,
            database,
            new GameContent(options.ContentFolder, embedded: false),
            TimeProvider.System,
            NullLogger.Instance
        );
        // No Days means no end. A ushort admits 0 to 65535, so -1 is refused; 0 ends the ban at
        // once, which the message below reports as lifted.
        DateTime? until =
            settings["Days"] is not { } text ? null
            : ushort.TryParse(text, out var days) ? backend.Now.AddDays(days)
            : throw new StartupException("--Days takes a whole number.");
        await Bans.Impose(backend, accountId, settings["Reason"] ?? "Banned by the host", until);
        Console.WriteLine(
            until <= backend.Now ? $"{accountId} is no longer banned"
            : until == null ? $"{accountId} is banned for good"
            : $"{accountId} is banned until {until:u}"
        );
    }
}
