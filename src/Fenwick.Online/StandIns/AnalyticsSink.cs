namespace Fenwick.Online.StandIns;

/// <summary>Takes analytics events. The service tells apart the streams: "analytics", "attribution", "social".</summary>
public interface IAnalyticsSink
{
    void Track(string service, string name, IReadOnlyDictionary<string, object?>? parameters = null);
    void SetUserProperty(string name, string? value);
}

/// <summary>Writes analytics events to a local file.</summary>
public sealed class FileAnalyticsSink(JsonLinesFile file, Func<DateTime> utcNow) : IAnalyticsSink
{
    public void Track(string service, string name, IReadOnlyDictionary<string, object?>? parameters = null) =>
        file.Append(
            new
            {
                time = utcNow(),
                service,
                name,
                parameters,
            }
        );

    public void SetUserProperty(string name, string? value) =>
        file.Append(
            new
            {
                time = utcNow(),
                property = name,
                value,
            }
        );
}
