using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fenwick.Protocol.Api;

/// <summary>A call of a cloud function.</summary>
public sealed class CloudRequest
{
    public string FunctionName { get; set; } = "";
    public object? FunctionParameter { get; set; }

    /// <summary>Asks the server to write the call to its log.</summary>
    public bool? GeneratePlayStreamEvent { get; set; }
    public RevisionOption RevisionSelection { get; set; }
    public int SpecificRevision { get; set; }

    /// <summary>A request that is sent again keeps its id, and the server repeats its answer but not its effect.</summary>
    public Guid RequestId { get; set; } = Guid.NewGuid();
}

public enum RevisionOption
{
    Live,
    Latest,
    Specific,
}

/// <summary>What a cloud function answered. A refusal is a result; <see cref="Error"/> is a fault of the function.</summary>
public sealed class CloudResult : BackendResult
{
    public string FunctionName { get; set; } = "";
    public JToken? FunctionResult { get; set; }
    public FunctionFault? Error { get; set; }

    /// <summary>A string result without its quotes, any other as JSON, and none as the empty text.</summary>
    [JsonIgnore]
    public string Text =>
        FunctionResult switch
        {
            null or { Type: JTokenType.Null } => "",
            { Type: JTokenType.String } text => (string)text!,
            var other => other.ToString(Formatting.None),
        };
}

public sealed record FunctionFault(string Error, string Message, string? StackTrace = null);

/// <summary>The result texts on which client and server agree.</summary>
public static class CloudAnswers
{
    public const string Success = "5";
    public const string ForceUpdate = "FORCEUPDATE";
    public const string NotEnoughCurrency = "NOT ENOUGH CURRENCY";
    public const string NotEnoughItems = "NOT ENOUGH ITEMS";
    public const string NotAllowed = "NOT ALLOWED";
    public const string InvalidArgument = "INVALID ARGUMENT";
    public const string UnknownItem = "UNKNOWN ITEM";
    public const string UnknownAccount = "UNKNOWN ACCOUNT";
    public const string AlreadyClaimed = "ALREADY CLAIMED";
    public const string DataTooLarge = "DATA TOO LARGE";
    public const string DailyProgressReset = "RESET_MISSION_PROGRESS_SUCCESS";
    public const string SameDayRewardCollection = "SAME_DAY_REWARD_COLLECTION";

    /// <summary>What an event was asked for after its end, which a player whose window stayed open may well do.</summary>
    public const string Ended = "ENDED";
}
