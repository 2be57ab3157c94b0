using Microsoft.Extensions.Logging;

namespace Fenwick.Server.Hosting;

/// <summary>Log events that an operator, or a test that plays honestly, looks out for.</summary>
public static class ServerLogEvents
{
    /// <summary>A call asked for what the content does not allow: a price, a grant or a size. An honest game never does.</summary>
    public static readonly EventId RefusedByContent = new(1, nameof(RefusedByContent));
}
