namespace Fenwick.Game.Presentation.Effects;

/// <summary>A streak that flies from a muzzle to where the shot landed.</summary>
public class BulletTraceVFXRenderViewMono : AbstractVFXRenderViewMono<BulletTracedeRuntimeVFXData>
{
    private readonly float _onHitParticleDistanceThreshold = 1;
    private float _initializedTime;
    private float _latestDistance;
    protected bool _isActive;
    private bool _trailBegun;

    /// <summary>Parts that show only when the shooter is the local player's enemy, and only when he is not.</summary>
    public List<SceneObject> _enemyOnlyArray = [];
    public List<SceneObject> _friendOnlyArray = [];

    /// <summary>It has stopped for good.</summary>
    public bool IsFreezed;

    public override void StartVFX(BulletTracedeRuntimeVFXData data, Action? onCompleted = null)
    {
        base.StartVFX(data, onCompleted);
        _trailBegun = false;
        (IsFreezed, _initializedTime, _latestDistance, _isActive) = (false, Clock.Time, float.PositiveInfinity, true);
        foreach (var part in _enemyOnlyArray)
            part.SetActive(data.ShooterStats.IsEnemyToLocalPlayer);
        foreach (var part in _friendOnlyArray)
            part.SetActive(!data.ShooterStats.IsEnemyToLocalPlayer);
    }

    public void ResetTime() => _initializedTime = Clock.Time;

    protected override void OnReadyPooling() => this.MoveToPool();

    protected override void OnUpdate()
    {
        // The trail must have its first point at the muzzle before the trace moves off.
        if (!_isActive || CurrentVFXType != VFXTypes.Start || !_trailBegun)
            return;
        if (Clock.Time - _initializedTime > _currentEffectData!.Duration)
            TerminateVFX();
        else if (IsDistanceReached())
            EndVFX();
        else
            MoveUpdate();
    }

    protected override void OnLateUpdate() => _trailBegun = true;

    protected virtual bool IsDistanceReached()
    {
        var previous = _latestDistance;
        _latestDistance = Vector3.Distance(Transform.Position, _currentEffectData!.BulletTraceRenderData.End);
        return previous <= _onHitParticleDistanceThreshold || _latestDistance > previous;
    }

    // A frame's flight is several metres, which must not carry the streak through the wall that it hit.
    protected virtual void MoveUpdate() =>
        Transform.Position +=
            Transform.Forward
            * Math.Min(_currentEffectData!.BulletTraceRenderData.Speed * Clock.Delta, _latestDistance);

    protected override void Halt()
    {
        _isActive = false;
        base.Halt();
    }
}
