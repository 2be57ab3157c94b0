/*
 * Tracks whether the game can reach its backend and decides when to tell the player. Callers
 * report through NoInternet, ResetGameOnInternetConnectionTry or InstantServerError, which write
 * to shared static state, and CheckConnection polls that state and opens the popup once an outage
 * has lasted long enough. The failing function and its error are kept beside it for the popup path
 * and for analytics.
 */
namespace Fenwick.Game.Core;

public static partial class GameConfig
{
    public const int SERVER_ERROR_TRY_COUNT = 3;

    private const float OutageGraceSeconds = 2;

    private static int _resetGameOnInternetConnectionTry;
    private static bool _noInternet;

    /// <summary>The backend function whose failure set the connection state.</summary>
    public static string? ServerConnectionFunction { get; set; }
    public static string? ServerConnectionFunctionError { get; set; }

    /// <summary>When the connection was last found up.</summary>
    public static float LastInventerAvaibleTime;

    /// <summary>
    /// Without a player id there is no grace and the popup may come at the next check; with one, an
    /// outage must last more than 2 seconds.
    /// </summary>
    public static float SHOW_CONNECTION_POPUP_AFTER_TIME =>
        string.IsNullOrEmpty(PlayfabDataManager.LocalPlayerPlayfabID) ? 0 : OutageGraceSeconds;

    public static bool NoInternet
    {
        get => _noInternet;
        set
        {
            // Reports only the change from up to down, so repeated true values during one outage
            // do not fill the log.
            if (value && !_noInternet)
                ReportWithCaller("No Connection from : ");
            _noInternet = value;
        }
    }

    /// <summary>Each true counts one server error and false forgets them; reads true from the third on.</summary>
    public static bool ResetGameOnInternetConnectionTry
    {
        get => _resetGameOnInternetConnectionTry >= SERVER_ERROR_TRY_COUNT;
        set
        {
            if (!value)
            {
                _resetGameOnInternetConnectionTry = 0;
                return;
            }
            // Checked before the increment, so the third true, with the count at 2, is the first
            // to report. Further ones report again until false resets the count.
            if (_resetGameOnInternetConnectionTry >= SERVER_ERROR_TRY_COUNT - 1)
                ReportWithCaller("Server xReset from : ");
            _resetGameOnInternetConnectionTry++;
        }
    }

    /// <summary>Marks a failure that is not worth retrying.</summary>
    public static void InstantServerError(string? function, string? error)
    {
        // Writes the field directly, so the limit is reached at once without the server reset
        // report; NoInternet below goes through its setter and still reports a new outage.
        _resetGameOnInternetConnectionTry = SERVER_ERROR_TRY_COUNT;
        NoInternet = true;
        ServerConnectionFunction = function;
        ServerConnectionFunctionError = error;
    }

    /// <summary>Hands out the recorded failure, once.</summary>
    public static List<AnalyticParameter> GetServerConnectionAnalyticParameters()
    {
        if (string.IsNullOrEmpty(ServerConnectionFunction))
            return [];

        List<AnalyticParameter> parameters =
        [
            new("function_name", ServerConnectionFunction),
            new("error", ServerConnectionFunctionError),
        ];
        // Clearing the function name makes the next call return an empty list, so one failure is
        // not handed out twice.
        ServerConnectionFunction = ServerConnectionFunctionError = "";
        return parameters;
    }

    /// <summary>Runs once a second. The popup guards itself against opening twice.</summary>
    public static void CheckConnection()
    {
        // The time stands still during an outage. Last up at 10 with a grace of 2, a check at 12
        // does nothing and one at 13 opens the popup.
        if (!NoInternet)
            LastInventerAvaibleTime = Clock.Time;
        else if (Clock.Time - LastInventerAvaibleTime > SHOW_CONNECTION_POPUP_AFTER_TIME)
        {
            AppInitializer.InstantServerError(ServerConnectionFunction, ServerConnectionFunctionError);
            MainMenuFlowSettings.Instance?.ShowNoConnectionPopup(forceToOpen: false);
        }
    }

    private static void ReportWithCaller(string lead)
    {
        // The stack trace goes into the message because the exception is created but not thrown,
        // and so has no trace of its own. It shows who set the property.
        var message = lead + Environment.StackTrace;
        Log.Error(message);
        CrashlyticsEventSettings.LogException(new InvalidOperationException(message));
    }

    private static void ResetConnection()
    {
        // Resets the fields directly and not through the properties, and also drops any recorded
        // failure that was not yet handed out.
        _resetGameOnInternetConnectionTry = 0;
        _noInternet = false;
        LastInventerAvaibleTime = 0;
        ServerConnectionFunction = ServerConnectionFunctionError = null;
    }
}
