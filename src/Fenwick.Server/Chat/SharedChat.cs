using Newtonsoft.Json;
using StackExchange.Redis;

namespace Fenwick.Server.Chat;

/// <summary>
/// The chat's state in Redis, for instances that share it: who is in each channel and each account's presence, and one
/// stream of events that every instance hears in the same order.
/// </summary>
internal sealed class SharedChat(RedisLink redis)
{
    // Not a field: a static field of a Redis struct would load the Redis client with this type, which the chat's own
    // code names also where no Redis is used.
    private static RedisChannel Events => RedisLink.Channel("chat:events");

    // The presence of an account is only its holder's to clear, since a newer connection may have taken its place. The
    // holder forgets that it held it either way.
    private static readonly LuaScript ClearIfHeld = LuaScript.Prepare(
        """
        redis.call('SREM', @holdings, @holding)
        local held = redis.call('HGET', @key, @account)
        if held and string.sub(held, 1, string.len(@holder)) == @holder then
            return redis.call('HDEL', @key, @account)
        end
        return 0
        """
    );

    private static readonly LuaScript CountAndPublish = LuaScript.Prepare(
        """
        redis.call('INCR', @sent)
        redis.call('PUBLISH', @channel, @happening)
        """
    );

    private static readonly LuaScript JoinInOrder = LuaScript.Prepare(
        """
        redis.call('ZADD', @channel, 'NX', redis.call('INCR', @order), @member)
        redis.call('SADD', @holdings, @holding)
        """
    );

    private long _heard;
    private long _sentBefore;

    /// <summary>Events that some instance has sent and that this one has not yet heard.</summary>
    public long InFlight => Math.Max(0, (long)redis.Db.StringGet(SentKey) - _sentBefore - Interlocked.Read(ref _heard));

    private RedisKey SentKey => redis.Key("chat:sent");

    public string Instance => redis.Instance;

    /// <summary>Hears every event, in order, this instance's own included.</summary>
    public void Listen(Action<ChatEvent> deliver)
    {
        redis
            .Bus.Subscribe(Events)
            .OnMessage(message =>
            {
                if (JsonConvert.DeserializeObject<ChatEvent>((string)message.Message!) is { } happening)
                    deliver(happening);
                Interlocked.Increment(ref _heard);
            });
        _sentBefore = (long)redis.Db.StringGet(SentKey);
    }

    /// <summary>
    /// Every event is counted as it is sent, in one step with sending it, so that each instance knows how many it has
    /// still to hear, also of an instance that died in the middle. It does not wait: one connection keeps the events in
    /// the order of the chat's lock.
    /// </summary>
    public void Publish(ChatEvent happening) =>
        redis.Db.ScriptEvaluate(
            CountAndPublish,
            new
            {
                sent = SentKey,
                channel = (RedisValue)redis.ChannelName(Events),
                happening = (RedisValue)JsonConvert.SerializeObject(happening),
            },
            CommandFlags.FireAndForget
        );

    /// <summary>Each subscription keeps its place in the order of joining, as the channel's list shows it.</summary>
    public void Join(string version, string channel, string account) =>
        redis.Db.ScriptEvaluate(
            JoinInOrder,
            new
            {
                order = redis.Key("chat:order"),
                channel = ChannelKey(version, channel),
                member = (RedisValue)Held(account),
                holdings = HoldingsKey(redis.Instance),
                holding = (RedisValue)Holding(version, channel, account),
            },
            CommandFlags.FireAndForget
        );

    public void Leave(string version, string channel, string account)
    {
        redis.Db.SortedSetRemove(ChannelKey(version, channel), Held(account), CommandFlags.FireAndForget);
        redis.Db.SetRemove(HoldingsKey(redis.Instance), Holding(version, channel, account), CommandFlags.FireAndForget);
    }

    /// <summary>The accounts in a channel on instances that still run, in the order in which they joined.</summary>
    public string[] Subscribers(string version, string channel)
    {
        var entries = redis
            .Db.SortedSetRangeByRank(ChannelKey(version, channel))
            .Select(entry => Split((string)entry!))
            .ToList();
        var running = redis.Running(entries.Select(entry => entry.Instance));
        return [.. entries.Where(entry => running.Contains(entry.Instance)).Select(entry => entry.Account).Distinct()];
    }

    public void SetPresence(string version, string account, int status)
    {
        redis.Db.HashSet(
            PresenceKey(version),
            account,
            $"{redis.Instance}:{status}",
            flags: CommandFlags.FireAndForget
        );
        redis.Db.SetAdd(HoldingsKey(redis.Instance), Holding(version, null, account), CommandFlags.FireAndForget);
    }

    /// <summary>Whether this instance held the account's presence, which it no longer does.</summary>
    public bool ClearPresence(string version, string account) => ClearPresence(version, account, redis.Instance);

    public int Presence(string version, string account)
    {
        if ((string?)redis.Db.HashGet(PresenceKey(version), account) is not { } held)
            return 0;
        var (instance, status) = Split(held, ':');
        return redis.Running([instance]).Contains(instance) && int.TryParse(status, out var value) ? value : 0;
    }

    /// <summary>Runs each time this instance's heartbeat beats.</summary>
    public void OnBeat(Action<bool> beat) => redis.Beat += beat;

    /// <summary>
    /// Clears away the subscriptions and presence of the members of instances that have stopped without a word, and
    /// returns what the others must hear of it, as if each member had left: that he left each channel in which no
    /// connection of his on a running instance stays, and that he went offline where his presence was still theirs.
    /// </summary>
    public List<ChatEvent> ClearLapsed()
    {
        var happenings = new List<ChatEvent>();
        foreach (var instance in redis.TakeLapsed())
        {
            var holdings = HoldingsKey(instance);
            foreach (var holding in redis.Db.SetMembers(holdings))
            {
                if (ReadHolding(holding) is not [{ } version, var channel, { } account])
                    continue;
                if (channel is null)
                {
                    if (ClearPresence(version, account, instance))
                        happenings.Add(new(ChatEventKind.Status, version, account, Status: 0));
                }
                else if (
                    redis.Db.SortedSetRemove(ChannelKey(version, channel), $"{account}@{instance}")
                    && !Subscribers(version, channel).Contains(account)
                )
                    happenings.Add(new(ChatEventKind.Left, version, account, channel));
            }
            redis.Db.KeyDelete(holdings);
        }
        return happenings;
    }

    private bool ClearPresence(string version, string account, string instance) =>
        (int)
            redis.Db.ScriptEvaluate(
                ClearIfHeld,
                new
                {
                    key = PresenceKey(version),
                    account = (RedisValue)account,
                    holder = (RedisValue)$"{instance}:",
                    holdings = HoldingsKey(instance),
                    holding = (RedisValue)Holding(version, null, account),
                }
            ) > 0;

    private RedisKey ChannelKey(string version, string channel) => redis.Key($"chat:{version}:channel:{channel}");

    /// <summary>What an instance holds in Redis for its members, so that another can clear it if it dies.</summary>
    private RedisKey HoldingsKey(string instance) => redis.Key($"chat:holdings:{instance}");

    private static string?[]? ReadHolding(RedisValue holding)
    {
        try
        {
            return JsonConvert.DeserializeObject<string?[]>((string)holding!);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A subscription, or with no channel the presence, of one member.</summary>
    private static string Holding(string version, string? channel, string account) =>
        JsonConvert.SerializeObject(new[] { version, channel, account });

    private RedisKey PresenceKey(string version) => redis.Key($"chat:{version}:presence");

    private string Held(string account) => $"{account}@{redis.Instance}";

    private static (string Account, string Instance) Split(string entry, char separator = '@') =>
        entry.LastIndexOf(separator) is var at and >= 0 ? (entry[..at], entry[(at + 1)..]) : (entry, "");
}
