namespace Fenwick.Online.Backend;

/// <summary>
/// The shared lists that clients write and query by path, kept by the server. Answers arrive on the main thread with
/// the backend's other answers.
/// </summary>
public static class RealtimeDatabase
{
    /// <summary>Replaces the value at a path; the callback hears whether it was kept.</summary>
    public static void SetRawJsonValue(string path, string json, Action<bool>? completed = null) =>
        BackendClient.Current.Send(
            Routes.RealtimeWrite,
            new RealtimeWrite(path, json),
            _ => completed?.Invoke(true),
            _ => completed?.Invoke(false)
        );

    /// <summary>
    /// Reads once the children of a path ordered by a child, ending at a value, the last <paramref name="limitToLast"/>
    /// of them: a JSON object from child key to value, or null when the read failed.
    /// </summary>
    public static void ReadOnce(
        string path,
        string orderByChild,
        double endAt,
        int limitToLast,
        Action<string?> completed
    ) =>
        BackendClient.Current.Send(
            Routes.RealtimeRead,
            new RealtimeQuery(path, orderByChild, endAt, limitToLast),
            result => completed(result.Json),
            _ => completed(null)
        );
}
