using Fenwick.Server.Hosting;

namespace Fenwick.Game.Tests.Backend;

/// <summary>A test with the data manager, logged in to a new account on a real server that has the real content.</summary>
public abstract class BackendGameTest : GameTest
{
    private static readonly Lazy<ServerHost> Shared = new(() =>
    {
        var folder = Directory.CreateTempSubdirectory("fenwick-game-tests");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => folder.Delete(recursive: true);
        return ServerHost.StartAsync(ServerOptions.Loopback(folder.FullName), new GameClock()).GetAwaiter().GetResult();
    });

    private readonly BackendClient _client;

    protected BackendGameTest()
    {
        BackendClient.Current = _client = new BackendClient(Server.Address, DeviceSecret.New(), Wire);
        LoadAll();
        Manager = PlayfabDataManager.Build();
        Manager.LoginRequest(
            login => PlayfabDataManager.LocalPlayerPlayfabID = login.PlayFabId,
            error => Assert.Fail(error.Report)
        );
        Settle();
    }

    protected static ServerHost Server => Shared.Value;
    protected static string PlayerId => PlayfabDataManager.LocalPlayerPlayfabID;
    protected PlayfabDataManager Manager { get; }
    protected UnreliableWire Wire { get; } = new();

    public override void Dispose()
    {
        _client.WaitForAnswers(Wires.Patience);
        _client.Dispose();
        base.Dispose();
    }

    protected static T OnServer<T>(Func<Fenwick.Server.Accounts.Account, T> read) => Server.Inspect(PlayerId, read);

    protected static void SetUpAccount(Action<Fenwick.Server.Accounts.Account> change) =>
        Server.Edit(PlayerId, change).GetAwaiter().GetResult();

    /// <summary>Lets game time pass, with every answer arriving by the next frame.</summary>
    protected void Play(float seconds)
    {
        const float frame = 0.1f;
        for (var left = (int)MathF.Round(seconds / frame); left > 0; left--)
        {
            Assert.True(_client.WaitForAnswers(Wires.Patience), "A backend call was neither answered nor failed.");
            // As a quick disk would: what left for it in one frame is kept by the next.
            Prefs.Settle();
            Runtime.Step(frame);
        }
    }

    /// <summary>Plays until every call has been answered.</summary>
    protected void Settle()
    {
        for (var round = 0; round < 10_000; round++)
        {
            Play(0.3f);
            if (PlayfabFunctionHandler.IsIdle && _client.InFlight == 0)
                return;
        }
        Assert.Fail("The call queue is stuck.");
    }

    /// <summary>Loads title data, catalog and player, as a start does.</summary>
    protected PlayerPlayfabData LoadPlayer()
    {
        if (!PlayfabDataManager.TitleDataReceived)
        {
            Manager.OnResultTitleData(new() { Data = new(Server.Content.TitleData) });
            ItemUpgradePointSettings.Instance.UpgradeSettingsData = Server.Content.Title<UpgradeSettingsData>(
                Keys.TitleData.ItemUpgradePointSettings
            )!;
            PlayfabDataManager.TitleDataReceived = true;
            Manager.OnResultCatalogItems(new() { Catalog = [.. Server.Content.Catalog(null).Items] });
        }
        Manager.RequestLocalPlayerData();
        Settle();
        return Manager.LocalPlayerData;
    }

    private sealed class GameClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => Clock.Provider.GetUtcNow();
    }
}

/// <summary>The way to the server, which notes the cloud calls and can fail.</summary>
public sealed class UnreliableWire() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    public List<CloudRequest> Calls { get; } = [];

    /// <summary>While set, nothing reaches the server.</summary>
    public bool IsCut { get; set; }

    /// <summary>Given the path and the answer of a call that the server has carried out, says what the game gets. Null loses it.</summary>
    public Func<string, HttpResponseMessage, HttpResponseMessage?> Answer { get; set; } = (_, response) => response;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        if (IsCut)
            throw new HttpRequestException("The wire is cut.");
        var path = request.RequestUri!.AbsolutePath;
        if (path == Routes.Function.Path)
            Calls.Add(WireJson.Read<CloudRequest>(await request.Content!.ReadAsStringAsync(cancel)));
        return Answer(path, await base.SendAsync(request, cancel))
            ?? throw new HttpRequestException("The answer was lost.");
    }
}
