using System.Globalization;
using Microsoft.Extensions.Logging;
using Serilog;
using Serilog.Events;
using Serilog.Extensions.Logging;
using Log = Fenwick.Engine.Loop.Log;

namespace Fenwick.Desktop.Launch;

/// <summary>Writes what the game and its embedded server log to a few files of bounded size. Errors also reach the terminal.</summary>
internal sealed class LogFile : IDisposable
{
    private const int MaxBytes = 4 * 1024 * 1024;
    private const int FilesKept = 5;

    private readonly Serilog.Core.Logger _file;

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
        Log.Written += Write;
        AppDomain.CurrentDomain.UnhandledException += OnCrash;
    }

    public ILoggerFactory Factory { get; }

    public void Dispose()
    {
        Log.Written -= Write;
        AppDomain.CurrentDomain.UnhandledException -= OnCrash;
        _file.Dispose();
    }

    private void Write(LogEntry entry)
    {
        var level = entry.Kind switch
        {
            LogKind.Error => LogEventLevel.Error,
            LogKind.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        };
        _file.Write(level, entry.Exception, "{Text:l}", entry.Message);
        if (entry.Kind == LogKind.Error)
            Console.Error.WriteLine(entry);
    }

    private void OnCrash(object sender, UnhandledExceptionEventArgs crash) =>
        _file.Fatal(crash.ExceptionObject as Exception, "The game crashed.");
}
