/*
 * Wraps handlers as POST routes that take and return JSON. Read, Write, Json and Login adapt their
 * kinds of handler to one shape and hand it to Map, which admits the caller, parses the body, runs
 * the handler and sends the text. A failure on that way goes through Explain and becomes an error
 * record with its status. The in-process limiter is shared by the routes and released by Dispose.
 */
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;

namespace Fenwick.Server.Endpoints;

/// <summary>What every backend call goes through: the session check, the rate limit, strict JSON, and errors as records.</summary>
internal sealed class ApiPipeline(IEndpointRouteBuilder routes, BackendCore backend) : IDisposable
{
    /// <summary>
    /// How many seconds of unused allowance a caller can save up and spend at once.
    /// </summary>
    private const int BurstSeconds = 5;

    /// <summary>A call that makes an account or checks a password counts as this many others.</summary>
    private const int LoginCost = 10;

    /// <summary>
    /// None where there is no limit, as inside a game: the limiter would still keep a partition for each caller, and a
    /// timer that wakes ten times a second to look after them.
    /// </summary>
    private readonly PartitionedRateLimiter<string>? _limiter = backend.Options.RequestsPerSecond is > 0 and var rate
        ? PartitionedRateLimiter.Create<string, string>(caller =>
            RateLimitPartition.GetTokenBucketLimiter(
                caller,
                _ =>
                    new()
                    {
                        TokenLimit = BurstOf(rate),
                        TokensPerPeriod = rate,
                        ReplenishmentPeriod = TimeSpan.FromSeconds(1),
                    }
            )
        )
        : null;

    /// <summary>
    /// The bucket must hold at least one login, because the limiter throws when asked for more
    /// tokens than its limit. A rate of 1 gives 10 rather than 5, and a rate of 4 gives 20.
    /// </summary>
    private static int BurstOf(int rate) => Math.Max(LoginCost, rate * BurstSeconds);

    /// <summary>
    /// The header must be exactly "Bearer", one space and the token. A missing header splits into
    /// one empty piece and gives null.
    /// </summary>
    public static string? TokenOf(HttpContext http) =>
        http.Request.Headers.Authorization.ToString().Split(' ') is ["Bearer", var token] ? token : null;

    public void Read<TRequest, TResult>(ApiRoute<TRequest, TResult> route, Func<CallContext, TRequest, TResult> handle)
        where TResult : BackendResult =>
        Json(
            route,
            (session, request) => Task.FromResult(WireJson.Write(backend.Read(session, call => handle(call, request))))
        );

    /// <summary>
    /// The handler returns nothing, so the answer is a plain BackendResult. It is serialized inside
    /// the call, because backend.Write is to return the finished text.
    /// </summary>
    public void Write<TRequest>(ApiRoute<TRequest, BackendResult> route, Action<CallContext, TRequest> handle) =>
        Json(
            route,
            (session, request) =>
                backend.Write(
                    session,
                    route.Path,
                    call =>
                    {
                        handle(call, request);
                        return WireJson.Write(new BackendResult());
                    }
                )
        );

    /// <summary>For a handler that writes its own JSON.</summary>
    public void Json<TRequest, TResult>(
        ApiRoute<TRequest, TResult> route,
        Func<SessionRow, TRequest, Task<string>> handle
    )
        where TResult : BackendResult =>
        Map<TRequest>(route.Path, isLogin: false, (session, request) => handle(session!, request));

    /// <summary>For a call that presents credentials. It is limited by address, and its session may be missing.</summary>
    public void Login<TRequest, TResult>(
        ApiRoute<TRequest, TResult> route,
        Func<SessionRow?, TRequest, Task<TResult>> handle
    )
        where TResult : BackendResult =>
        Map<TRequest>(
            route.Path,
            isLogin: true,
            async (session, request) => WireJson.Write(await handle(session, request))
        );

    public void Dispose() => _limiter?.Dispose();

    private void Map<TRequest>(string path, bool isLogin, Func<SessionRow?, TRequest, Task<string>> handle) =>
        routes.MapPost(
            path,
            async http =>
            {
                // The answer is complete before the first byte is sent, so a failing handler can
                // still change the status code.
                string answer;
                // Once the client has gone, the filter lets the exception pass: nobody is left to
                // read an error record, and nothing is logged as a server failure here.
                try
                {
                    // Admission comes before the body is read, so a refused call costs no parsing.
                    var session = await Admit(http, isLogin);
                    using var body = new StreamReader(http.Request.Body);
                    answer = await handle(
                        session,
                        StrictJson.Read<TRequest>(await body.ReadToEndAsync(http.RequestAborted))
                    );
                }
                catch (Exception failure) when (!http.RequestAborted.IsCancellationRequested)
                {
                    var error = Explain(failure, path).ToError();
                    http.Response.StatusCode = error.HttpCode;
                    answer = WireJson.Write(error);
                }
                http.Response.ContentType = "application/json";
                await http.Response.WriteAsync(answer);
            }
        );

    /// <summary>
    /// Returns null only for a login without a session. Other calls throw in that case, which is
    /// why Json may pass the session on as not null.
    /// </summary>
    private async Task<SessionRow?> Admit(HttpContext http, bool isLogin)
    {
        var session = backend.Sessions.Find(TokenOf(http));
        if (session == null && !isLogin)
            throw new ApiException(BackendErrorCode.NotAuthenticated, "Log in first.");
        // Sessions of one account share its allowance, and logins from one address share another.
        // At a rate of 4 the bucket holds 20, so two logins pass at once and a third must wait
        // until 10 tokens are back.
        var (caller, cost) = isLogin ? ($"{http.Connection.RemoteIpAddress}", LoginCost) : (session!.AccountId, 1);
        return await MayGoOn(caller, cost)
            ? session
            : throw new ApiException(BackendErrorCode.APIClientRequestRateLimitExceeded, "Too many requests.");
    }

    /// <summary>Instances that share a Redis count each caller's requests there, so that a limit holds across all.</summary>
    private async ValueTask<bool> MayGoOn(string caller, int cost)
    {
        // No limiter means that no positive rate is set, so the request passes before Redis is
        // asked.
        if (_limiter is null)
            return true;
        if (backend.Redis is { } redis && backend.Options.RequestsPerSecond is > 0 and var rate)
            return await SharedRateLimit.TryTake(redis, caller, cost, rate, BurstOf(rate));
        // Disposing the lease gives no tokens back; they return only with the replenishment each
        // second.
        using var lease = _limiter.AttemptAcquire(caller, cost);
        return lease.IsAcquired;
    }

    private ApiException Explain(Exception failure, string path)
    {
        switch (failure)
        {
            case ApiException known:
                return known;
            case Refusal refusal:
                return ApiException.From(refusal);
            case BadHttpRequestException or IOException:
                return new(BackendErrorCode.InvalidParams, "The request is too large or incomplete.");
            default:
                // Only unexpected failures are logged. The client gets a general sentence, and the
                // details stay in the log.
                backend.Log.LogError(failure, "{Path} failed", path);
                return new(BackendErrorCode.InternalServerError, "The server failed.");
        }
    }
}
