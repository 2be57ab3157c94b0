using System.Diagnostics.CodeAnalysis;
using StackExchange.Redis;

namespace Fenwick.Server.Hosting;

/// <summary>
/// The Redis that instances share: what each keeps there, and whether the instance that wrote it still runs. An
/// instance that stops without a word lets its mark lapse, and what it wrote then counts for nothing until one of the
/// others clears it away.
/// </summary>
public sealed class RedisLink : IDisposable
{
    private static readonly TimeSpan Heartbeat = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan MarkLasts = TimeSpan.FromSeconds(6);

    private readonly ConnectionMultiplexer _redis;
    private readonly string _prefix;
    private readonly string _channelPrefix;

    [SuppressMessage("Reliability", "CA2213", Justification = "Disposed in Dispose, through its field's type.")]
    private readonly ITimer _heartbeat;

    /// <summary>Set as the link closes, which a beat on another thread may not yet have heard of.</summary>
    private volatile bool _closed;

    private RedisLink(ConnectionMultiplexer redis, string prefix, string channelPrefix, TimeProvider heartbeatClock)
    {
        (_redis, _prefix, _channelPrefix) = (redis, prefix, channelPrefix);
        Mark();
        Db.SetAdd(InstancesKey, Instance);
        _heartbeat = heartbeatClock.CreateTimer(_ => OnBeat(), null, Heartbeat, Heartbeat);
    }

    /// <summary>This instance, in what it writes.</summary>
    public string Instance { get; } = Guid.NewGuid().ToString("N");

    public ConnectionMultiplexer Connection => _redis;
    public IDatabase Db => _redis.GetDatabase();
    public ISubscriber Bus => _redis.GetSubscriber();

    /// <exception cref="StartupException">The connection cannot be read, or nothing answers there.</exception>
    public static RedisLink Connect(string configuration) =>
        // Real time: another instance judges this one by the wall clock, whatever clock a test gives the server.
        Connect(configuration, TimeProvider.System);

    /// <param name="heartbeatClock">Beats the heartbeat: only a test that beats it by hand passes another.</param>
    internal static RedisLink Connect(string configuration, TimeProvider heartbeatClock)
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
            return new RedisLink(
                ConnectionMultiplexer.Connect(options),
                prefix,
                $"{options.ChannelPrefix}",
                heartbeatClock
            );
        }
        catch (RedisException error)
        {
            // The operator's log is no place for its password.
            throw new StartupException(
                $"Redis does not answer at {options.ToString(includePassword: false)}: {error.Message}"
            );
        }
    }

    /// <summary>
    /// Hears each beat of the heartbeat, on a thread of the pool: true when the others had taken this instance for
    /// gone, after a pause longer than its mark lasts or a Redis that lost what it held, and cleared away what it wrote.
    /// </summary>
    public event Action<bool>? Beat;

    public RedisKey Key(string name) => $"{_prefix}{name}";

    public static RedisChannel Channel(string name) => RedisChannel.Literal(name);

    /// <summary>The channel's name as Redis knows it, for a script that publishes to it.</summary>
    public string ChannelName(RedisChannel channel) => $"{_channelPrefix}{channel}";

    /// <summary>Which of these instances still run.</summary>
    public HashSet<string> Running(IEnumerable<string> instances)
    {
        var asked = instances.Where(instance => instance != Instance).Distinct().ToArray();
        var marks = asked.Length == 0 ? [] : Db.StringGet([.. asked.Select(MarkOf)]);
        return [Instance, .. asked.Where((_, index) => marks[index].HasValue)];
    }

    /// <summary>
    /// The instances whose mark has lapsed, each handed to exactly one of those that ask, which then clears away what
    /// that instance left. One that stopped cleanly left nothing.
    /// </summary>
    public List<string> TakeLapsed()
    {
        var known = Db.SetMembers(InstancesKey).Select(instance => (string)instance!).ToList();
        var running = Running(known);
        return [.. known.Where(instance => !running.Contains(instance) && Db.SetRemove(InstancesKey, instance))];
    }

    public void Dispose()
    {
        _closed = true;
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

    private RedisKey InstancesKey => Key("instances");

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

    private void OnBeat()
    {
        if (_closed)
            return;
        try
        {
            Mark();
            Beat?.Invoke(Db.SetAdd(InstancesKey, Instance));
        }
        catch (Exception error) when (error is RedisException or TimeoutException)
        {
            // The next beat tries again.
        }
        catch (ObjectDisposedException) when (_closed)
        {
            // A beat under way as the link closed ends with it: the timer's end does not wait for a beat that runs.
        }
    }
}
