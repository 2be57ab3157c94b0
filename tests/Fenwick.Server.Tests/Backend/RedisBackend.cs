namespace Fenwick.Server.Tests.Backend;

/// <summary>Two instances over one PostgreSQL and the throwaway Redis, whose players log in to each in turn.</summary>
public sealed class RedisBackend : PostgresBackend
{
    private readonly string _redis = $"{TestServices.Redis},channelPrefix={TestServices.NewRedisPrefix()}";
    private int _players;

    public override ServerOptions Options => base.Options with { Redis = _redis };

    public override TestPlayer NewPlayer() =>
        new TestPlayer(Hosts[Interlocked.Increment(ref _players) % Hosts.Count].Address).LoggedIn();
}
