namespace Fenwick.Game.Startup.Steps;

/// <summary>A step that asks the backend. An outdated game or a banned account ends start-up; any other error is retried.</summary>
public abstract class InitializerPlayfabRequestBase : InitializerBase
{
    private const float BanDelay = 1;

    /// <summary>The last step that the backend failed, and with which code.</summary>
    public static string? ErrorFunction;
    public static string? ErrorReason;

    protected virtual void OnPlayfabError(BackendError error)
    {
        (ErrorFunction, ErrorReason) = (Name, error.Error.ToString());
        Log.Error($"{Name}--OnPlayfabError : {error.Error}--{error.Report}");
        if (error.Error == BackendErrorCode.CloudScriptNotFound && AppInitializer.IsLoaded)
            AppInitializer.OpenForceUpdatePanel();
        else if (error.Error == BackendErrorCode.AccountBanned)
            ShowBan(error);
        else
            OnError();
    }

    /// <summary>Sends a request whose result completes the step, unless that has ended meanwhile.</summary>
    protected void Ask<TRequest, TResult>(ApiRoute<TRequest, TResult> route, TRequest request, Action<TResult> use)
        where TResult : BackendResult =>
        BackendClient.Current.Send(
            route,
            request,
            result =>
            {
                if (IsDestroyed)
                    return;
                use(result);
                OnInializationCompleted();
            },
            OnPlayfabError
        );

    private static void ShowBan(BackendError error)
    {
        Routine.After(BanDelay, () => Stage.Load(Marrow_Library.SceneIndex.BAN));
        GameConfig.BanReason = "";
        foreach (var (reason, expiry) in error.ErrorDetails ?? [])
        {
            var line = $"Account banned. Reason : {reason}\t. Expires in UTC: {expiry.FirstOrDefault()}";
            GameConfig.BanReason += line + "\n";
            DeviceServices.Crashes.Report(new InvalidOperationException(line));
        }
    }
}
