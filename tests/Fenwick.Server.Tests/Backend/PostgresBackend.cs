namespace Fenwick.Server.Tests.Backend;

/// <summary>Two instances of the server over a database of their own on the throwaway PostgreSQL.</summary>
public class PostgresBackend : TestBackend
{
    private readonly string _connection = TestServices.NewDatabase();

    /// <summary>The other instance. What a test adds to the first one's catalog, this one does not sell.</summary>
    public ServerHost Second { get; private set; } = null!;

    public override ServerOptions Options => base.Options with { Postgres = _connection };

    public override IReadOnlyList<ServerHost> Hosts => [Host, Second];

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        Second = await StartInstance();
    }

    public override async Task DisposeAsync()
    {
        await Second.DisposeAsync();
        await base.DisposeAsync();
        TestServices.DropDatabase(_connection);
    }
}
