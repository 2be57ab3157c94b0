namespace Fenwick.Game.Match.Combat.Targets;

/// <summary>Hears of volumes that are entered, and of targets that are bumped into.</summary>
public interface ITriggerAndCollisionDetector : ITriggerDetector
{
    void OnCollisionDetection(TriggerMono target);

    void OnCollisionDetectionEnd(TriggerMono target);

    /// <summary>It bumped into a solid that is no target, such as the unseen fence round the playing area.</summary>
    void OnCollisionWithFence();
}

/// <summary>A trigger detector that also reports the solid targets that it touches.</summary>
public sealed class TriggerAndCollisionDetectorMono : TriggerDetectorMono
{
    private ITriggerAndCollisionDetector? _triggerAndCollisionDetector;

    public void InitializeTriggerAndCollisionDetector(ITriggerAndCollisionDetector detector, bool checkExistingTriggers)
    {
        Initialize(detector, checkExistingTriggers);
        _triggerAndCollisionDetector = detector;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_triggerAndCollisionDetector is null)
            return;
        var other = collision.Other;
        if (!IgnoreTag && !IsTagged(other))
            Log.Error($"trigger mono tag doesnt exit:{other.Name} // {Name}");
        else if (other.GetTriggerMono() is { } target)
            _triggerAndCollisionDetector.OnCollisionDetection(target);
        else if (!RaycastTriggerMono.IsScenery(other))
            _triggerAndCollisionDetector.OnCollisionWithFence();
        else
            Log.Error($"trigger mono doesnt exit:{other.Name} // {Name}");
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (IsTagged(collision.Other) && collision.Other.GetTriggerMono() is { } target)
            _triggerAndCollisionDetector?.OnCollisionDetectionEnd(target);
    }
}
