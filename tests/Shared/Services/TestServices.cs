using System.Diagnostics;
using Npgsql;

namespace Fenwick.Tests.Shared;

/// <summary>
/// The throwaway PostgreSQL and Redis that scripts/test starts for a run. A test run started some other way starts
/// its own pair the first time that a test asks, and stops it as the process ends.
/// </summary>
internal static class TestServices
{
    public const string PostgresVariable = "FENWICK_TEST_POSTGRES";
    public const string RedisVariable = "FENWICK_TEST_REDIS";

    private static readonly Lazy<bool> Started = new(StartOwn);

    /// <summary>An account on the server that may make and drop databases.</summary>
    public static string Postgres => Setting(PostgresVariable);

    /// <summary>Where Redis listens, as host:port.</summary>
    public static string Redis => Setting(RedisVariable);

    /// <summary>A new, empty database of its own for one fixture, and its connection.</summary>
    public static string NewDatabase()
    {
        var name = $"fenwick_{Guid.NewGuid():N}";
        Execute($"""CREATE DATABASE "{name}" """);
        return new NpgsqlConnectionStringBuilder(Postgres) { Database = name }.ConnectionString;
    }

    public static void DropDatabase(string connection)
    {
        NpgsqlConnection.ClearAllPools();
        var name = new NpgsqlConnectionStringBuilder(connection).Database;
        Execute($"""DROP DATABASE IF EXISTS "{name}" WITH (FORCE)""");
    }

    /// <summary>A prefix of its own for one fixture's keys, so that fixtures share one Redis without meeting.</summary>
    public static string NewRedisPrefix() => $"test{Guid.NewGuid():N}:";

    private static void Execute(string sql)
    {
        using var connection = new NpgsqlConnection(Postgres);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    private static string Setting(string variable)
    {
        if (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value)
            return value;
        _ = Started.Value;
        return Environment.GetEnvironmentVariable(variable)!;
    }

    private static bool StartOwn()
    {
        var folder = Directory.CreateTempSubdirectory("fenwick-services").FullName;
        var lines = Script("start", folder);
        foreach (var line in lines.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            // export NAME='VALUE'
            var assignment = line["export ".Length..];
            var equals = assignment.IndexOf('=', StringComparison.Ordinal);
            Environment.SetEnvironmentVariable(assignment[..equals], assignment[(equals + 1)..].Trim('\''));
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Script("stop", folder);
        return true;
    }

    private static string Script(string command, string folder)
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "scripts", "services")))
            root =
                Path.GetDirectoryName(root.TrimEnd(Path.DirectorySeparatorChar))
                ?? throw new InvalidOperationException("No scripts/services above the tests.");
        using var script = Process.Start(
            new ProcessStartInfo("bash", [Path.Combine(root, "scripts", "services"), command, folder])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var output = script.StandardOutput.ReadToEndAsync();
        var errors = script.StandardError.ReadToEndAsync();
        script.WaitForExit();
        if (script.ExitCode != 0)
            throw new InvalidOperationException($"scripts/services {command} failed: {errors.Result}");
        return output.Result;
    }
}
