/*
 * Hands the timed item rules from the title data, and then the player's own records, to
 * TimedItemsSettings. If that throws, it logs the exception with a code for the state of the data
 * sources.
 */
namespace Fenwick.Game.Economy.Chests.Timed;

/// <summary>Loads the timed items at start. A failure is reported and passed over: the items then stay empty and charge nothing.</summary>
public sealed class InitializerTimedItemsSettings : InitializerBase
{
    protected override void StartInitialization()
    {
        try
        {
            Load();
        }
        catch (Exception error)
        {
            CrashlyticsEventSettings.LogException(error);
            // Later checks overwrite earlier ones, so the code names the last one that holds:
            // settings not loaded together with missing player custom data gives 337, not 333. It
            // stays -1 if none holds.
            var code = -1;
            if (!TimedItemsSettings.IsLoaded)
                code = 333;
            if (!PlayfabDataManager.Instance.Exists())
                code = 334;
            else if (PlayfabDataManager.Instance.TitleData is null)
                code = 335;
            if (!PlayfabLocalLayer.Instance.Exists())
                code = 336;
            else if (PlayfabLocalLayer.Instance.PlayerCustomData is null)
                code = 337;
            var message =
                $"{code} : Initializer Timed Item Settings error. Is new player : {PlayfabDataManager.NewCreatedAccountFirstSession}";
            Log.Error(message);
            CrashlyticsEventSettings.LogException(new InvalidOperationException(message));
        }
        // Stands outside the try, so initialization is reported complete after a failure as well.
        OnInializationCompleted();
    }

    private static void Load()
    {
        var title = PlayfabDataManager.Instance.TitleData?.GetValueOrDefault(Keys.TitleData.TimedItemSettings);
        TimedItemsSettings.Instance.InitializeTitleData(title ?? "");
        TimedItemsSettings.Instance.InitializePlayerData(
            PlayfabLocalLayer.Instance.GetCustomData(Keys.PlayerCustomData.TimedItemData) ?? ""
        );
    }
}
