using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Text;
using Newtonsoft.Json;

namespace Fenwick.Online.Backend;

/// <summary>
/// The game's line to the backend. Calls go out one at a time, in order, and their callbacks run inside
/// <see cref="Service"/>, which the frame loop calls for <see cref="Current"/>.
/// </summary>
public sealed partial class BackendClient : IDisposable
{
    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(20);
    private static BackendClient? _current;

    /// <summary>Made once the server's address is known.</summary>
    private readonly Task<HttpClient> _http;
    private readonly string _deviceSecret;
    private readonly Inbox<Action> _answers = new();

    [SuppressMessage(
        "Reliability",
        "CA2213",
        Justification = "Dispose cancels it, and calls still running read its token."
    )]
    private readonly CancellationTokenSource _closing = new();
    private Task _lastCall = Task.CompletedTask;
    private int _inFlight;

    static BackendClient()
    {
        Runtime.On(FramePhase.Network, () => _current?.Service());
        Runtime.Resetting += () => _current = null;
    }

    /// <param name="transport">For tests, which lose requests and answers in it.</param>
    public BackendClient(Uri address, string deviceSecret, HttpMessageHandler? transport = null)
        : this(Task.FromResult(address), deviceSecret, transport) { }

    /// <param name="address">
    /// May be known only later, as that of a server starting in this process is: calls are sent once it is, and fail
    /// with a connection error if it never will be.
    /// </param>
    public BackendClient(Task<Uri> address, string deviceSecret, HttpMessageHandler? transport = null)
    {
        _http = Connect(address, transport);
        _lastCall = Task.WhenAny(_http);
        _deviceSecret = deviceSecret;
    }

    /// <summary>The client that the game uses. Whoever starts the game sets it.</summary>
    public static BackendClient Current
    {
        get => _current ?? throw new InvalidOperationException("The game has not been given a server.");
        set => _current = value;
    }

    public static bool HasCurrent => _current != null;

    /// <summary>Known from the moment of the first answer.</summary>
    public Uri Address =>
        _http.IsCompletedSuccessfully
            ? _http.GetAwaiter().GetResult().BaseAddress!
            : throw new InvalidOperationException("The server's address is not known yet.");
    public bool IsLoggedIn => SessionToken != null;
    public string? AccountId { get; private set; }

    /// <summary>Also the login to chat and the ticket to the relay.</summary>
    public string? SessionToken { get; private set; }
    public DnsEndPoint? RelayAddress { get; private set; }

    /// <summary>Calls whose outcome has not arrived yet. At 0, the next <see cref="Service"/> delivers them all.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    public void Send<TRequest, TResult>(
        ApiRoute<TRequest, TResult> route,
        TRequest request,
        Action<TResult>? onResult = null,
        Action<BackendError>? onError = null,
        object? customData = null
    )
        where TResult : BackendResult
    {
        // Both are read now: the caller may change its records, and a later login must not adopt this call.
        var body = WireJson.Write(request);
        var token = SessionToken;
        var previous = _lastCall;
        Interlocked.Increment(ref _inFlight);
        _lastCall = Task.Run(async () =>
        {
            await previous;
            var (result, error) = await Post<TResult>(route.Path, body, token);
            Finish(() =>
            {
                if (error != null)
                {
                    error.CustomData = customData;
                    onError?.Invoke(error);
                    return;
                }
                if (result is LoginResult login)
                    Adopt(login);
                result!.CustomData = customData;
                onResult?.Invoke(result);
            });
        });
    }

    /// <summary>
    /// Finds the relay that holds a room, which may be another instance's than the one named at login. A server that
    /// cannot tell keeps every room on that one.
    /// </summary>
    public void FindRelay(string room, Action<DnsEndPoint?> found) =>
        Send(
            Routes.RoomRelay,
            new RoomRelayRequest(room),
            relay => found(new DnsEndPoint(relay.RelayHost ?? Address.DnsSafeHost, relay.RelayPort)),
            _ => found(RelayAddress)
        );

    /// <summary>Runs the callbacks of the calls that had ended when it began.</summary>
    public void Service()
    {
        for (var waiting = _answers.Count; waiting > 0 && _answers.TryDequeue(out var answer); waiting--)
        {
            try
            {
                answer();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    /// <summary>Blocks until every call has an outcome, and tells whether that was in time. Not for use inside a frame.</summary>
    public bool WaitForAnswers(TimeSpan limit) => SpinWait.SpinUntil(() => InFlight == 0, limit);

    /// <summary>Drops the session, as if this client had never logged in.</summary>
    public void ForgetSession() => (SessionToken, AccountId) = (null, null);

    public void Dispose()
    {
        _closing.Cancel();
        _http.ContinueWith(
            made => made.GetAwaiter().GetResult().Dispose(),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
        if (_current == this)
            _current = null;
    }

    private void Adopt(LoginResult login)
    {
        (SessionToken, AccountId) = (login.SessionToken, login.PlayFabId);
        RelayAddress = new DnsEndPoint(login.RelayHost ?? Address.DnsSafeHost, login.RelayPort);
    }

    private void Finish(Action callback)
    {
        _answers.Enqueue(callback);
        Interlocked.Decrement(ref _inFlight);
    }

    private async Task<(TResult?, BackendError?)> Post<TResult>(string path, string body, string? token)
        where TResult : BackendResult
    {
        try
        {
            using var message = new HttpRequestMessage(HttpMethod.Post, path)
            {
                Content = new StringContent(body, Encoding.UTF8, "application/json"),
            };
            if (token != null)
                message.Headers.Authorization = new("Bearer", token);
            var http = await _http;
            using var response = await http.SendAsync(message, _closing.Token);
            var text = await response.Content.ReadAsStringAsync();
            return response.IsSuccessStatusCode
                ? (WireJson.Read<TResult>(text), null)
                : (null, ReadError(response, text));
        }
        catch (Exception error)
        {
            return (null, NoAnswer(error.Message));
        }
    }

    private static async Task<HttpClient> Connect(Task<Uri> address, HttpMessageHandler? transport)
    {
        var known = await address.ConfigureAwait(false);
        transport ??= new SocketsHttpHandler
        {
            UseProxy = !known.IsLoopback,
            AutomaticDecompression = DecompressionMethods.All,
        };
        return new HttpClient(transport) { BaseAddress = known, Timeout = AnswerTimeout };
    }

    private static BackendError ReadError(HttpResponseMessage response, string text)
    {
        BackendError error;
        try
        {
            error = WireJson.Read<BackendError>(text);
        }
        catch (JsonException)
        {
            // A proxy in front of the server answers in its own words.
            error = new() { Error = BackendErrorCode.ServiceUnavailable, ErrorMessage = response.ReasonPhrase ?? "" };
        }
        error.HttpCode = (int)response.StatusCode;
        return error;
    }

    private static BackendError NoAnswer(string reason) =>
        new()
        {
            Error = BackendErrorCode.ConnectionError,
            HttpCode = (int)HttpStatusCode.ServiceUnavailable,
            ErrorMessage = reason,
        };
}
