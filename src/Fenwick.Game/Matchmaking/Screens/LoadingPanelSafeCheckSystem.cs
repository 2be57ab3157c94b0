/*
 * Counts the time since its object was enabled and, at the limit, deactivates the object and
 * raises Expired.
 */
namespace Fenwick.Game.Matchmaking.Screens;

/// <summary>Hides a loading panel that nobody has closed in time.</summary>
public sealed class LoadingPanelSafeCheckSystem : Component
{
    private float _safeCheckTime = 20;
    private float _safeCheckTimer;

    public float SafeCheckTime
    {
        get => _safeCheckTime;
        set => _safeCheckTime = value;
    }

    public event Action? Expired;

    /// <summary>
    /// A panel closed in time starts from zero when shown again.
    /// </summary>
    protected override void OnEnable() => _safeCheckTimer = 0;

    protected override void OnUpdate()
    {
        _safeCheckTimer += Clock.Delta;
        if (_safeCheckTimer < _safeCheckTime)
            return;
        // Hiding comes first, so Expired's handlers find the panel inactive.
        _safeCheckTimer = 0;
        Object.SetActive(false);
        Expired?.Invoke();
    }
}
