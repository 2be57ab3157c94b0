using System.Globalization;
using System.Reflection;
using Fenwick.Server.Hosting;
using Microsoft.Extensions.Logging;
using Newtonsoft.Json;

namespace Fenwick.Journeys.Harness;

/// <summary>The journey's server, which lives in the conductor's process and on its clock.</summary>
internal sealed class ServerSide(Journey journey, string folder, TimeProvider clock) : ILoggerProvider, ILogger
{
    // Below the ports that the system hands out, so that no other socket is given this one during an outage.
    private const int FirstPort = 10_000;
    private const int PortCount = 20_000;
    private const int PortStride = 997;
    private const int MaxAttempts = 20;

    private readonly ServerOptions _options = ServerOptions.Loopback(folder, journey.Embedded);
    private ServerHost? _host;
    private bool _hasPort;
    private int _accounts;

    public Uri Address => new(_options.Url);
    public bool IsQuiet => _host is not { MessagesInFlight: > 0 };

    /// <summary>The first error that the server logged.</summary>
    public string? Error { get; private set; }

    /// <summary>Names a lambda so that another process of this program finds it.</summary>
    public static string Describe(Delegate work) =>
        work.Target is Journey || work.Target?.GetType().GetFields().Any(field => !field.IsStatic) == true
            ? throw new ArgumentException(
                "What runs on the server must be a static lambda; give it what it needs as its argument."
            )
            : work.Method.MetadataToken.ToString(CultureInfo.InvariantCulture);

    public void Start()
    {
        for (var attempt = 0; _host is null; attempt++)
        {
            if (!_hasPort)
            {
                _options.RelayPort = FirstPort + (Environment.ProcessId + attempt * PortStride) % PortCount;
                _options.Url = $"http://127.0.0.1:{_options.RelayPort}";
            }
            try
            {
                _host = ServerHost.StartAsync(_options, clock, new LoggerFactory([this])).GetAwaiter().GetResult();
            }
            catch (StartupException) when (!_hasPort && attempt < MaxAttempts)
            {
                Error = null;
            }
        }
        _hasPort = true;
        _host.Backend.NewAccountId = () =>
            string.Format(CultureInfo.InvariantCulture, "{0:X4}7C3E5B90{0:X4}", Interlocked.Increment(ref _accounts));
        journey.Arrange(_host);
    }

    public void Stop()
    {
        _host?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _host = null;
    }

    public string Run(string lambda, string argument)
    {
        var method = (MethodInfo)typeof(Journey).Module.ResolveMethod(int.Parse(lambda, CultureInfo.InvariantCulture))!;
        var target = method.IsStatic ? null : Activator.CreateInstance(method.DeclaringType!);
        var value = JsonConvert.DeserializeObject(argument, method.GetParameters()[1].ParameterType);
        var result = method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [_host, value], null);
        (result as Task)?.GetAwaiter().GetResult();
        return result is Task ? "null" : JsonConvert.SerializeObject(result);
    }

    void IDisposable.Dispose() => Stop();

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
