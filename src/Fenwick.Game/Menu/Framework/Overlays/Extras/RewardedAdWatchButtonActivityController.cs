namespace Fenwick.Game.Menu.Framework.Overlays.Extras;

/// <summary>Shows a button's waiting part while no rewarded ad is ready, and keeps asking once a second until one is.</summary>
public class RewardedAdWatchButtonActivityController : Component
{
    private const float PollSeconds = 1;

    private IDisposable? _watched;

    public SceneObject? NotActiveGameObject;

    private static bool IsReady => AdSettings.IsLoaded && AdSettings.Instance.IsTargetAdReady(AdTypes.RewardedVideo);

    public virtual void UpdateUI(bool isAdReady) => NotActiveGameObject?.SetActive(!isAdReady);

    public void OnRewardedVideoWatch(EventRewardedVideoWatch watched)
    {
        if (IsReady)
        {
            UpdateUI(true);
            return;
        }
        UpdateUI(false);
        Routine.StopOwnedBy(Object);
        Routine.Start(WaitForAdActivationCoroutine(), owner: Object);
    }

    /// <summary>From the fifth second on, ads are started for this player even if the ad service left them off.</summary>
    public IEnumerable<Wait> WaitForAdActivationCoroutine()
    {
        var waited = 0;
        var initialised = AdSettings.IsLoaded && AdSettings.Instance.AgentsInitialized;
        while (true)
        {
            if (IsReady)
            {
                UpdateUI(true);
                yield break;
            }
            yield return Wait.Seconds(PollSeconds);
            if (initialised || !AdSettings.IsLoaded)
                continue;
            if (++waited >= AdSettings.FORCE_ADS_INITIALIATION_WAIT_TIME_IN_SECONDS)
                AdSettings.Instance.InitAgents(true);
        }
    }

    protected override void OnCreate()
    {
        NotActiveGameObject?.SetActive(false);
        _watched = EventManager.Subscribe<EventRewardedVideoWatch>(OnRewardedVideoWatch);
    }

    protected override void OnDestroy()
    {
        _watched?.Dispose();
        Routine.StopOwnedBy(Object);
    }

    protected override void OnEnable()
    {
        Routine.StopOwnedBy(Object);
        if (IsReady)
        {
            UpdateUI(true);
            return;
        }
        UpdateUI(false);
        Routine.Start(WaitForAdActivationCoroutine(), owner: Object);
    }

    protected override void OnDisable() => Routine.StopOwnedBy(Object);
}

/// <summary>The same, with a part of its own that shows while an ad is ready.</summary>
public sealed class RewardedAdWatchButtonBothActivityController : RewardedAdWatchButtonActivityController
{
    public SceneObject? ActiveGameObject;

    public override void UpdateUI(bool isAdReady)
    {
        base.UpdateUI(isAdReady);
        ActiveGameObject?.SetActive(isAdReady);
    }
}
