namespace Fenwick.Protocol.Chat;

/// <summary>
/// What one player's game asked the server to tell another: kept with the receiver's account until his next start,
/// and handed to his game at once while it is connected.
/// </summary>
/// <param name="Id">Grows with each notice to the same account, so that a game shows each one once.</param>
/// <param name="Kind">Which relation between the two players allowed it.</param>
public sealed record PushNotice(
    long Id,
    string Kind,
    string From,
    string Title,
    string Message,
    string Icon,
    int Badge,
    DateTime Time
)
{
    public const int MaxTitleLength = 64;
    public const int MaxMessageLength = 240;
    public const int MaxIconLength = 64;
    public const int MaxBadge = 99;

    /// <summary>The read-only data key under which an account keeps the latest notices, oldest first.</summary>
    public const string DataKey = "Notifications";
    public const int Kept = 20;
}
