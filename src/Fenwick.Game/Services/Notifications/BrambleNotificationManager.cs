using System.Globalization;

namespace Fenwick.Game.Services.Notifications;

/// <summary>
/// Schedules the device's notifications and sends notices to other players. Everything scheduled is cleared on each
/// scene change; the automatic ones are planned again whenever home opens, the others by their owners.
/// </summary>
public sealed partial class BrambleNotificationManager : AbstractScriptableManager<BrambleNotificationManager>
{
    public const double MIN_INTERVAL_IN_SECONDS_BETWEEN_NOTIFICATIONS = 300.0;
    private const string LatestSendKey = "LatestSendNotificationToPlayer";

    public NotificationScriptableObject[] AllNotificationScriptableObjects = [];
    public NotificationScriptableObject[] AutoScheduleNotifications = [];

    public NotificationScriptableObject? NotificationFriendOnline;
    public NotificationScriptableObject? NotificationYouHaveFriendRequest;
    public NotificationScriptableObject? NotificationYouHaveLobbyInvitation;
    public NotificationScriptableObject? NotificationAcceptedYourFriendInvitation;
    public NotificationScriptableObject? NotificationAcceptedYourReferral;
    public NotificationScriptableObject? NotificationAcceptedYourReferralAndReachedLeague;
    public NotificationScriptableObject? ClanXJoinedYourClan;
    public NotificationScriptableObject? ClanXPlayerInvitingYouToClan;
    public NotificationScriptableObject? ClanXWantsToJoinYourClan;
    public NotificationScriptableObject? ClanYouDemoted;
    public NotificationScriptableObject? ClanYouGetKickedFromClan;
    public NotificationScriptableObject? ClanYouHaveBeenAccepted;
    public NotificationScriptableObject? ClanYouPromoted;

    public static void ScheduleNotification(NotificationScriptableObject? asset, DateTime fireTime)
    {
        if (asset is null || !IsLoaded)
            return;
        if (SceneChangeHelper.IsInGame)
        {
            if (DebugSettings.LogsActive)
                Log.Error(
                    $"We are in game so Cant schedule notificaton scheduled. {asset.Name} at:{fireTime.ToString(CultureInfo.InvariantCulture)}"
                );
            return;
        }
        CancelScheduledNotification(asset);
        Post(asset, fireTime);
    }

    public static void CancelScheduledNotification(NotificationScriptableObject? asset)
    {
        if (asset is not null)
            DeviceNotifications.Cancel(asset.Id);
    }

    /// <summary>Plans the automatic notifications; in a match too, as start-up asks for them before anything else.</summary>
    public static void RunAutoNotifications()
    {
        if (!IsLoaded)
            return;
        foreach (var asset in Instance.AutoScheduleNotifications)
            Post(asset, Clock.Now);
    }

    /// <summary>Tells another player, at most once in five minutes for the same notice, and never oneself.</summary>
    public static void SendRemoteNotificationToPlayer(string target, NotificationScriptableObject? asset)
    {
        if (asset is null || target == PlayfabDataManager.LocalPlayerPlayfabID)
            return;
        var key = LatestSendKey + target + asset.Name;
        // Read as a plain date: the reader answers nothing for a nullable one, which let every notice through.
        var last = Prefs.Plain.HasKey(key)
            ? JsonHelper.Deserialize<DateTime>(Prefs.Plain.GetString(key))
            : Clock.Now.AddDays(-1);
        if ((Clock.Now - last).TotalSeconds < MIN_INTERVAL_IN_SECONDS_BETWEEN_NOTIFICATIONS)
        {
            // Only a note: a refused notice is no fault of the player's, and his game goes on.
            Log.Warning(
                "YOU ALREADY SENT ONE WAIT MAX TO : "
                    + MIN_INTERVAL_IN_SECONDS_BETWEEN_NOTIFICATIONS.ToString(CultureInfo.InvariantCulture)
                    + " TO SEND ANOTHER NOTIFICATION"
            );
            return;
        }
        Prefs.Plain.SetString(key, JsonHelper.Serialize(Clock.Now));
        PlayfabDataManager.Instance.RequestPushNotification(
            target,
            asset.ComposeBody(forAnotherPlayer: true),
            asset.ComposeTitle(),
            asset.SmallIcon,
            asset.BadgeId,
            asset.Name
        );
    }

    /// <summary>A fire time that is past once its hours are added posts nothing.</summary>
    private static void Post(NotificationScriptableObject asset, DateTime fireTime)
    {
        if (asset.Channel?.Value is { } channel && !channel.Registered)
        {
            DeviceNotifications.RegisterChannel(channel.Id, channel.Name, channel.Desription, channel.Importance);
            channel.Registered = true;
        }
        if (asset.Id != NotificationScriptableObject.NoId)
            DeviceNotifications.Cancel(asset.Id);
        fireTime = fireTime.AddHours(asset.AddHours);
        if (Clock.Now > fireTime)
            return;
        asset.Id = DeviceNotifications.Post(
            asset.Channel?.Value.Id ?? "",
            asset.ComposeTitle(),
            asset.ComposeBody(forAnotherPlayer: false),
            fireTime
        );
    }

    protected override void OnInitilaztionComplete()
    {
        DeviceNotifications.Arrived = OnArrived;
        ClearAll();
        WindowSettings
            .OnInitializedMainMenuAdditive.Subscribe(_ =>
            {
                RunAutoNotifications();
                PushNotices.ShowKept();
            })
            .AddTo(Compositedisposable);
        Handle<EventSceneChange>(_ => ClearAll());
        Run(DeliverEachFrame());
    }

    protected override void OnDestroyComplete() => DeviceNotifications.Arrived = null;

    private static void ClearAll() => DeviceNotifications.CancelAll();

    private static IEnumerable<Wait> DeliverEachFrame()
    {
        while (true)
        {
            DeviceNotifications.Deliver();
            yield return Wait.Frame;
        }
    }

    private void OnArrived(int id) =>
        Array
            .Find(AllNotificationScriptableObjects, asset => asset.Id == id)
            ?.OnNotificationReceived.Execute(Unit.Default);
}
