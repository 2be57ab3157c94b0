using Newtonsoft.Json.Linq;
using static Fenwick.Game.Backend.CloudScript;

namespace Fenwick.Game.Backend;

public static partial class PlayfabFunctionHandler
{
    private const float RetrySeconds = 1;
    private const int MaxLoggedResultLength = 200;

    /// <summary>Cycles of one wait after which the player is told that the connection is gone.</summary>
    private const int QuietRetries = 4;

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

    private static void OnSharedPlayfabResult(CloudResult result)
    {
        var call = (PlayfabExecuteCloudScriptCustomData)result.CustomData!;
        if (result.Error == null)
            KeptCalls.Remove(call.Request!);
        if (STOP_FUNCTONS)
            return;
        call.Pending = result;
        if (!_closing)
            Routine.Start(DelayedOnSharedPlayfabResultCoroutine(result));
    }

    private static IEnumerable<Wait> DelayedOnSharedPlayfabResultCoroutine(CloudResult result)
    {
        var call = (PlayfabExecuteCloudScriptCustomData)result.CustomData!;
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
        var request = call.Request!;
        var parameters = $"|Parameters:{request.FunctionParameter}";
        if (result.Error is { } fault)
        {
            var refused = !CountServerError(result.FunctionName, fault.Error);
            if (refused)
                KeptCalls.Remove(request);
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
        CrashlyticsEventSettings.Log(
            lead
                + (
                    result.FunctionResult is { Type: not JTokenType.Null } && text.Length < MaxLoggedResultLength
                        ? text
                        : "TOO LONG"
                )
                + parameters
        );

        if (_inFlight == call)
            SetExecutionAvaible();
        // A retry that still waits must keep a second item from starting beside it.
        _currentlyExecutionIsTrying = _retry.IsRunning;
        result.CustomData = call.CustomData;
        // A caller that throws must not leave the calls behind it waiting.
        Log.Guard(() => call.ResultCallback?.Invoke(result));
        // Whatever the game has already shown of a refused change, the server does not hold.
        if (ClanAnswers.IsRefusal(text) && PlayfabDataManager.Instance.Exists())
            PlayfabDataManager.Instance.ReadAgainAfterRefusal();
        ControlNextExecution();
    }

    private static void OnSharedPlayfabError(BackendError error)
    {
        var call = (PlayfabExecuteCloudScriptCustomData)error.CustomData!;
        var request = call.Request!;
        if (IsHopeless(call, error.Error))
            KeptCalls.Remove(request);
        // A reconnection that a call fails gives the player the notice's buttons back.
        if (PopupRenderViewMonoInternetConnection.Reconnecting is { } notice && notice.Exists())
            notice.OnPlayfabError(error);
        if (STOP_FUNCTONS || !QualityManager.Instance.Exists())
            return;
        if (error.Error == BackendErrorCode.CloudScriptNotFound && AppInitializer.Instance.Exists())
        {
            AppInitializer.OpenForceUpdatePanel();
            return;
        }

        var function = request.FunctionName;
        var details = $"{function}|{error.Report}|Parameters : {request.FunctionParameter}";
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

    /// <summary>The call keeps its request id, and waits at the head of the queue: an older write must not land after a newer one.</summary>
    private static void Retry(PlayfabExecuteCloudScriptCustomData call)
    {
        // After a clear, the session may be another account's.
        if (_inFlight != call)
            return;
        _inFlight = null;
        Enqueue(call, atHead: true);
        WaitAndRetry(call);
    }

    private static void WaitAndRetry(PlayfabExecuteCloudScriptCustomData record)
    {
        if (!_retry.IsRunning && QualityManager.Instance.Exists())
            _retry = QualityManager.Instance.StartRoutine(ConnectionWaitAndRetry(record));
    }

    /// <summary>Frees the place that a failed call held while it waited.</summary>
    private static void EndWait()
    {
        _currentlyExecutionIsTrying = false;
        if (_inFlight == null)
            _isExecutionAvaible = true;
    }

    /// <summary>One wait at a time: a failed call that it stands for is at the head of the queue, so what it starts next is that call's re-send.</summary>
    private static IEnumerable<Wait> ConnectionWaitAndRetry(PlayfabExecuteCloudScriptCustomData record)
    {
        _currentlyExecutionIsTrying = true;
        while (true)
        {
            if (record.RetryCount++ >= QuietRetries)
                GameConfig.NoInternet = true;
            yield return Wait.Seconds(RetrySeconds);
            if (!IsLoggedIn)
                GameConfig.NoInternet = true;
            else if (!IsOffline)
                break;
        }
        _retry = default;
        EndWait();
        ControlNextExecution();
    }
}
