using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Fenwick.Server.Hosting;
using Fenwick.Tests.Shared;
using Newtonsoft.Json;
using Npgsql;

namespace Fenwick.Journeys.Harness;

/// <summary>
/// The journey's server, on the conductor's clock. The first instance lives in the conductor's process. A journey with
/// several instances gets them over a PostgreSQL database and a Redis of its own, and each further instance runs in a
/// process of its own, which can be killed.
/// </summary>
internal sealed class ServerSide
{
    // Below the ports that the system hands out, so that no other socket is given this one during an outage.
    private const int FirstPort = 10_000;
    private const int PortCount = 20_000;
    private const int PortStride = 997;
    private const int MaxAttempts = 20;

    /// <summary>Longer than any write takes to reach the database, and than an instance's mark lasts.</summary>
    private static readonly TimeSpan CutLimit = TimeSpan.FromSeconds(60);

    private readonly Journey _journey;
    private readonly SteppedClock _clock;
    private readonly ServerOptions[] _options;
    private readonly ServerHost?[] _hosts;
    private readonly ServerApart?[] _apart;
    private readonly ServerLog _log = new("server");
    private readonly string? _database;
    private bool _hasPorts;
    private (int Instance, TaskCompletionSource Killed, Task Done)? _cut;

    public ServerSide(Journey journey, string folder, SteppedClock clock)
    {
        (_journey, _clock) = (journey, clock);
        _options =
        [
            .. Enumerable
                .Range(0, journey.Instances)
                .Select(index => ServerOptions.Loopback(Path.Combine(folder, $"{index}"), journey.Embedded)),
        ];
        _hosts = new ServerHost?[journey.Instances];
        _apart = new ServerApart?[journey.Instances];
        if (journey.Instances == 1)
            return;
        _database = TestServices.NewDatabase();
        var redis = $"{TestServices.Redis},channelPrefix={TestServices.NewRedisPrefix()}";
        foreach (var options in _options)
            (options.Postgres, options.Redis) = (_database, redis);
    }

    public Uri Address => AddressOf(0);

    public bool IsQuiet =>
        _hosts.All(host => host is not { MessagesInFlight: > 0 })
        && _apart.All(apart => apart?.Sync(_clock.Now) is null or 0);

    /// <summary>The first error that an instance logged.</summary>
    public string? Error => _log.Error ?? _apart.Select(apart => apart?.Error).FirstOrDefault(error => error != null);

    public Uri AddressOf(int instance) => new(_options[instance].Url);

    /// <summary>Names a lambda so that another process of this program finds it.</summary>
    public static string Describe(Delegate work) =>
        work.Target is Journey || work.Target?.GetType().GetFields().Any(field => !field.IsStatic) == true
            ? throw new ArgumentException(
                "What runs on the server must be a static lambda; give it what it needs as its argument."
            )
            : work.Method.MetadataToken.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Starts a server on free loopback ports, or on those that the options name once it has them. Its account ids are
    /// counted per instance and begin with the instance, so that a run makes the same ones each time and the players'
    /// made-up names tell the instances apart.
    /// </summary>
    public static ServerHost Open(
        ServerOptions options,
        TimeProvider clock,
        ServerLog log,
        int instance,
        bool hasPorts,
        int portSeed
    )
    {
        ServerHost? host = null;
        for (var attempt = 0; host is null; attempt++)
        {
            if (!hasPorts)
            {
                var offset = (portSeed + (attempt + instance * MaxAttempts) * PortStride) % PortCount;
                options.RelayPort = FirstPort + offset;
                options.Url = $"http://127.0.0.1:{options.RelayPort}";
            }
            try
            {
                host = ServerHost.StartAsync(options, clock, log.Factory).GetAwaiter().GetResult();
            }
            catch (StartupException) when (!hasPorts && attempt < MaxAttempts)
            {
                log.Error = null;
            }
        }
        var accounts = 0;
        host.Backend.NewAccountId = () =>
            string.Format(
                CultureInfo.InvariantCulture,
                "{1:X1}{0:X3}7C3E5B9{1:X1}{0:X4}",
                Interlocked.Increment(ref accounts),
                instance
            );
        return host;
    }

    /// <summary>Gives the instances in processes of their own the time that the conductor's clock shows.</summary>
    public void Tick()
    {
        foreach (var apart in _apart)
            apart?.Sync(_clock.Now);
    }

    /// <summary>Starts the instances that are not running, on the same ports as before.</summary>
    public void Start()
    {
        for (var instance = 0; instance < _hosts.Length; instance++)
            if (_hosts[instance] is null && _apart[instance] is null)
                Start(instance);
        _hasPorts = true;
    }

    /// <summary>Stops one instance, or all, letting each finish what it is doing.</summary>
    public void Stop(int? instance = null)
    {
        AwaitCut();
        for (var index = 0; index < _hosts.Length; index++)
        {
            if (instance is { } only && only != index)
                continue;
            _hosts[index]?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            _apart[index]?.Dispose();
            (_hosts[index], _apart[index]) = (null, null);
        }
    }

    /// <summary>
    /// Kills an instance in the middle of the account's next write: the database holds that write back until the
    /// instance that sent it is dead, and then undoes it. Returns at once, so that the player can go on to send it.
    /// Once it is killed, no frame runs until the others count it as gone and have cleared away its members' chat.
    /// </summary>
    public void CutWhileWriting(int instance, string account)
    {
        var apart =
            _apart[instance] ?? throw new JourneyFailure($"Instance {instance} does not run in a process of its own.");
        var holder = new NpgsqlConnection(_database);
        holder.Open();
        var hold = holder.BeginTransaction();
        using (
            var take = new NpgsqlCommand("""SELECT 1 FROM "Balances" WHERE "AccountId" = $1 FOR UPDATE""", holder, hold)
        )
        {
            take.Parameters.Add(new() { Value = account });
            take.ExecuteNonQuery();
        }
        var killed = new TaskCompletionSource();
        _cut = (
            instance,
            killed,
            Task.Run(() =>
            {
                try
                {
                    var writer = Eventually(
                        () => WaitingWriter(holder.ProcessID),
                        "a write of the account to reach the database"
                    );
                    apart.Kill();
                    killed.SetResult();
                    hold.Rollback();
                    Eventually(
                        () => IsConnected(writer) ? null : "",
                        "the database to undo the killed instance's write"
                    );
                    var survivor = _hosts.First(host => host is not null)!.Backend.Redis!;
                    Eventually(
                        () => survivor.Running([apart.Instance]).Contains(apart.Instance) ? null : "",
                        "the other instances to count the killed one as gone"
                    );
                    Eventually(
                        () =>
                            survivor.Db.SetContains(survivor.Key("instances"), apart.Instance)
                            || survivor.Db.KeyExists(survivor.Key($"chat:holdings:{apart.Instance}"))
                                ? null
                                : "",
                        "another instance to clear away what the killed one held for its members"
                    );
                }
                finally
                {
                    hold.Dispose();
                    holder.Dispose();
                }
            })
        );
    }

    /// <summary>Once the instance has been killed, waits until it counts as gone, so that every run sees the same after it.</summary>
    public void AwaitCut()
    {
        if (_cut is not var (instance, killed, done) || !(killed.Task.IsCompleted || done.IsCompleted))
            return;
        _cut = null;
        try
        {
            done.GetAwaiter().GetResult();
        }
        finally
        {
            _apart[instance]?.Dispose();
            _apart[instance] = null;
        }
    }

    /// <summary>Runs on the first instance of the conductor's process; they share what lasts.</summary>
    public string Run(string lambda, string argument)
    {
        var method = (MethodInfo)typeof(Journey).Module.ResolveMethod(int.Parse(lambda, CultureInfo.InvariantCulture))!;
        var target = method.IsStatic ? null : Activator.CreateInstance(method.DeclaringType!);
        var value = JsonConvert.DeserializeObject(argument, method.GetParameters()[1].ParameterType);
        var host = _hosts.First(host => host is not null);
        var result = method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [host, value], null);
        (result as Task)?.GetAwaiter().GetResult();
        return result is Task ? "null" : JsonConvert.SerializeObject(result);
    }

    /// <summary>Stops every instance and throws away their database.</summary>
    public void Dispose()
    {
        Stop();
        if (_database is not null)
            TestServices.DropDatabase(_database);
    }

    private void Start(int instance)
    {
        if (instance > 0)
        {
            var apart = _apart[instance] = ServerApart.Start(
                new(_journey.Name, instance, 0, Environment.ProcessId, _hasPorts, _options[instance], _clock.Now)
            );
            (_options[instance].Url, _options[instance].RelayPort) = (apart.Url, apart.RelayPort);
            return;
        }
        var host = _hosts[instance] = Open(
            _options[instance],
            _clock,
            _log,
            instance,
            _hasPorts,
            Environment.ProcessId
        );
        _journey.Arrange(host);
    }

    private T Eventually<T>(Func<T?> find, string what)
        where T : class
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < CutLimit)
        {
            if (find() is { } found)
                return found;
            Thread.Sleep(TimeSpan.FromMilliseconds(20));
        }
        throw new JourneyFailure($"Waited {CutLimit.TotalSeconds} s for {what}.");
    }

    /// <summary>The database's process of a write that waits for the harness's lock, if there is one.</summary>
    private string? WaitingWriter(int holder)
    {
        using var connection = new NpgsqlConnection(_database);
        connection.Open();
        using var find = new NpgsqlCommand(
            "SELECT pid FROM pg_stat_activity WHERE $1 = ANY(pg_blocking_pids(pid))",
            connection
        );
        find.Parameters.Add(new() { Value = holder });
        return find.ExecuteScalar()?.ToString();
    }

    private bool IsConnected(string process)
    {
        using var connection = new NpgsqlConnection(_database);
        connection.Open();
        using var find = new NpgsqlCommand("SELECT count(*) FROM pg_stat_activity WHERE pid = $1", connection);
        find.Parameters.Add(new() { Value = int.Parse(process, CultureInfo.InvariantCulture) });
        return (long)find.ExecuteScalar()! > 0;
    }
}
