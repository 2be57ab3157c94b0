using Fenwick.Server.Hosting;
using Microsoft.Extensions.Logging;

namespace Fenwick.Journeys.Harness;

/// <summary>What a journey's server logs: warnings are printed, and the first error fails the journey.</summary>
internal sealed class ServerLog(string name) : ILoggerProvider, ILogger
{
    private string? _error;

    /// <summary>The first error that the server logged.</summary>
    public string? Error
    {
        get => Volatile.Read(ref _error);
        set => Volatile.Write(ref _error, value);
    }

    public ILoggerFactory Factory => new LoggerFactory([this]);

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
            Interlocked.CompareExchange(ref _error, $"{format(state, exception)}\n{exception}", null);
        else if (level == LogLevel.Warning)
            Console.WriteLine($"{name}: {format(state, exception)}");
    }

    public void Dispose() { }
}
