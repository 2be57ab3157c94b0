namespace Fenwick.Game.Match.Combat.Targets;

/// <summary>Hears of the volumes that a <see cref="TriggerDetectorMono"/> enters and leaves.</summary>
public interface ITriggerDetector
{
    void OnTriggerDetection(TriggerMono volume);

    void OnTriggerDetectionEnd(TriggerMono volume);
}

/// <summary>Tells its owner which volumes the colliders on its object are in, also when a volume comes or goes around it.</summary>
public class TriggerDetectorMono : ContactSensor
{
    private const float BodyRadius = 0.25f;
    private const float BodyHeight = 1.8f;

    private readonly Dictionary<TriggerMono, Collider> _activatedColliderList = [];
    private ITriggerDetector? _triggerDetector;
    private IDisposable? _activationChanges;

    /// <summary>Also reports entering volumes that lack the tag.</summary>
    public bool IgnoreTag;

    /// <summary>A detector the size of a standing player, on an object of its own above <paramref name="feet"/>.</summary>
    public static TriggerDetectorMono AddAround(SceneObject feet)
    {
        var sensor = feet.Child(nameof(TriggerDetectorMono), new Vector3(0, BodyHeight / 2, 0));
        sensor.Layer = Marrow_Library.Layers.Character;
        sensor.Add<CapsuleCollider>(capsule =>
            (capsule.IsTrigger, capsule.Radius, capsule.Height) = (true, BodyRadius, BodyHeight)
        );
        return sensor.Add<TriggerDetectorMono>();
    }

    public void Initialize(ITriggerDetector? detector, bool checkExistingTriggers)
    {
        if (detector is not null)
            _activationChanges ??= MessageBroker
                .Subscribe<EventTriggerMonoActivationChange>(change =>
                    OnTriggerMonoActivationChange(change.TriggerMono, change.Active)
                )
                .AddTo(Object);
        _triggerDetector = detector;
        if (checkExistingTriggers)
            Routine.Start(CheckExistingTriggers(), owner: this);
    }

    public void OnTriggerMonoExit(TriggerMono volume)
    {
        _triggerDetector?.OnTriggerDetectionEnd(volume);
        _activatedColliderList.Remove(volume);
    }

    public void OnTriggerMonoActivationChange(TriggerMono volume, bool active)
    {
        if (!Object.Exists())
            return;
        if (_activatedColliderList.ContainsKey(volume))
        {
            if (!active)
                OnTriggerMonoExit(volume);
        }
        else if (active && volume.InsideTheCollider(Transform.Position))
            OnTriggerEnter(volume.GetCollider());
    }

    protected static bool IsTagged(Collider collider) => collider.Object.Tag == Marrow_Library.TAG_Triggers;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_triggerDetector is not null)
            Routine.Start(CheckExistingTriggers(), owner: this);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_triggerDetector is null || !(IgnoreTag || IsTagged(other)))
            return;
        if (other.GetTriggerMono() is not { } volume)
        {
            Log.Error($"trigger mono doesnt exit:{other.Name} // {Name}");
            return;
        }
        _activatedColliderList[volume] = other;
        _triggerDetector.OnTriggerDetection(volume);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (_triggerDetector is not null && IsTagged(other) && other.GetTriggerMono() is { } volume)
            OnTriggerMonoExit(volume);
    }

    /// <summary>Catches up with what happened while the detector was off.</summary>
    private IEnumerable<Wait> CheckExistingTriggers()
    {
        yield return Wait.Frame;
        // A volume that the detector's collider still touches stays, since its entry would never be reported again.
        foreach (var volume in _activatedColliderList.Keys.ToArray())
            if (
                !volume.InsideTheCollider(Transform.Position)
                && !IsInside(_activatedColliderList.GetValueOrDefault(volume))
            )
                OnTriggerMonoExit(volume);
        foreach (
            var volume in TriggerMono
                .AllTriggerList.Where(volume => volume.InsideTheCollider(Transform.Position))
                .ToArray()
        )
            OnTriggerEnter(volume.GetCollider());
    }
}
