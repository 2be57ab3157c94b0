/*
 * Marks the services as ready and completes at once, while a routine it leaves behind waits for
 * the player's data and then reports the account's first session on this device.
 */
using System.Globalization;
using Property = Fenwick.Game.Core.Tables.Marrow_Library.FirebaseRemoteConfig.UserProperty;

namespace Fenwick.Game.Startup.Steps;

/// <summary>Opens the analytics and crash services, and reports an account's first session on this device.</summary>
public sealed class InitializerFirebase : InitializerBase
{
    private const string FirstSessionKey = "firebaseFirstSessionEventKey_v12.7_";

    static InitializerFirebase() => Runtime.Resetting += () => IsReadyDependency = false;

    public static bool IsReadyDependency { get; set; }

    protected override void StartInitialization()
    {
        IsReadyDependency = true;
        // No owner is given, because the step ends on the next line and a routine of its own would
        // stop before the data arrived.
        Routine.Start(ReportFirstSession());
        OnInializationCompleted();
    }

    private static IEnumerable<Wait> ReportFirstSession()
    {
        yield return Wait.Until(() => PlayfabDataManager.Instance?.IsLocalDataReady == true);
        var id = PlayfabDataManager.LocalPlayerPlayfabID;
        DeviceServices.Analytics.SetUserProperty(Property.user_id, id);
        if (Prefs.Plain.HasKey(FirstSessionKey + id))
            yield break;
        // Noted before the event goes out, so a later launch with the same id stops at the check
        // above. Another account has its own key and reports for itself.
        Prefs.Plain.SetInt(FirstSessionKey + id, 1);

        var player = PlayfabDataManager.Instance.LocalPlayerData;
        AnalyticParameter user = new(Property.user_id, id),
            device = new(Property.adjust_id, Marrow_Library.DeviceUniqueIdentifier);
        // An older account that is new to this device also sends its creation date and its value
        // so far, which a fresh one leaves out.
        if (PlayfabDataManager.NewCreatedAccountFirstSession)
            AnalyticsSettings.LogEvent(
                "user_created",
                new("user_created_version", GameConfig.AppVersion),
                user,
                device
            );
        else
            AnalyticsSettings.LogEvent(
                "first_session",
                user,
                device,
                new(
                    Property.user_created_time,
                    player.CreatedTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)
                ),
                new(Property.value_to_date, player.TotalValueToDateInUSD)
            );
    }
}
