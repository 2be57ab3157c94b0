namespace Fenwick.Game.Backend;

/// <summary>Published whenever something joins the call queue.</summary>
public readonly record struct PlayfabFunctionHandlerExecutionUpdate;

/// <summary>
/// The one road to the cloud functions: an ordered queue with one item in flight. A call that fails is sent again until
/// it succeeds or all traffic stops, so callers only ever hear of success.
/// </summary>
public static partial class PlayfabFunctionHandler
{
    public const float PLAYFAB_EXECUTION_RESULT_DELAY = 2;
    public const float PLAYFAB_UPDATE_DATA_EXECUTION_RESULT_DELAY = 1;

    /// <summary>From this many waiting items on, the loading window blocks the menu.</summary>
    public const int MAX_EXECUTION_COUNT_FOR_LOADING = 25;

    private const string StopLog = "#Playfab#stop functions";

    private static readonly LinkedList<IExecutable> _orderedExecutionQueue = [];
    private static IExecutable? _inFlight;

    static PlayfabFunctionHandler() => Runtime.Resetting += ClearOrderedExecutionQueue;

    private interface IExecutable
    {
        void Execute();
    }

    /// <summary>While set, nothing is sent, queued or dispatched. Changes are kept for the next start.</summary>
    public static bool STOP_FUNCTONS { get; set; }
    public static bool IsBusy => _orderedExecutionQueue.Count > 0;
    public static int ExecutionQueueCount => _orderedExecutionQueue.Count;

    /// <summary>Nothing waits and nothing is in flight.</summary>
    public static bool IsIdle => !IsBusy && _inFlight == null;

    private static bool IsStopped => STOP_FUNCTONS || GameConfig.ResetGameOnInternetConnectionTry;
    private static bool IsLoggedIn => BackendClient.HasCurrent && BackendClient.Current.IsLoggedIn;
    private static bool IsOffline => (GameConfig.NoInternet && !_closing) || !IsLoggedIn;

    /// <param name="customData">Comes back in the result.</param>
    /// <param name="extraDelay">Seconds added to the pause before the result, if the call goes out at once.</param>
    public static void ExecuteCloudScript(
        CloudRequest request,
        Action<CloudResult>? resultCallback = null,
        object? customData = null,
        float extraDelay = 0
    )
    {
        KeptCalls.Add(request);
        if (IsStopped)
        {
            Log.Info($"{StopLog}: {request.FunctionName}");
            return;
        }
        var goesNow = IsIdle && !IsOffline;
        var call = new PlayfabExecuteCloudScriptCustomData(request, resultCallback, customData)
        {
            ExtraDelay = goesNow ? extraDelay : 0,
        };
        CrashlyticsEventSettings.Log(
            $"#Playfab#Execute Cloud Script:{request.FunctionName}.JSON:{WireJson.Write(call.Request)}"
        );
        if (goesNow)
        {
            Begin(call);
            return;
        }
        Enqueue(call);
        TryExecutingCustomActions();
    }

    /// <summary>Sends what an earlier run has left unanswered, without the pauses. A start does so before it loads the player.</summary>
    public static void SendKeptCalls()
    {
        foreach (var request in KeptCalls.Read())
            Enqueue(
                new PlayfabExecuteCloudScriptCustomData(request, null, null)
                {
                    ExtraDelay = -PLAYFAB_EXECUTION_RESULT_DELAY,
                    IsFromEarlierRun = true,
                }
            );
        TryExecutingCustomActions();
    }

    /// <summary>Queues work that must run in order with the cloud calls. Follow it with <see cref="TryExecutingCustomActions"/>.</summary>
    /// <param name="completion">To be called when the work is done, or the queue waits for good. Null when the queue is stopped.</param>
    public static void AddCustomActionToExecutionQueue<T>(T targetObject, Action<T> action, out Action? completion) =>
        AddCustomActionToExecutionQueue(() => action(targetObject), out completion);

    public static void AddCustomActionToExecutionQueue(Action action, out Action? completion)
    {
        if (IsStopped)
        {
            Log.Info(StopLog);
            completion = null;
            return;
        }
        var item = new CustomActionToOrder(action);
        completion = () => OnCustomActionCompleted(item);
        Enqueue(item);
    }

    /// <summary>Starts the next item, unless a retry is waiting and will do so itself.</summary>
    public static void TryExecutingCustomActions()
    {
        if (!_retry.IsRunning)
            ControlNextExecution();
    }

    /// <summary>Empties the queue, without callbacks. A call that is out is still answered, and changes stay in <see cref="KeptCalls"/>.</summary>
    public static void ClearOrderedExecutionQueue()
    {
        _orderedExecutionQueue.Clear();
        _retry.Stop();
        _inFlight = null;
        STOP_FUNCTONS = false;
    }

    private static void Enqueue(IExecutable item)
    {
        _orderedExecutionQueue.AddLast(item);
        MessageBroker.Publish(new PlayfabFunctionHandlerExecutionUpdate());
    }

    private static void OnCustomActionCompleted(IExecutable item)
    {
        Release(item);
        ControlNextExecution();
    }

    /// <summary>An item from before a clear must not free the place of the one that is in flight now.</summary>
    private static void Release(IExecutable item)
    {
        if (_inFlight == item)
            _inFlight = null;
    }

    private static void ControlNextExecution()
    {
        if (IsStopped || _inFlight != null || _orderedExecutionQueue.First?.Value is not { } next)
            return;
        if (IsOffline)
        {
            WaitAndRetry();
            return;
        }
        _orderedExecutionQueue.RemoveFirst();
        Begin(next);
    }

    private static void Begin(IExecutable item)
    {
        _inFlight = item;
        item.Execute();
    }

    private sealed class CustomActionToOrder(Action action) : IExecutable
    {
        public void Execute() => action();
    }

    private sealed class PlayfabExecuteCloudScriptCustomData : IExecutable
    {
        public PlayfabExecuteCloudScriptCustomData(
            CloudRequest request,
            Action<CloudResult>? resultCallback,
            object? customData
        )
        {
            // The call may wait for long, and must carry the values of the moment at which it was made.
            request.FunctionParameter = new Newtonsoft.Json.Linq.JRaw(WireJson.Write(request.FunctionParameter));
            (Request, ResultCallback, CustomData) = (request, resultCallback, customData);
        }

        public CloudRequest Request { get; }
        public Action<CloudResult>? ResultCallback { get; }
        public object? CustomData { get; }
        public float ExtraDelay { get; set; }
        public bool IsFromEarlierRun { get; init; }

        /// <summary>The answer, from its arrival until it is dispatched.</summary>
        public CloudResult? Pending { get; set; }

        public void Execute() =>
            BackendClient.Current.Send(
                Routes.Function,
                Request,
                result => OnSharedPlayfabResult(this, result),
                error => OnSharedPlayfabError(this, error)
            );
    }
}
