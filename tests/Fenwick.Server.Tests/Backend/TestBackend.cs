/*
 * Starts a server in a temporary folder for the tests and gives them players that talk to it
 * through the real client. xUnit calls InitializeAsync before the first test and DisposeAsync
 * after the last, so Host is null until then. StartInstance reads the virtual Options, which lets
 * a derived backend change the database or start more instances with the same clock and catalog.
 * TestPlayer turns the client's callbacks into return values: its calls end in Await, and most of
 * them fail the test on an error.
 */
namespace Fenwick.Server.Tests.Backend;

/// <summary>A real server over a real database file, with a clock that the test moves.</summary>
public class TestBackend : IAsyncLifetime
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("fenwick-server").FullName;
    public MovableClock Clock { get; } = new();
    public ServerHost Host { get; private set; } = null!;
    public virtual ServerOptions Options => ServerOptions.Loopback(Folder);

    /// <summary>The instances of this backend, which share one database.</summary>
    public virtual IReadOnlyList<ServerHost> Hosts => [Host];

    public IReadOnlyList<Uri> Addresses => [.. Hosts.Select(host => host.Address)];

    public virtual async Task InitializeAsync() => Host = await StartInstance();

    /// <summary>A server with the catalog that the tests buy from.</summary>
    protected async Task<ServerHost> StartInstance()
    {
        // Every instance gets the same Clock object, so moving it moves time for all of them at
        // once.
        var host = await ServerHost.StartAsync(Options, Clock);
        CatalogItem[] items =
        [
            new()
            {
                ItemId = "Crate",
                ItemClass = "Chest",
                VirtualCurrencyPrices = { ["HC"] = 20 },
            },
            new() { ItemId = "Gem", ItemClass = "Key" },
            new()
            {
                ItemId = "Pack",
                ItemClass = "Bundle",
                Bundle = new()
                {
                    BundledItems = ["Crate", "Crate", "Gem"],
                    BundledVirtualCurrencies = { ["SC"] = 100 },
                },
            },
            new()
            {
                ItemId = "InitialPlayer",
                ItemClass = "Bundle",
                Bundle = new() { BundledItems = ["Gem"] },
            },
        ];
        // The items are put in after the start, and for each instance, as the catalog belongs to a
        // host and not to the shared database.
        foreach (var item in items)
            host.Content.Catalog(null).Put(item);
        return host;
    }

    public virtual async Task DisposeAsync()
    {
        // The server must stop before its folder goes, since it works on files in there.
        await Host.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
    }

    public virtual TestPlayer NewPlayer() => new TestPlayer(Host.Address).LoggedIn();

    public sealed class MovableClock : TimeProvider
    {
        /// <summary>A Wednesday.</summary>
        public DateTimeOffset Now { get; set; } = new(2030, 1, 2, 10, 0, 0, TimeSpan.Zero);

        /// <summary>
        /// Time passes for the server only when a test sets Now, which makes waits exact to the
        /// second.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => Now;
    }
}

/// <summary>The real client, waited for after each call.</summary>
public sealed class TestPlayer(Uri address, string? secret = null)
{
    /// <summary>
    /// A new secret is what makes a new player, since Login sends the same "shown-id" for everyone.
    /// </summary>
    public BackendClient Client { get; } = new(address, secret ?? DeviceSecret.New());
    public string Id => Client.AccountId!;
    /// <summary>
    /// Asks the server each time it is read, so a test sees the state after its latest call.
    /// </summary>
    public PlayerInfo Info => Get(Routes.PlayerInfo, new()).InfoResultPayload;

    public int Balance(string currency) => Info.UserVirtualCurrency[currency];

    /// <summary>
    /// An item the player does not hold counts as 0. Two entries of one item would throw, so this
    /// also checks that uses stack in one.
    /// </summary>
    public int Uses(string itemId) =>
        Info.UserInventory.SingleOrDefault(item => item.ItemId == itemId)?.RemainingUses ?? 0;

    public TestPlayer LoggedIn()
    {
        Assert.Null(Login().Error?.Report);
        return this;
    }

    public (LoginResult? Result, BackendError? Error) Login() =>
        Await<LoginResult>((ok, fail) => Client.LoginWithDevice("shown-id", ok, fail));

    public TResult Get<TRequest, TResult>(ApiRoute<TRequest, TResult> route, TRequest request)
        where TResult : BackendResult
    {
        var (result, error) = Await<TResult>((ok, fail) => Client.Send(route, request, ok, fail));
        Assert.Null(error?.Report);
        return result!;
    }

    /// <summary>
    /// The counterpart of Get for calls that should fail: it gives the error code, or null if the
    /// call succeeded.
    /// </summary>
    public BackendErrorCode? Failure<TRequest, TResult>(ApiRoute<TRequest, TResult> route, TRequest request)
        where TResult : BackendResult =>
        Await<TResult>((ok, fail) => Client.Send(route, request, ok, fail)).Error?.Error;

    public string Call(string function, object? arguments = null) =>
        Call(new CloudRequest { FunctionName = function, FunctionParameter = arguments });

    /// <summary>
    /// Fails the test if the request or the function itself breaks. A refusal such as NotAllowed is
    /// no error here but the returned text.
    /// </summary>
    public string Call(CloudRequest request)
    {
        var result = Get(Routes.Function, request);
        Assert.Null(result.Error);
        return result.Text;
    }

    public (T? Result, BackendError? Error) Await<T>(Action<Action<T>, Action<BackendError>> send)
        where T : class
    {
        (T? Result, BackendError? Error) outcome = default;
        // The callbacks fill in the captured outcome, so it may be read only after WaitForAnswers
        // and Service have both run.
        send(result => outcome.Result = result, error => outcome.Error = error);
        Assert.True(Client.WaitForAnswers(Wires.Patience));
        Client.Service();
        return outcome;
    }
}
