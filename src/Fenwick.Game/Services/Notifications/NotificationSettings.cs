/*
 * Runs the notification start-up as one routine that spans several seconds.
 * InitializeNotifications lets the first call through and starts Flow, which books the one-time
 * chest if it is due, asks DeviceNotifications for permission and waits for the Firebase
 * dependency. Only after that wait does it switch notifications on in the preferences and open the
 * chest.
 */
using System.Globalization;

namespace Fenwick.Game.Services.Notifications;

/// <summary>
/// Asks once a run for leave to notify the player, and the first time he gives it from the notification popup hands
/// him an epic chest. A desktop needs no push token: another player's notices reach the account through the server.
/// </summary>
public sealed class NotificationSettings : AbstractScriptableManager<NotificationSettings>
{
    public const string NOTIFICATION_FREE_ITEM = "free_notification_chest";

    [RunTime]
    private bool _isInitialized;

    public static NotificationSettings CreateAsset() => new();

    public bool IsInitialized => _isInitialized;

    public void InitializeNotifications(bool giveReward)
    {
        if (_isInitialized)
            return;
        // Set before the routine starts, so a second call returns at once even while Flow is still
        // waiting, whatever its giveReward says.
        _isInitialized = true;
        try
        {
            Run(Flow(giveReward));
        }
        catch (InvalidOperationException error)
        {
            CrashlyticsEventSettings.LogException(error);
        }
    }

    private static IEnumerable<Wait> Flow(bool giveReward)
    {
        var layer = PlayfabLocalLayer.Instance;
        var chestGiven = false;
        // The offer is booked here, but the chest opens only after the waits below, so chestGiven
        // carries the decision to the end of the routine.
        if (giveReward && layer.CanPlayerBuyOneTimePurhcase(NOTIFICATION_FREE_ITEM))
        {
            PlayfabDataManager.Instance.AddOneTimeOfferToPlayer(NOTIFICATION_FREE_ITEM, NOTIFICATION_FREE_ITEM);
            layer.AddOneTimeOfferPurchase(NOTIFICATION_FREE_ITEM);
            chestGiven = true;
        }
        yield return Wait.Frame;
        if (Utility.GetSDKLevel() >= Marrow_Library.ANDROID_NOTIFICATION_PERMISSION_API_LEVEL)
        {
            // DeviceNotifications answers inside this call, so the preference is written before
            // the wait. A refusal stores the latest possible date as the popup's last showing, in
            // the current culture's format, which a reader has to parse alike.
            DeviceNotifications.RequestPermission(granted =>
            {
                if (granted)
                    Prefs.Plain.SetInt(Marrow_Library.PlayerPrefs.NotificationsEnabled, 1);
                else
                    Prefs.Plain.SetString(
                        PopupRenderViewMonoAskForNotification.LastShownKey,
                        DateTime.MaxValue.ToString(CultureInfo.CurrentCulture)
                    );
            });
            yield return Wait.Seconds(1);
        }
        // Polls once a second with no time limit: until the dependency is ready, the chest stays
        // unopened.
        while (!InitializerFirebase.IsReadyDependency)
            yield return Wait.Seconds(1);
        yield return Wait.Seconds(1);
        Prefs.Plain.SetInt(Marrow_Library.PlayerPrefs.NotificationsEnabled, 1);
        if (chestGiven)
            StoreChestSettings.Instance.OpenChest(
                ChestTypes.EpicChest,
                StoreChestSettings.TutorialChestOverrideTypes.None,
                null
            );
    }
}
