/*
 * Ties the path of a backend operation to the types of its request and answer, so that code
 * generic over a route gets both from it and the compiler rejects a request of the wrong type. The
 * routes only describe calls and send nothing themselves. The constraint on the result means that
 * an answer can hold the caller's CustomData, which stays out of the JSON. A change of path or
 * type must reach client and server together.
 */
namespace Fenwick.Protocol.Api;

/// <summary>A backend operation: a POST of <typeparamref name="TRequest"/> that is answered by <typeparamref name="TResult"/>.</summary>
public sealed record ApiRoute<TRequest, TResult>(string Path)
    where TResult : BackendResult;

/// <summary>Every operation of the backend. All but the two logins need a session token.</summary>
public static class Routes
{
    /// <summary>
    /// Plain paths without request or result types, so the compiler checks nothing about what is
    /// exchanged there.
    /// </summary>
    public const string Health = "/health";
    public const string Chat = "/chat";
    public const string BundleFiles = "/bundles";

    public static readonly ApiRoute<DeviceLogin, LoginResult> LoginWithDevice = new("/api/login/device");
    public static readonly ApiRoute<IdentityLogin, LoginResult> LoginWithIdentity = new("/api/login/identity");
    public static readonly ApiRoute<LinkRequest<DeviceLogin>, BackendResult> LinkDevice = new("/api/link/device");
    public static readonly ApiRoute<LinkRequest<IdentityLogin>, BackendResult> LinkIdentity = new("/api/link/identity");
    /// <summary>
    /// Takes only the device id, unlike linking, which needs the whole login with its secret.
    /// </summary>
    public static readonly ApiRoute<DeviceLink, BackendResult> UnlinkDevice = new("/api/unlink/device");
    public static readonly ApiRoute<IdentityUnlink, BackendResult> UnlinkIdentity = new("/api/unlink/identity");

    public static readonly ApiRoute<NoArguments, TimeResult> Time = new("/api/time");
    public static readonly ApiRoute<CatalogRequest, CatalogResult> Catalog = new("/api/catalog");
    public static readonly ApiRoute<NoArguments, TitleDataResult> TitleData = new("/api/title-data");
    /// <summary>
    /// Shares both types with TitleData, so the compiler would not notice if the two were swapped.
    /// </summary>
    public static readonly ApiRoute<NoArguments, TitleDataResult> RemoteConfig = new("/api/remote-config");
    public static readonly ApiRoute<NoArguments, NewsResult> News = new("/api/news");
    public static readonly ApiRoute<BundleRequest, BundleAddress> Bundle = new("/api/bundle");

    public static readonly ApiRoute<NoArguments, PlayerInfoResult> PlayerInfo = new("/api/player");
    public static readonly ApiRoute<ProfileRequest, ProfileResult> Profile = new("/api/profile");
    public static readonly ApiRoute<DataRequest, DataResult> ReadData = new("/api/data/read");
    public static readonly ApiRoute<DataRemoval, BackendResult> RemoveUserData = new("/api/data/remove");
    public static readonly ApiRoute<DisplayNameChange, DisplayNameResult> DisplayName = new("/api/display-name");
    /// <summary>
    /// To retry, send the same record: a newly built one gets a new RequestId and counts as another
    /// purchase.
    /// </summary>
    public static readonly ApiRoute<PurchaseRequest, PurchaseResult> Purchase = new("/api/purchase");
    public static readonly ApiRoute<LeaderboardRequest, LeaderboardResult> Leaderboard = new("/api/leaderboard");
    public static readonly ApiRoute<NoArguments, FriendsResult> Friends = new("/api/friends");
    public static readonly ApiRoute<PlayerReport, BackendResult> Report = new("/api/report");
    public static readonly ApiRoute<RoomRelayRequest, RoomRelayResult> RoomRelay = new("/api/room/relay");
    /// <summary>
    /// One route serves the cloud functions, chosen by FunctionName. A refusal arrives as an
    /// ordinary result, so callers must also look at its text.
    /// </summary>
    public static readonly ApiRoute<CloudRequest, CloudResult> Function = new("/api/function");
    public static readonly ApiRoute<RealtimeWrite, BackendResult> RealtimeWrite = new("/api/realtime/write");
    public static readonly ApiRoute<RealtimeQuery, RealtimeResult> RealtimeRead = new("/api/realtime/read");
}
