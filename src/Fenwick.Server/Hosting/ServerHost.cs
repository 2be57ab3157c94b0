using System.Data.Common;
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Fenwick.Server.Hosting;

/// <summary>A running server: backend, chat and relay. The same class runs inside a game, inside a test and alone.</summary>
public sealed class ServerHost : IAsyncDisposable
{
    private const int MaxBodyBytes = 512 * 1024;
    private static readonly TimeSpan ShutdownLimit = TimeSpan.FromSeconds(5);

    private readonly WebApplication _web;
    private readonly ChatService _chat;

    // Both are disposed in DisposeAsync, on the thread pool, where the analyser does not follow.
    [SuppressMessage("Reliability", "CA2213")]
    private readonly ApiPipeline _api;

    [SuppressMessage("Reliability", "CA2213")]
    private RelayServer? _relay;
    private bool _stopped;

    private ServerHost(WebApplication web, BackendCore backend, ChatService chat)
    {
        (_web, Backend, _chat) = (web, backend, chat);
        _api = new ApiPipeline(web, backend);
    }

    public Uri Address => new(_web.Urls.First());
    public RelayServer Relay => _relay!;
    public BackendCore Backend { get; }
    public GameContent Content => Backend.Content;

    /// <summary>Chat notices that have been sent and that their clients have not yet confirmed.</summary>
    public long MessagesInFlight => _chat.Unconfirmed;

    /// <summary>Closing the chat ends every connection to it and refuses new ones until it opens again.</summary>
    public bool ChatOpen
    {
        get => _chat.IsOpen;
        set => _chat.IsOpen = value;
    }

    /// <param name="map">Adds endpoints of the caller's own, as the benchmark does for its yardstick.</param>
    /// <param name="listening">
    /// Told the address as soon as the server listens, while its database may still be coming up to date: calls that
    /// come meanwhile wait for it. The server has started only when the task ends.
    /// </param>
    /// <exception cref="StartupException">The content, the database, the certificate or a port is unusable.</exception>
    public static Task<ServerHost> StartAsync(
        ServerOptions options,
        TimeProvider? clock = null,
        ILoggerFactory? logs = null,
        Action<IEndpointRouteBuilder, BackendCore>? map = null,
        Action<Uri>? listening = null
    ) =>
        Task.Run(() =>
            Start(options, clock ?? TimeProvider.System, logs ?? NullLoggerFactory.Instance, map, listening)
        );

    /// <summary>Changes an account in one transaction, as its operator.</summary>
    public Task Edit(string accountId, Action<Account> change) =>
        Backend.Write(
            null,
            "Operator",
            call =>
            {
                change(call.Find(accountId));
                return true;
            }
        );

    public T Inspect<T>(string accountId, Func<Account, T> read) =>
        Backend.Read(null, call => read(call.Find(accountId)));

    /// <summary>Ends the account's sessions and refuses its logins until the given time, or for good.</summary>
    public async Task Ban(string accountId, string reason, DateTime? until = null)
    {
        await Bans.Impose(Backend, accountId, reason, until).ConfigureAwait(false);
        _chat.Expel(accountId);
    }

    /// <summary>Lets the calls that are running finish, and closes the database.</summary>
    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _stopped, true))
            return;
        await Task.Run(async () =>
            {
                _relay?.Dispose();
                // The wait for the last calls is in real time, also when a test steps the server's clock.
                using var limit = new CancellationTokenSource(ShutdownLimit, TimeProvider.System);
                await _web.StopAsync(limit.Token);
                await _web.DisposeAsync();
                _api.Dispose();
                Backend.Database.Dispose();
                Backend.Redis?.Dispose();
            })
            .ConfigureAwait(false);
    }

    [SuppressMessage(
        "Reliability",
        "CA2000",
        Justification = "The host disposes the database; a start that fails before there is a host disposes it here."
    )]
    private static async Task<ServerHost> Start(
        ServerOptions options,
        TimeProvider clock,
        ILoggerFactory logs,
        Action<IEndpointRouteBuilder, BackendCore>? map,
        Action<Uri>? listening
    )
    {
        // The database takes longest, and the server listens while it comes up to date: a player is waiting, and
        // his game's first call gets through the web server's own first steps meanwhile.
        var content = Task.Run(() => new GameContent(options.ContentFolder, options.Embedded));
        var database = Database.Opening(options);
        ServerHost host;
        try
        {
            var redis = options.Redis is { Length: > 0 } shared ? RedisLink.Connect(shared) : null;
            var chat = redis == null ? new ChatService(clock) : SharedChatOver(redis, clock);
            var web = BuildWeb(options, logs, chat);
            var backend = new BackendCore(options, database, await content, clock, logs.CreateLogger("Backend"))
            {
                Redis = redis,
            };
            backend.Push = chat.Push;
            host = new ServerHost(web, backend, chat);
        }
        catch
        {
            database.Dispose();
            throw;
        }
        host.MapEndpoints();
        map?.Invoke(host._web, host.Backend);
        try
        {
            host.StartRelay(clock, logs);
            await host._web.StartAsync();
            listening?.Invoke(host.Address);
            await database.Ready;
            if (options.Embedded)
                host.ReadAhead(logs.CreateLogger("Backend"));
            return host;
        }
        catch (StartupException)
        {
            await host.DisposeAsync();
            throw;
        }
        catch (Exception error)
            when (error
                    is IOException
                        or SocketException
                        or ArgumentOutOfRangeException
                        or FormatException
                        or InvalidOperationException
            )
        {
            await host.DisposeAsync();
            throw new StartupException(
                host._relay == null
                    ? error.Message
                    : $"The server cannot listen on {options.Url}: {error.GetBaseException().Message}"
            );
        }
    }

    /// <summary>On a spare core: the game inside which the server runs is about to log in and load its player.</summary>
    private void ReadAhead(ILogger log) =>
        Task.Run(() =>
        {
            try
            {
                Backend.ReadAhead();
            }
            catch (Exception error)
                when (error
                        is DbException
                            or ObjectDisposedException
                            or InvalidOperationException
                            or Refusal
                            or ApiException
                )
            {
                // The calls themselves then make their queries, as they would have without this.
                log.LogDebug(error, "The reads ahead of the first start stopped");
            }
        });

    /// <summary>Apart, so that a server alone never loads the Redis client, which the shared chat's own fields need.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static ChatService SharedChatOver(RedisLink redis, TimeProvider clock) => new(clock, new SharedChat(redis));

    [SuppressMessage("Reliability", "CA2000", Justification = "The web server holds the certificate while it runs.")]
    private static WebApplication BuildWeb(ServerOptions options, ILoggerFactory logs, ChatService chat)
    {
        var builder = WebApplication.CreateEmptyBuilder(
            new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory }
        );
        var certificate = LoadCertificate(options);
        builder
            .WebHost.UseKestrelCore()
            .UseKestrelHttpsConfiguration()
            .UseUrls(options.Url)
            .ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
                kestrel.ConfigureHttpsDefaults(https => https.ServerCertificate = certificate);
            });
        builder
            .Services.AddSingleton(logs)
            .AddSingleton(chat)
            .AddSingleton<IHostLifetime, OwnedLifetime>()
            .AddRoutingCore();
        // Over loopback, compressing only costs time, and the game would carry the compressors for nothing.
        if (!options.Embedded)
            builder.Services.AddResponseCompression();
        var hub = builder.Services.AddSignalR(hub => hub.MaximumReceiveMessageSize = MaxBodyBytes);
        if (options.Redis is { Length: > 0 } redis)
            ShareHub(hub, redis);
        return builder.Build();
    }

    /// <summary>
    /// Whatever the hub itself sends to a group or to all reaches them on every instance. Apart, so that a server alone
    /// never loads the backplane's library.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ShareHub(ISignalRServerBuilder hub, string redis) => hub.AddStackExchangeRedis(redis);

    private static X509Certificate2? LoadCertificate(ServerOptions options)
    {
        try
        {
            return options.Certificate == null ? null
                : options.CertificateKey != null
                    ? X509Certificate2.CreateFromPemFile(options.Certificate, options.CertificateKey)
                : X509CertificateLoader.LoadPkcs12FromFile(options.Certificate, options.CertificatePassword);
        }
        catch (Exception error) when (error is IOException or CryptographicException or UnauthorizedAccessException)
        {
            throw new StartupException($"The certificate {options.Certificate} cannot be read: {error.Message}");
        }
    }

    private void StartRelay(TimeProvider clock, ILoggerFactory logs)
    {
        var options = Backend.Options;
        var isLocal = Uri.TryCreate(options.Url, UriKind.Absolute, out var url) && url.IsLoopback;
        var listen = new IPEndPoint(isLocal ? IPAddress.Loopback : IPAddress.Any, options.RelayPort);
        _relay = new RelayServer(
            listen,
            options.Region,
            ticket => Backend.Sessions.Find(ticket)?.AccountId,
            clock,
            logs.CreateLogger("Relay")
        );
        Backend.RelayPort = _relay.Port;
    }

    private void MapEndpoints()
    {
        if (!Backend.Options.Embedded)
            _web.UseResponseCompression();
        _web.Use(next =>
            http =>
                http.Request.Path.StartsWithSegments(Routes.Chat)
                    ? ChatHub.Admit(http, Backend.Sessions, next)
                    : next(http)
        );
        _web.MapHub<ChatHub>(Routes.Chat);
        _web.MapGet(
            Routes.Health,
            http =>
            {
                var healthy = Backend.Database.Read(db => db.Database.CanConnect());
                http.Response.StatusCode = healthy ? StatusCodes.Status200OK : StatusCodes.Status503ServiceUnavailable;
                return http.Response.WriteAsync(healthy ? "ok" : "no database");
            }
        );
        new LoginEndpoints(Backend).Map(_api);
        ContentEndpoints.Map(_api, _web, Backend);
        PlayerEndpoints.Map(_api, Backend);
        new RoomDirectory(Backend).Map(_api);
        new FunctionRunner(Backend).Map(_api);
        Functions.Clans.ClanLists.Map(_api);
    }

    /// <summary>Leaves the process's signals to whoever owns the process.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancel) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancel) => Task.CompletedTask;
    }
}
