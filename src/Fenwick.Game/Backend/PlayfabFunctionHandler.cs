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

    /// <summary>The queue itself waits for the connection as long as it takes.</summary>
    public const float MAX_INTERNET_CONNECTION_WAIT_TIME = 5;

    private const string StopLog = "#Playfab#stop functions";

    /// <summary>While set, nothing is sent, queued or dispatched. Changes are kept for the next start.</summary>
    public static bool STOP_FUNCTONS;

    // A failed call goes back to the head, so that an older write never lands after a newer one.
    private static readonly LinkedList<IExecutable> _orderedExecutionQueue = [];
    private static bool _isExecutionAvaible = true;
    private static bool _currentlyExecutionIsTrying;

    /// <summary>What holds the queue while <see cref="_isExecutionAvaible"/> is false: a call or action from before a clear must not free its place.</summary>
    private static IExecutable? _inFlight;

    static PlayfabFunctionHandler() => Runtime.Resetting += ClearOrderedExecutionQueue;

    private interface IExecutable
    {
        void Execute();
    }

    public static bool IsBusy => _orderedExecutionQueue.Count > 0;
    public static int ExecutionQueueCount => _orderedExecutionQueue.Count;

    /// <summary>Nothing waits and nothing is in flight.</summary>
    public static bool IsIdle => !IsBusy && _isExecutionAvaible;

    private static bool IsStopped => STOP_FUNCTONS || GameConfig.ResetGameOnInternetConnectionTry;
    private static bool IsLoggedIn => BackendClient.HasCurrent && BackendClient.Current.IsLoggedIn;
    private static bool IsOffline => (GameConfig.NoInternet && !_closing) || !IsLoggedIn;

    /// <param name="errorCallback">Carried with the call and never called: a failed call is sent again instead.</param>
    /// <param name="customData">Comes back in the result.</param>
    /// <param name="direct">Only the queue's own sends, which come from its head, pass over what waits.</param>
    /// <param name="extraDelay">Seconds added to the pause before the result, if the call goes out at once.</param>
    public static void ExecuteCloudScript(
        CloudRequest request,
        Action<CloudResult>? resultCallback = null,
        Action<BackendError>? errorCallback = null,
        object? customData = null,
        bool direct = false,
        float extraDelay = 0
    )
    {
        // A call goes out only once the device keeps it, so that a change the server has taken is never lost to a crash;
        // the frame does not wait for the disk meanwhile.
        var kept = KeptCalls.Add(request, TryExecutingCustomActions);
        if (IsStopped)
        {
            Log.Info($"{StopLog}: {request.FunctionName}");
            return;
        }
        CrashlyticsEventSettings.Log(
            $"#Playfab#Execute Cloud Script:{request.FunctionName}.JSON:{WireJson.Write(request)}"
        );
        Send(
            new PlayfabExecuteCloudScriptCustomData(request, resultCallback, errorCallback, customData, extraDelay)
            {
                KeptNumber = kept,
            },
            direct
        );
    }

    /// <summary>Sends what an earlier run has left unanswered, without the pauses. A start does so before it loads the player.</summary>
    public static void SendKeptCalls()
    {
        foreach (var request in KeptCalls.Read())
            Enqueue(new PlayfabExecuteCloudScriptCustomData(request, null, null, null, 0) { IsFromEarlierRun = true });
        TryExecutingCustomActions();
    }

    /// <summary>Queues work that must run in order with the cloud calls. Follow it with <see cref="TryExecutingCustomActions"/>.</summary>
    /// <param name="completion">To be called when the work is done, or the queue waits for good. Null when the queue is stopped.</param>
    public static void AddCustomActionToExecutionQueue<T>(T targetObject, Action<T> action, out Action? completion) =>
        completion = AddCustomAction(new CustomActionToOrder<T>(targetObject, action));

    public static void AddCustomActionToExecutionQueue(Action action, out Action? completion) =>
        completion = AddCustomAction(new CustomActionToOrder(action));

    private static Action? AddCustomAction(IExecutable item)
    {
        if (IsStopped)
        {
            Log.Info(StopLog);
            return null;
        }
        lock (_orderedExecutionQueue)
        {
            Enqueue(item);
            return () =>
            {
                if (_inFlight == item)
                    OnCustomActionCompleted();
            };
        }
    }

    /// <summary>Starts the next item, unless a retry is waiting and will do so itself.</summary>
    public static void TryExecutingCustomActions()
    {
        if (!_currentlyExecutionIsTrying)
            ControlNextExecution();
    }

    /// <summary>Empties the queue, without callbacks. A call that is out is still answered, and changes stay in <see cref="KeptCalls"/>.</summary>
    public static void ClearOrderedExecutionQueue()
    {
        _orderedExecutionQueue.Clear();
        _retry.Stop();
        _retry = default;
        STOP_FUNCTONS = false;
        _currentlyExecutionIsTrying = false;
        SetExecutionAvaible();
    }

    /// <summary>Sends what comes from the queue or from a retry: with no pause of its own, and counting its retries anew.</summary>
    private static void ExecuteCloudScriptRequest(PlayfabExecuteCloudScriptCustomData record, bool direct)
    {
        if (IsStopped)
        {
            Log.Info($"{StopLog}: {record.Request?.FunctionName}");
            return;
        }
        if (!record.WaitedOnlyForDisk)
            record.ExtraDelay = record.IsFromEarlierRun ? -PLAYFAB_EXECUTION_RESULT_DELAY : 0;
        record.WaitedOnlyForDisk = false;
        record.RetryCount = 0;
        Send(record, direct);
    }

    private static void Send(PlayfabExecuteCloudScriptCustomData record, bool direct)
    {
        lock (_orderedExecutionQueue)
        {
            var waits = !_isExecutionAvaible || (IsBusy && !direct);
            if (waits || !record.IsOnDisk)
            {
                // One that would have gone out at once keeps its pause.
                record.WaitedOnlyForDisk = !waits;
                Enqueue(record, atHead: direct);
                // A queue that nothing drives would wait for the next call.
                TryExecutingCustomActions();
            }
            else if (IsOffline)
            {
                Enqueue(record, atHead: direct);
                WaitAndRetry(new PlayfabExecuteCloudScriptCustomData());
            }
            else
            {
                Occupy(record);
                BackendClient.Current.Send(
                    Routes.Function,
                    record.Request!,
                    OnSharedPlayfabResult,
                    OnSharedPlayfabError,
                    record
                );
            }
        }
    }

    private static void Enqueue(IExecutable item, bool atHead = false)
    {
        if (atHead)
            _orderedExecutionQueue.AddFirst(item);
        else
            _orderedExecutionQueue.AddLast(item);
        MessageBroker.Publish(new PlayfabFunctionHandlerExecutionUpdate());
    }

    private static void OnCustomActionCompleted()
    {
        SetExecutionAvaible();
        ControlNextExecution();
    }

    private static void ControlNextExecution()
    {
        if (STOP_FUNCTONS || !_isExecutionAvaible)
            return;
        lock (_orderedExecutionQueue)
        {
            // The head waits for the disk to keep it, and is sent again once it does; the rest wait behind it.
            if (_orderedExecutionQueue.First?.Value is not { } next)
                return;
            if (next is PlayfabExecuteCloudScriptCustomData { IsOnDisk: false })
                return;
            if (IsOffline)
            {
                WaitAndRetry(new PlayfabExecuteCloudScriptCustomData());
                return;
            }
            _orderedExecutionQueue.RemoveFirst();
            _inFlight = next;
            next.Execute();
            // Dropped, or done at once: the place is not held.
            if (_isExecutionAvaible)
                _inFlight = null;
        }
    }

    private static void Occupy(IExecutable item)
    {
        _inFlight = item;
        _isExecutionAvaible = false;
    }

    private static void SetExecutionAvaible()
    {
        _inFlight = null;
        _isExecutionAvaible = true;
    }

    private readonly record struct CustomActionToOrder : IExecutable
    {
        public readonly Action Action;

        public CustomActionToOrder(Action action) => Action = action;

        public void Execute()
        {
            _isExecutionAvaible = false;
            Action();
        }
    }

    private readonly record struct CustomActionToOrder<T> : IExecutable
    {
        public readonly T TargetObject;
        public readonly Action<T> Action;

        public CustomActionToOrder(T targetObject, Action<T> action) => (TargetObject, Action) = (targetObject, action);

        public void Execute()
        {
            _isExecutionAvaible = false;
            Action(TargetObject);
        }
    }

    /// <summary>One cloud call, or, without a request, a mark that only resumes the queue.</summary>
    private sealed class PlayfabExecuteCloudScriptCustomData : IExecutable
    {
        public readonly CloudRequest? Request;
        public readonly Action<CloudResult>? ResultCallback;
        public readonly Action<BackendError>? ErrroCallback;
        public readonly object? CustomData;
        public float ExtraDelay;
        public int RetryCount;

        public PlayfabExecuteCloudScriptCustomData() { }

        public PlayfabExecuteCloudScriptCustomData(
            CloudRequest request,
            Action<CloudResult>? resultCallback,
            Action<BackendError>? errorCallback,
            object? customData,
            float extraDelay
        )
        {
            // The call may wait for long, and must carry the values of the moment at which it was made.
            request.FunctionParameter = new Newtonsoft.Json.Linq.JRaw(WireJson.Write(request.FunctionParameter));
            (Request, ResultCallback, ErrroCallback, CustomData, ExtraDelay) = (
                request,
                resultCallback,
                errorCallback,
                customData,
                extraDelay
            );
        }

        /// <summary>The number of its keeping on the device; 0 for a call that is not kept.</summary>
        public long KeptNumber { get; init; }

        public bool IsOnDisk => KeptCalls.IsOnDisk(KeptNumber);

        /// <summary>Set while it is in the queue only because the device did not keep it yet.</summary>
        public bool WaitedOnlyForDisk { get; set; }

        /// <summary>Sent again by the next start, which does not pause for its answers.</summary>
        public bool IsFromEarlierRun { get; init; }

        /// <summary>The answer, from its arrival until it is dispatched.</summary>
        public CloudResult? Pending { get; set; }

        public void Execute() => ExecuteCloudScriptRequest(this, true);
    }
}
