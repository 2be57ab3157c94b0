namespace Fenwick.Game.Backend;

/// <summary>How a change of name ended. The positive values are the backend's error codes.</summary>
public enum DisplayNameResultType
{
    Success = 0,
    UndefiniedError = -1,
    StillProcessing = -2,
    UsernameNotAvailable = BackendErrorCode.UsernameNotAvailable,
    NameNotAvailable = BackendErrorCode.NameNotAvailable,
    InvalidPartnerResponse = BackendErrorCode.InvalidPartnerResponse,
    ProfaneDisplayName = BackendErrorCode.ProfaneDisplayName,
}
