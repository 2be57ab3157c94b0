/*
 * Carries a backend error code through the call stack and turns it into the error record and HTTP
 * status that the client receives. Refusals are converted to the same form by From.
 */
using Microsoft.AspNetCore.Http;

namespace Fenwick.Server.Endpoints;

/// <summary>Ends a call with an error that the client can tell by its code.</summary>
public sealed class ApiException(BackendErrorCode code, string message) : Exception(message)
{
    public Dictionary<string, List<string>>? Details { get; init; }

    /// <summary>
    /// Codes without a case of their own answer 400, so ItemNotFound and AccountNotFound are not
    /// 404.
    /// </summary>
    public BackendError ToError() =>
        new()
        {
            Error = code,
            ErrorMessage = Message,
            ErrorDetails = Details,
            HttpCode = code switch
            {
                BackendErrorCode.NotAuthenticated => StatusCodes.Status401Unauthorized,
                BackendErrorCode.NotAuthorized or BackendErrorCode.AccountBanned => StatusCodes.Status403Forbidden,
                BackendErrorCode.APIClientRequestRateLimitExceeded => StatusCodes.Status429TooManyRequests,
                BackendErrorCode.InternalServerError => StatusCodes.Status500InternalServerError,
                _ => StatusCodes.Status400BadRequest,
            },
        };

    /// <summary>
    /// The kind of a refusal is told by its message text, which must equal a CloudAnswers constant.
    /// NotAllowed, as for an item without a price in the currency, becomes NotAuthorized and so
    /// 403; an unlisted message becomes InvalidParams.
    /// </summary>
    public static ApiException From(Refusal refusal) =>
        new(
            refusal.Message switch
            {
                CloudAnswers.NotEnoughCurrency => BackendErrorCode.InsufficientFunds,
                CloudAnswers.NotAllowed => BackendErrorCode.NotAuthorized,
                CloudAnswers.UnknownItem => BackendErrorCode.ItemNotFound,
                CloudAnswers.UnknownAccount => BackendErrorCode.AccountNotFound,
                _ => BackendErrorCode.InvalidParams,
            },
            refusal.Message
        );
}
