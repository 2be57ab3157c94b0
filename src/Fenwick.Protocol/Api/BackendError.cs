using Newtonsoft.Json;

namespace Fenwick.Protocol.Api;

/// <summary>Why a backend call failed.</summary>
public sealed class BackendError
{
    public BackendErrorCode Error { get; set; }

    /// <summary>The HTTP status, or 503 when no answer came.</summary>
    public int HttpCode { get; set; }
    public string ErrorMessage { get; set; } = "";

    /// <summary>For a ban: its reason, with a list that holds its end.</summary>
    public Dictionary<string, List<string>>? ErrorDetails { get; set; }

    [JsonIgnore]
    public object? CustomData { get; set; }

    /// <summary>The error as one line for a log.</summary>
    [JsonIgnore]
    public string Report => $"{Error} ({HttpCode}): {ErrorMessage}";
}

public enum BackendErrorCode
{
    Unknown = 1,
    ConnectionError = 2,
    InvalidParams = 1000,
    AccountNotFound = 1001,
    AccountBanned = 1002,
    WrongPassword = 1003,
    UsernameNotAvailable = 1009,
    AlreadyLinked = 1012,
    ItemNotFound = 1047,
    WrongPrice = 1053,
    NameNotAvailable = 1058,
    InsufficientFunds = 1059,
    NotAuthenticated = 1074,
    NotAuthorized = 1089,
    InternalServerError = 1110,
    ServiceUnavailable = 1123,
    DownstreamServiceUnavailable = 1127,
    InvalidAPIEndpoint = 1131,
    CloudScriptNotFound = 1136,
    InvalidPartnerResponse = 1193,
    APIClientRequestRateLimitExceeded = 1199,
    CloudScriptExecutionTimeLimitExceeded = 1206,
    OverLimit = 1214,
    ProfaneDisplayName = 1234,
    DataUpdateRateExceeded = 1287,
    APIConcurrentRequestLimitExceeded = 1342,
}
