using StackExchange.Redis;

namespace Fenwick.Server.Relay;

/// <summary>
/// Which relay holds each room. Alone, this instance's relay holds them all. Instances that share a Redis put a room
/// on the relay of the first one asked for it, where it stays while that instance runs; a room whose instance has
/// stopped moves to the next one asked.
/// </summary>
internal sealed class RoomDirectory(BackendCore backend)
{
    /// <summary>Longer than any match, so that a room's name is let go of once it is surely over.</summary>
    private const int KeptSeconds = 6 * 60 * 60;

    public void Map(ApiPipeline api) =>
        api.Json(Routes.RoomRelay, (_, request) => Task.FromResult(WireJson.Write(Find(request.Room))));

    public RoomRelayResult Find(string room)
    {
        var own = new RoomRelayResult { RelayHost = backend.Options.RelayHost, RelayPort = backend.RelayPort };
        return backend.Redis is { } redis ? Shared.Find(redis, room, own) : own;
    }

    /// <summary>Apart, so that an instance alone never loads the Redis client.</summary>
    private static class Shared
    {
        private static readonly LuaScript Claim = LuaScript.Prepare(
            """
            local held = redis.call('GET', @key)
            if held then
                local instance = string.match(held, '^[^|]*')
                if instance == @instance or redis.call('EXISTS', @marks .. instance) == 1 then
                    redis.call('EXPIRE', @key, @kept)
                    return held
                end
            end
            redis.call('SET', @key, @ours, 'EX', @kept)
            return @ours
            """
        );

        public static RoomRelayResult Find(RedisLink redis, string room, RoomRelayResult own)
        {
            Refusal.Unless(room.Length is > 0 and <= RelayLimits.MaxNameLength);
            var held = (string)
                redis.Db.ScriptEvaluate(
                    Claim,
                    new
                    {
                        key = redis.Key($"room:{room}"),
                        instance = redis.Instance,
                        marks = redis.Key("instance:").ToString(),
                        kept = KeptSeconds,
                        ours = $"{redis.Instance}|{own.RelayHost}|{own.RelayPort}",
                    }
                )!;
            var parts = held.Split('|');
            return new RoomRelayResult
            {
                RelayHost = parts[1].Length == 0 ? null : parts[1],
                RelayPort = int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture),
            };
        }
    }
}
