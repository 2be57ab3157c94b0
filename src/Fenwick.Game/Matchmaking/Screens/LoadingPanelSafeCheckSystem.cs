namespace Fenwick.Game.Matchmaking.Screens;

/// <summary>Hides a loading panel that nobody has closed in time.</summary>
public sealed class LoadingPanelSafeCheckSystem : Component
{
    private float _safeCheckTimer;

    public float SafeCheckTime { get; set; } = 20;

    public event Action? Expired;

    protected override void OnEnable() => _safeCheckTimer = 0;

    protected override void OnUpdate()
    {
        _safeCheckTimer += Clock.Delta;
        if (_safeCheckTimer < SafeCheckTime)
            return;
        Object.SetActive(false);
        Expired?.Invoke();
    }
}
