using System.Globalization;
using System.Reflection;
using Fenwick.Server.Hosting;
using Fenwick.Tests.Shared;
using Microsoft.Extensions.Logging;
using Newtonsoft.Json;

namespace Fenwick.Journeys.Harness;

/// <summary>
/// The journey's server, which lives in the conductor's process and on its clock. A journey with several instances gets
/// them over a PostgreSQL database and a Redis of its own.
/// </summary>
internal sealed class ServerSide : ILoggerProvider, ILogger
{
    // Below the ports that the system hands out, so that no other socket is given this one during an outage.
    private const int FirstPort = 10_000;
    private const int PortCount = 20_000;
    private const int PortStride = 997;
    private const int MaxAttempts = 20;

    private readonly Journey _journey;
    private readonly TimeProvider _clock;
    private readonly ServerOptions[] _options;
    private readonly ServerHost?[] _hosts;
    private readonly string? _database;
    private bool _hasPorts;
    private int _accounts;

    public ServerSide(Journey journey, string folder, TimeProvider clock)
    {
        (_journey, _clock) = (journey, clock);
        _options =
        [
            .. Enumerable
                .Range(0, journey.Instances)
                .Select(index => ServerOptions.Loopback(Path.Combine(folder, $"{index}"), journey.Embedded)),
        ];
        _hosts = new ServerHost?[journey.Instances];
        if (journey.Instances == 1)
            return;
        _database = TestServices.NewDatabase();
        var redis = $"{TestServices.Redis},channelPrefix={TestServices.NewRedisPrefix()}";
        foreach (var options in _options)
            (options.Postgres, options.Redis) = (_database, redis);
    }

    public Uri Address => AddressOf(0);
    public bool IsQuiet => _hosts.All(host => host is not { MessagesInFlight: > 0 });

    /// <summary>The first error that the server logged.</summary>
    public string? Error { get; private set; }

    public Uri AddressOf(int instance) => new(_options[instance].Url);

    /// <summary>Names a lambda so that another process of this program finds it.</summary>
    public static string Describe(Delegate work) =>
        work.Target is Journey || work.Target?.GetType().GetFields().Any(field => !field.IsStatic) == true
            ? throw new ArgumentException(
                "What runs on the server must be a static lambda; give it what it needs as its argument."
            )
            : work.Method.MetadataToken.ToString(CultureInfo.InvariantCulture);

    /// <summary>Starts the instances that are not running, on the same ports as before.</summary>
    public void Start()
    {
        for (var instance = 0; instance < _hosts.Length; instance++)
            if (_hosts[instance] is null)
                Start(instance);
        _hasPorts = true;
    }

    /// <summary>Stops one instance, or all.</summary>
    public void Stop(int? instance = null)
    {
        for (var index = 0; index < _hosts.Length; index++)
        {
            if (instance is { } only && only != index)
                continue;
            _hosts[index]?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            _hosts[index] = null;
        }
    }

    /// <summary>Runs on the first instance that runs; they share what lasts.</summary>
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
        var options = _options[instance];
        for (var attempt = 0; _hosts[instance] is null; attempt++)
        {
            if (!_hasPorts)
            {
                var offset = (Environment.ProcessId + (attempt + instance * MaxAttempts) * PortStride) % PortCount;
                options.RelayPort = FirstPort + offset;
                options.Url = $"http://127.0.0.1:{options.RelayPort}";
            }
            try
            {
                _hosts[instance] = ServerHost
                    .StartAsync(options, _clock, new LoggerFactory([this]))
                    .GetAwaiter()
                    .GetResult();
            }
            catch (StartupException) when (!_hasPorts && attempt < MaxAttempts)
            {
                Error = null;
            }
        }
        var host = _hosts[instance]!;
        // One count for all instances, since they share one database.
        host.Backend.NewAccountId = () =>
            string.Format(CultureInfo.InvariantCulture, "{0:X4}7C3E5B90{0:X4}", Interlocked.Increment(ref _accounts));
        _journey.Arrange(host);
    }

    ILogger ILoggerProvider.CreateLogger(string categoryName) => this;

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel level) => level >= LogLevel.Warning;

    void ILogger.Log<TState>(
        LogLevel level,
        EventId id,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> format
    )
    {
        // A journey plays honestly, so the server refusing it what the content does not allow is the game's fault.
        if (level >= LogLevel.Error || id == ServerLogEvents.RefusedByContent)
            Error ??= $"{format(state, exception)}\n{exception}";
        else if (level == LogLevel.Warning)
            Console.WriteLine($"server: {format(state, exception)}");
    }
}
