/*
 * Keeps a running context of recent breadcrumbs, keys and a user, and writes it out with each
 * exception as one JSON line. Reporting clears nothing, so a later report repeats whatever context
 * is still held. One lock keeps breadcrumbs and keys from changing while a report is being
 * written.
 */
namespace Fenwick.Online.StandIns;

/// <summary>Collects exceptions, each with the breadcrumbs and keys that led up to it.</summary>
public interface ICrashReporter
{
    void Breadcrumb(string text);
    void SetKey(string key, string? value);
    void SetUser(string id);
    void Report(Exception exception);
}

/// <summary>Writes crash reports to a local file.</summary>
public sealed class FileCrashReporter(JsonLinesFile file, Func<DateTime> utcNow) : ICrashReporter
{
    private const int BreadcrumbLimit = 32;
    private const int BreadcrumbLength = 500;

    private readonly Queue<string> _breadcrumbs = [];
    private readonly Dictionary<string, string?> _keys = [];
    private readonly Lock _lock = new();
    private string? _user;

    public void Breadcrumb(string text)
    {
        lock (_lock)
        {
            // Drops the oldest first, so the 33rd breadcrumb pushes out the first and the count
            // stays at 32.
            if (_breadcrumbs.Count == BreadcrumbLimit)
                _breadcrumbs.Dequeue();
            _breadcrumbs.Enqueue(text.Length > BreadcrumbLength ? text[..BreadcrumbLength] : text);
        }
    }

    public void SetKey(string key, string? value)
    {
        lock (_lock)
            _keys[key] = value;
    }

    public void SetUser(string id) => _user = id;

    public void Report(Exception exception)
    {
        // The record holds the live collections, not copies, and Append serializes them before it
        // returns, so the lock must span the whole call.
        lock (_lock)
            file.Append(
                new
                {
                    time = utcNow(),
                    user = _user,
                    exception = exception.ToString(),
                    keys = _keys,
                    breadcrumbs = _breadcrumbs,
                }
            );
    }
}
