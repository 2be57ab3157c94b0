namespace Fenwick.Game.Match.Combat.Targets;

/// <summary>Hears of every solid thing that a <see cref="CollisionDetectorMono"/> touches.</summary>
public interface ICollisionDetector
{
    void OnCollisionDetection(Collision collision);

    void OnCollisionDetectionEnd(Collision collision);
}

/// <summary>Hands the collisions of its object to its owner.</summary>
public sealed class CollisionDetectorMono : ContactSensor
{
    private ICollisionDetector? _collisionrDetector;

    public void Initialize(ICollisionDetector? detector) => _collisionrDetector = detector;

    protected override void OnCollisionEnter(Collision collision) =>
        _collisionrDetector?.OnCollisionDetection(collision);

    protected override void OnCollisionExit(Collision collision) =>
        _collisionrDetector?.OnCollisionDetectionEnd(collision);
}
