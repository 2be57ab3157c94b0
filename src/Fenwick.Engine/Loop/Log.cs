/*
 * All messages pass through Write, which drops those below Threshold and hands the rest to the
 * Written handlers. Guard turns a callback's exception into an error entry, so its caller carries
 * on.
 */
namespace Fenwick.Engine.Loop;

/// <summary>
/// The order counts, since Write compares kinds by value; the default Threshold is Info, the
/// lowest, which drops nothing.
/// </summary>
public enum LogKind
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogKind Kind, string Message, Exception? Exception)
{
    public override string ToString() => $"[{Kind}] {Message}{(Exception is null ? "" : $"\n{Exception}")}";
}

/// <summary>The console. With no listener, errors go to standard error.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    /// <summary>Lines of a lesser kind are dropped.</summary>
    public static LogKind Threshold { get; set; }

    public static void Info(string message) => Write(new(LogKind.Info, message, null));

    public static void Warning(string message) => Write(new(LogKind.Warning, message, null));

    public static void Error(string message) => Write(new(LogKind.Error, message, null));

    /// <summary>
    /// A context takes the place of the exception's message, but the entry keeps the exception, so
    /// ToString still prints it in full.
    /// </summary>
    public static void Exception(Exception exception, string? context = null) =>
        Write(new(LogKind.Error, context ?? exception.Message, exception));

    /// <summary>Runs a callback whose failure must not take its caller down.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            // Listeners passes null here for an entry removed during its round.
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry)
    {
        if (entry.Kind < Threshold)
            return;
        if (Written is { } written)
            written(entry);
        else if (entry.Kind == LogKind.Error)
            Console.Error.WriteLine(entry);
    }
}
