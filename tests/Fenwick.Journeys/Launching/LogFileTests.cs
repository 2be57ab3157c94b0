/*
 * Writes 300 warnings through the static Log while a LogFile is open, then reads its folder back
 * and compares the lines.
 */
using Fenwick.Desktop.Launch;
using Log = Fenwick.Engine.Loop.Log;

namespace Fenwick.Journeys.Launching;

public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("fenwick-log-").FullName;

    [Fact]
    public void Every_line_written_before_the_file_closes_is_in_it_in_order()
    {
        var lines = Enumerable.Range(0, 300).Select(index => $"log-file-line {index}").ToList();
        // The block ends before the files are read, since the promise holds only once the log file
        // is closed.
        using (new LogFile(_folder))
        {
            foreach (var line in lines)
                Log.Warning(line);
        }
        // Cuts off what precedes the marker; where IndexOf gives -1 the text stays whole and the
        // filter drops it.
        var written = Directory
            .GetFiles(_folder)
            .SelectMany(File.ReadAllLines)
            .Select(text =>
                text[(text.IndexOf("log-file-line", StringComparison.Ordinal) is var at and >= 0 ? at : 0)..]
            )
            .Where(text => text.StartsWith("log-file-line", StringComparison.Ordinal))
            .ToList();
        Assert.Equal(lines, written);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
