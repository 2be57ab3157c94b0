using System.Text;

namespace Fenwick.Game.Services.Notifications;

/// <summary>
/// What other players' games had the server tell this player. Those that came while the game was closed show as
/// toasts when home opens; one that comes while it runs shows at once, unless the game has already told him the same
/// by chat. Each shows once.
/// </summary>
public static class PushNotices
{
    private const string LastShownKey = "LatestShownNotice";

    /// <summary>Notices that the friends and party screens already announce when they come by chat.</summary>
    private static readonly string[] ToldByChat =
    [
        "NotificationYouHaveFriendRequest",
        "NotificationYouHaveLobbyInvitation",
    ];

    /// <summary>From the chat connection, while the game runs.</summary>
    public static void Arrived(byte[] payload)
    {
        if (Read(Encoding.UTF8.GetString(payload)) is not { } notice || notice.Id <= LastShown)
            return;
        LastShown = notice.Id;
        if (!ToldByChat.Contains(notice.Kind))
            Show(notice);
    }

    /// <summary>At home, those kept on the server since the game last saw one.</summary>
    public static void ShowKept()
    {
        var kept = Read<List<PushNotice>>(PlayfabLocalLayer.Instance.GetCustomData(PushNotice.DataKey)) ?? [];
        foreach (var notice in kept.Where(notice => notice.Id > LastShown).OrderBy(notice => notice.Id))
        {
            LastShown = notice.Id;
            Show(notice);
        }
    }

    private static long LastShown
    {
        get => long.TryParse(Prefs.Plain.GetString(LastShownKey, "0"), out var id) ? id : 0;
        set => Prefs.Plain.SetString(LastShownKey, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Another player's words, so no tag of theirs is read. A player who refused notifications is shown none of them:
    /// they are taken as seen, as the device's own are dropped.
    /// </summary>
    private static void Show(PushNotice notice)
    {
        if (DeviceNotifications.Permission == NotificationPermission.Refused)
            return;
        SystemMessagePopUp.Show(
            RichText.Escape(
                DeviceNotifications.SetGlyphApart(
                    notice.Title.Length > 0 ? notice.Title : NotificationScriptableObject.DefaultTitle
                )
            ),
            RichText.Escape(DeviceNotifications.SetGlyphApart(notice.Message)),
            isPositive: true
        );
    }

    private static PushNotice? Read(string text) => Read<PushNotice>(text);

    private static T? Read<T>(string? text)
        where T : class
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return WireJson.Read<T>(text);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }
}
