using System.Runtime.CompilerServices;
using StackExchange.Redis;

namespace Fenwick.Server.Endpoints;

/// <summary>A bucket of requests for each caller that every instance draws on, filled by Redis's own clock.</summary>
internal static class SharedRateLimit
{
    private static readonly LuaScript Take = LuaScript.Prepare(
        """
        local now = redis.call('TIME')
        now = tonumber(now[1]) + tonumber(now[2]) / 1000000
        local rate, limit, cost = tonumber(@rate), tonumber(@limit), tonumber(@cost)
        local bucket = redis.call('HMGET', @key, 'tokens', 'at')
        local tokens = tonumber(bucket[1]) or limit
        local at = tonumber(bucket[2]) or now
        tokens = math.min(limit, tokens + math.max(0, now - at) * rate)
        local taken = 0
        if tokens >= cost then
            tokens = tokens - cost
            taken = 1
        end
        redis.call('HSET', @key, 'tokens', tostring(tokens), 'at', tostring(now))
        redis.call('EXPIRE', @key, math.ceil(limit / rate) + 1)
        return taken
        """
    );

    /// <summary>
    /// Whether the caller may go on, having paid for it. Never inlined, so that an instance alone never loads the Redis
    /// client, which the call's own state names.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static async Task<bool> TryTake(RedisLink redis, string caller, int cost, int perSecond, int limit) =>
        (int)
            await redis.Db.ScriptEvaluateAsync(
                Take,
                new
                {
                    key = redis.Key($"rate:{caller}"),
                    rate = perSecond,
                    limit,
                    cost,
                }
            ) == 1;
}
