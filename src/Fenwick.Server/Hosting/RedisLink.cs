using System.Diagnostics.CodeAnalysis;
using StackExchange.Redis;

namespace Fenwick.Server.Hosting;

/// <summary>
/// The Redis that instances share: what each keeps there, and whether the instance that wrote it still runs. An
/// instance that stops without a word lets its mark lapse, and what it wrote then counts for nothing.
/// </summary>
public sealed class RedisLink : IDisposable
{
    private static readonly TimeSpan Heartbeat = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan MarkLasts = TimeSpan.FromSeconds(6);

    private readonly ConnectionMultiplexer _redis;
    private readonly string _prefix;

    [SuppressMessage("Reliability", "CA2213", Justification = "Disposed in Dispose, through its field's type.")]
    private readonly ITimer _heartbeat;

    private RedisLink(ConnectionMultiplexer redis, string prefix)
    {
        (_redis, _prefix) = (redis, prefix);
        Mark();
        // Real time: another instance judges this one by the wall clock, whatever clock a test gives the server.
        _heartbeat = TimeProvider.System.CreateTimer(_ => Mark(), null, Heartbeat, Heartbeat);
    }

    /// <summary>This instance, in what it writes.</summary>
    public string Instance { get; } = Guid.NewGuid().ToString("N");

    public ConnectionMultiplexer Connection => _redis;
    public IDatabase Db => _redis.GetDatabase();
    public ISubscriber Bus => _redis.GetSubscriber();

    /// <exception cref="StartupException">The connection cannot be read, or nothing answers there.</exception>
    public static RedisLink Connect(string configuration)
    {
        ConfigurationOptions options;
        try
        {
            options = ConfigurationOptions.Parse(configuration);
        }
        catch (ArgumentException error)
        {
            throw new StartupException($"The Redis connection cannot be read: {error.Message}");
        }
        // Several games may share one Redis: the channel prefix keeps their keys apart too.
        var prefix = options.ChannelPrefix is { IsNullOrEmpty: false } channels ? $"{channels}" : "fenwick:";
        options.AbortOnConnectFail = true;
        try
        {
            return new RedisLink(ConnectionMultiplexer.Connect(options), prefix);
        }
        catch (RedisException error)
        {
            throw new StartupException($"Redis does not answer at {configuration}: {error.Message}");
        }
    }

    public RedisKey Key(string name) => $"{_prefix}{name}";

    public static RedisChannel Channel(string name) => RedisChannel.Literal(name);

    /// <summary>Which of these instances still run.</summary>
    public HashSet<string> Running(IEnumerable<string> instances)
    {
        var asked = instances.Where(instance => instance != Instance).Distinct().ToArray();
        var marks = asked.Length == 0 ? [] : Db.StringGet([.. asked.Select(MarkOf)]);
        return [Instance, .. asked.Where((_, index) => marks[index].HasValue)];
    }

    public void Dispose()
    {
        _heartbeat.Dispose();
        try
        {
            Db.KeyDelete(MarkOf(Instance));
        }
        catch (Exception error) when (error is RedisException or TimeoutException)
        {
            // Its mark lapses by itself.
        }
        _redis.Dispose();
    }

    private RedisKey MarkOf(string instance) => Key($"instance:{instance}");

    private void Mark()
    {
        try
        {
            Db.StringSet(MarkOf(Instance), 1, MarkLasts, flags: CommandFlags.FireAndForget);
        }
        catch (Exception error) when (error is RedisException or TimeoutException)
        {
            // Redis is away for a moment; the next beat tries again.
        }
    }
}
