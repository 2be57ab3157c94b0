/*
 * Decides whether a chat line may be sent or shown, by its wording and by how often it came
 * lately. PublishMessage asks ReasonNotToSend before a text is queued or sent, and ReceivePublic
 * asks ReasonNotToShow before a text joins the channel's history. Both share the wording rules
 * from the debug settings. The flood rule keeps no state of its own but counts in the history it
 * is given.
 */
using System.Text.RegularExpressions;

namespace Fenwick.Game.Social.Chat;

/// <summary>Which lines of text are held back. Each check gives its reason for the log, or null to let the line pass.</summary>
public static partial class ChatModeration
{
    private const int MinFloodWindowSeconds = 30;
    private const int FloodSecondsPerCharacter = 5;
    private const int AllowedRepeats = 3;

    public static string? ReasonNotToSend(NetworkChatData line)
    {
        if (PlayfabLocalLayer.Instance.PlayerCustomData.ContainsKey(Keys.PlayerCustomData.PermenantMessageBan))
            return "You have permenant ban. Message cancelled.";
        // The sender's name is searched along with the text. The group holds one digit, so "+ 49"
        // is logged as 4.
        if (DiallingCode().Match(line.MergedStringMessages) is { Success: true } number)
            return "Cancelling message since entered number : " + number.Groups[1];
        return ReasonInWording(line);
    }

    public static string? ReasonNotToShow(NetworkChatData line, List<NetworkChatData> history) =>
        ReasonInWording(line) ?? (IsFlood(line, history) ? "Cancelling message since it is repeated" : null);

    private static string? ReasonInWording(NetworkChatData line)
    {
        var rules = DebugSettings.Instance.DebugSettingsData;
        var text = line.StringMessages.ElementAtOrDefault(1) ?? "";
        if (IsGlobal(line) && !Regex.IsMatch(text, rules.GlobalChatRegex ?? ""))
            return "Cancelling message since global chat REGEX not supporting";
        return
            rules.BannedWords?.Find(word => word != "" && text.Contains(word, StringComparison.OrdinalIgnoreCase))
                is { } banned
            ? "Cancelling message since entered number : " + banned
            : null;
    }

    private static bool IsFlood(NetworkChatData line, List<NetworkChatData> history)
    {
        if (!IsGlobal(line) || line.StringMessages is not [var name, var text])
            return false;
        // Four characters give 20, raised to 30 seconds; twenty characters give 100.
        var since = Clock.UtcNow.AddSeconds(-Math.Max(MinFloodWindowSeconds, FloodSecondsPerCharacter * text.Length));
        // The line itself is not in the history yet, so three earlier ones hold back the fourth.
        // An earlier text counts if the new one contains it, so a repeat with words added is still
        // a repeat.
        return history.Count(earlier =>
                earlier.SentTime > since
                && earlier.StringMessages is [var who, var said, ..]
                && who == name
                && text.Contains(said)
            ) >= AllowedRepeats;
    }

    private static bool IsGlobal(NetworkChatData line) =>
        line.NetworkChatChannel.Contains(NetworkChatHandler.GlobalChatChannel);

    [GeneratedRegex(@"\+ *([0-9])")]
    private static partial Regex DiallingCode();
}
