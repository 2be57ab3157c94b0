using static Fenwick.Game.Backend.CloudScript;

namespace Fenwick.Game.Backend;

public static partial class PlayfabFunctionHandler
{
    private const float RetrySeconds = 1;
    private const int MaxLoggedResultLength = 200;

    private static RoutineHandle _retry;

    private static bool LogsEvents => DebugSettings.IsLoaded && DebugSettings.Instance.LogPlayfabEvents;

    public static bool IsSafeToRetry(BackendErrorCode code) =>
        code
            is BackendErrorCode.ConnectionError
                or BackendErrorCode.InternalServerError
                or BackendErrorCode.ServiceUnavailable
                or BackendErrorCode.DownstreamServiceUnavailable
                or BackendErrorCode.InvalidAPIEndpoint
                or BackendErrorCode.APIClientRequestRateLimitExceeded
                or BackendErrorCode.CloudScriptExecutionTimeLimitExceeded
                or BackendErrorCode.OverLimit
                or BackendErrorCode.DataUpdateRateExceeded
                or BackendErrorCode.APIConcurrentRequestLimitExceeded;

    /// <summary>Results are paced, except those for which the player sits waiting.</summary>
    private static bool WaitEnabled(CloudResult result) =>
        result.FunctionName
            is not (
                FunctionNames.RequestUpgradeItem
                or FunctionNames.RequestCollectTimedItem
                or FunctionNames.GetAllData
                or FunctionNames.GetAllClanData
                or FunctionNames.RequestResetDailyProgress
            );

    private static void OnSharedPlayfabResult(PlayfabExecuteCloudScriptCustomData call, CloudResult result)
    {
        if (result.Error == null)
            KeptCalls.Remove(call.Request);
        if (STOP_FUNCTONS)
            return;
        call.Pending = result;
        if (!_closing)
            Routine.Start(DelayedOnSharedPlayfabResultCoroutine(call, result));
    }

    private static IEnumerable<Wait> DelayedOnSharedPlayfabResultCoroutine(
        PlayfabExecuteCloudScriptCustomData call,
        CloudResult result
    )
    {
        if (call.ExtraDelay + PLAYFAB_EXECUTION_RESULT_DELAY > 0 && WaitEnabled(result))
            yield return Wait.Seconds(PLAYFAB_EXECUTION_RESULT_DELAY);
        if (IsStopped)
            yield break;
        if (call.ExtraDelay > 0)
            yield return Wait.Seconds(call.ExtraDelay);
        Dispatch(call);
    }

    private static void Dispatch(PlayfabExecuteCloudScriptCustomData call)
    {
        if (call.Pending is not { } result)
            return;
        call.Pending = null;
        var parameters = $"|Parameters:{call.Request.FunctionParameter}";
        if (result.Error is { } fault)
        {
            var refused = !CountServerError(result.FunctionName, fault.Error);
            if (refused)
                KeptCalls.Remove(call.Request);
            else
                Retry(call);
            var report = $"#Playfab#|Result|Error|{result.FunctionName}|{fault.Message}:{fault.StackTrace}{parameters}";
            if (LogsEvents)
                Log.Error(report);
            CrashlyticsEventSettings.LogException(new InvalidOperationException(report));
            if (refused && call.CustomData is IRequestError { ErrorCallback: { } error })
                Log.Guard(() => error(fault.Message));
            return;
        }

        var lead = $"#Playfab#|Result|{result.FunctionName}|";
        var text = result.Text;
        if (LogsEvents)
            Log.Info(lead + text + parameters);
        CrashlyticsEventSettings.Log(lead + (text.Length < MaxLoggedResultLength ? text : "TOO LONG") + parameters);

        Release(call);
        result.CustomData = call.CustomData;
        // A caller that throws must not leave the calls behind it waiting.
        Log.Guard(() => call.ResultCallback?.Invoke(result));
        // Whatever the game has already shown of a refused change, the server does not hold.
        if (ClanAnswers.IsRefusal(text) && PlayfabDataManager.Instance.Exists())
            PlayfabDataManager.Instance.ReadAgainAfterRefusal();
        ControlNextExecution();
    }

    private static void OnSharedPlayfabError(PlayfabExecuteCloudScriptCustomData call, BackendError error)
    {
        if (IsHopeless(call, error.Error))
            KeptCalls.Remove(call.Request);
        if (STOP_FUNCTONS || !PlayfabDataManager.Instance.Exists())
            return;
        if (error.Error == BackendErrorCode.CloudScriptNotFound && AppInitializer.Instance.Exists())
        {
            AppInitializer.OpenForceUpdatePanel();
            return;
        }

        var function = call.Request.FunctionName;
        var details = $"{function}|{error.Report}|Parameters : {call.Request.FunctionParameter}";
        if (LogsEvents)
            Log.Error($"#Playfab#|Error|{error.Error}|{details}");
        CrashlyticsEventSettings.LogException(new InvalidOperationException($"Playfab|Error|{details}"));
        AppInitializer.InstantServerError(function, error.Error.ToString());

        if (!IsSafeToRetry(error.Error) || !NetworkChatHandler.IsInitialized)
        {
            if (error.HttpCode >= (int)System.Net.HttpStatusCode.BadRequest)
                GameConfig.NoInternet = true;
            else if (!CountServerError(function, error.Error.ToString()))
                return;
        }
        Retry(call);
    }

    /// <summary>A call that the server will never take must not be kept, or it would hold up every later start.</summary>
    private static bool IsHopeless(PlayfabExecuteCloudScriptCustomData call, BackendErrorCode error) =>
        error switch
        {
            BackendErrorCode.NotAuthenticated => false,
            BackendErrorCode.InternalServerError => call.IsFromEarlierRun,
            _ => !IsSafeToRetry(error),
        };

    /// <summary>False when this was the error that stops all traffic.</summary>
    private static bool CountServerError(string function, string error)
    {
        GameConfig.ResetGameOnInternetConnectionTry = true;
        if (!GameConfig.ResetGameOnInternetConnectionTry)
            return true;
        GameConfig.InstantServerError(function, error);
        return false;
    }

    /// <summary>The call keeps its request id, and its place at the head: an older write must not land after a newer one.</summary>
    private static void Retry(PlayfabExecuteCloudScriptCustomData call)
    {
        // After a clear, the session may be another account's.
        if (_inFlight != call)
            return;
        _inFlight = null;
        call.ExtraDelay = 0;
        _orderedExecutionQueue.AddFirst(call);
        WaitAndRetry();
    }

    private static void WaitAndRetry()
    {
        if (!_retry.IsRunning && PlayfabDataManager.Instance.Exists())
            _retry = PlayfabDataManager.Instance.StartRoutine(ConnectionWaitAndRetry());
    }

    private static IEnumerable<Wait> ConnectionWaitAndRetry()
    {
        do
        {
            yield return Wait.Seconds(RetrySeconds);
            if (!IsLoggedIn)
                GameConfig.NoInternet = true;
        } while (IsOffline);
        _retry = default;
        ControlNextExecution();
    }
}
