using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Extensions.Logging;
using Serilog;
using Serilog.Events;
using Serilog.Extensions.Logging;
using Log = Fenwick.Engine.Loop.Log;

namespace Fenwick.Desktop.Launch;

/// <summary>Writes what the game and its embedded server log to a few files of bounded size. Errors also reach the terminal.</summary>
/// <remarks>
/// The game's lines are written on a thread of their own, so that opening the file and the first line's formatting
/// never hold up a frame; closing, and a crash, write out every line that waits.
/// </remarks>
internal sealed class LogFile : IDisposable
{
    private const int MaxBytes = 4 * 1024 * 1024;
    private const int FilesKept = 5;

    private readonly Serilog.Core.Logger _file;
    private readonly BlockingCollection<LogEntry> _waiting = [];
    private readonly Thread _writer;

    public LogFile(string folder)
    {
        _file = new LoggerConfiguration()
            .MinimumLevel.Override("Microsoft", LogEventLevel.Warning)
            .WriteTo.File(
                Path.Combine(folder, "fenwick.log"),
                fileSizeLimitBytes: MaxBytes,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: FilesKept,
                formatProvider: CultureInfo.InvariantCulture
            )
            .CreateLogger();
        Factory = new SerilogLoggerFactory(_file);
        _writer = new Thread(WriteWaiting) { IsBackground = true, Name = "Log file" };
        _writer.Start();
        Log.Written += Write;
        AppDomain.CurrentDomain.UnhandledException += OnCrash;
    }

    public ILoggerFactory Factory { get; }

    public void Dispose()
    {
        Log.Written -= Write;
        AppDomain.CurrentDomain.UnhandledException -= OnCrash;
        _waiting.CompleteAdding();
        _writer.Join();
        _waiting.Dispose();
        _file.Dispose();
    }

    private void Write(LogEntry entry)
    {
        if (entry.Kind == LogKind.Error)
            Console.Error.WriteLine(entry);
        try
        {
            _waiting.Add(entry);
        }
        catch (InvalidOperationException)
        {
            // A line from another thread that comes while the file closes.
            WriteNow(entry);
        }
    }

    private void WriteWaiting()
    {
        foreach (var entry in _waiting.GetConsumingEnumerable())
            WriteNow(entry);
    }

    private void WriteNow(LogEntry entry)
    {
        var level = entry.Kind switch
        {
            LogKind.Error => LogEventLevel.Error,
            LogKind.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        };
        _file.Write(level, entry.Exception, "{Text:l}", entry.Message);
    }

    private void OnCrash(object sender, UnhandledExceptionEventArgs crash)
    {
        while (_waiting.TryTake(out var entry))
            WriteNow(entry);
        _file.Fatal(crash.ExceptionObject as Exception, "The game crashed.");
    }
}
