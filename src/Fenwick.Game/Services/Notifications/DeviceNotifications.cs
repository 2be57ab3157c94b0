using System.Globalization;
using System.Text;

namespace Fenwick.Game.Services.Notifications;

/// <summary>How much a channel's notifications may interrupt.</summary>
public enum NotificationImportance
{
    Low = 2,
    Default = 3,
    High = 4,
}

/// <summary>What the player answered when the game asked to notify him.</summary>
public enum NotificationPermission
{
    NotAsked = 0,
    Granted = 1,
    Refused = 2,
}

/// <summary>
/// The desktop's notification centre: what is scheduled comes up as a toast under the top bar when its time comes
/// while the game runs. A desktop grants the permission as soon as it is asked, and shows nothing once it is refused.
/// What comes due in a match, where no toast can show, is dropped, as the game clears everything when a scene changes.
/// </summary>
public static class DeviceNotifications
{
    public sealed record Scheduled(int Id, string Channel, string Title, string Body, DateTime FireTime);

    private static readonly List<Scheduled> Pending = [];
    private static readonly HashSet<string> Channels = [];
    private static int _lastId;

    static DeviceNotifications() =>
        Runtime.Resetting += () =>
        {
            Pending.Clear();
            Channels.Clear();
            Arrived = null;
        };

    public static IReadOnlyList<Scheduled> ScheduledNow => Pending;

    /// <summary>Told the id of each notification that comes up.</summary>
    public static Action<int>? Arrived { get; set; }

    /// <summary>The desktop's answer to the game's request; a test may give another.</summary>
    public static NotificationPermission AnswerToRequest { get; set; } = NotificationPermission.Granted;

    public static NotificationPermission Permission
    {
        get => (NotificationPermission)Prefs.Plain.GetInt(PermissionKey);
        private set => Prefs.Plain.SetInt(PermissionKey, (int)value);
    }

    private const string PermissionKey = "DeviceNotificationPermission";

    public static void RequestPermission(Action<bool> answered)
    {
        Permission = AnswerToRequest;
        answered(Permission == NotificationPermission.Granted);
    }

    public static void RegisterChannel(string id, string name, string description, NotificationImportance importance)
    {
        _ = (name, description, importance);
        Channels.Add(id);
    }

    /// <summary>Schedules one notification and answers its id.</summary>
    public static int Post(string channel, string title, string body, DateTime fireTime)
    {
        var id = ++_lastId;
        Pending.Add(new(id, channel, title, body, fireTime));
        return id;
    }

    public static void Cancel(int id) => Pending.RemoveAll(scheduled => scheduled.Id == id);

    public static void CancelAll() => Pending.Clear();

    /// <summary>Brings up what has come due, oldest first. Runs once a frame.</summary>
    public static void Deliver()
    {
        // A frame with nothing scheduled, as in a match, must allocate nothing: the sorting that captures the time is
        // kept in a method of its own, since a captured variable costs its allocation on entry to its scope.
        if (Pending.Count > 0)
            DeliverDue(Clock.Now);
    }

    private static void DeliverDue(DateTime now)
    {
        foreach (var due in Pending.Where(scheduled => scheduled.FireTime <= now).OrderBy(due => due.FireTime).ToList())
        {
            Pending.Remove(due);
            if (Permission != NotificationPermission.Refused && !SceneChangeHelper.IsInGame)
                SystemMessagePopUp.Show(SetGlyphApart(due.Title), SetGlyphApart(due.Body), isPositive: true);
            Arrived?.Invoke(due.Id);
        }
    }

    /// <summary>
    /// A notice's leading glyph, such as the package before a chest's reminder, runs straight into its words; the
    /// centre shows it with a space after it, as a phone's does.
    /// </summary>
    public static string SetGlyphApart(string text)
    {
        var end = 0;
        while (end < text.Length && Rune.TryGetRuneAt(text, end, out var rune) && IsGlyph(rune))
            end += rune.Utf16SequenceLength;
        return end == 0 || end == text.Length || char.IsWhiteSpace(text[end]) ? text : $"{text[..end]} {text[end..]}";
    }

    /// <summary>A pictograph, or what joins, varies or flags one.</summary>
    private static bool IsGlyph(Rune rune) =>
        Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.OtherSymbol
                or UnicodeCategory.NonSpacingMark
                or UnicodeCategory.EnclosingMark
                or UnicodeCategory.Format;
}
