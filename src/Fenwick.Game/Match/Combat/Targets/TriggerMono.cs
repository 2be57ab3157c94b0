namespace Fenwick.Game.Match.Combat.Targets;

/// <summary>Broker message: a volume has appeared or gone.</summary>
public sealed record EventTriggerMonoActivationChange(TriggerMono TriggerMono, bool Active);

/// <summary>A volume that detectors report: a ladder, a bomb site, a cloud of smoke. It sits on the object of its colliders.</summary>
public class TriggerMono : Component
{
    private const float InsideToleranceSquared = 1e-10f;

    /// <summary>The instance id of its transform.</summary>
    public int CustomInstanceId;
    public TriggerTypes TriggerType;
    private static readonly Dictionary<int, TriggerMono> AllTriggerDic = [];
    public static readonly List<TriggerMono> AllTriggerList = [];

    /// <summary>The dropped weapon that a pick-up volume belongs to.</summary>
    public ThirdPersonPlayerInGameInventoryWeaponView? ThirdPersonPlayerInGameInventoryWeaponView;
    private AimAssistTarget? _aimAssistTarget;
    private Collider[] _allColliders = [];
    public Color EfectColor = Color.White;

    /// <summary>The player that the volume belongs to; a hit target answers with its profile's.</summary>
    public virtual AimAssistTarget? AimAssistTarget
    {
        get => _aimAssistTarget;
        set => _aimAssistTarget = value;
    }
    public Collider[] AllColliders
    {
        get => _allColliders;
        set => _allColliders = value;
    }

    public bool IsAvailable =>
        this.Exists() && Object.ActiveInHierarchy && FindTrigger(mustBeEnabled: true) is not null;

    public static TriggerMono? GetTriggerMono(int transformId) => AllTriggerDic.GetValueOrDefault(transformId);

    /// <summary>Makes a volume of a collider, which becomes a trigger on the layer that shots and sight pass through.</summary>
    public static TriggerMono AddTo(Collider collider, TriggerTypes type)
    {
        collider.IsTrigger = true;
        collider.Object.Tag = Marrow_Library.TAG_Triggers;
        collider.Object.Layer =
            type == TriggerTypes.SmokeArea ? Marrow_Library.Layers.TransparentFX : Marrow_Library.Layers.Triggers;
        return collider.Object.Add<TriggerMono>(volume =>
            (volume.TriggerType, volume.AllColliders) = (type, [collider])
        );
    }

    public bool InsideTheCollider(Vector3 position)
    {
        if (!IsAvailable)
            return false;
        foreach (var collider in AllColliders)
            if (
                IsPresent(collider)
                && Vector3.DistanceSquared(collider.ClosestPoint(position), position) < InsideToleranceSquared
            )
                return true;
        return false;
    }

    public Collider GetCollider() => FindTrigger(mustBeEnabled: false) ?? AllColliders[0];

    public virtual RaycastTriggerMono? GetRaycastTriggerMono() => null;

    protected override void OnCreate()
    {
        CustomInstanceId = Transform.InstanceId;
        if (AllTriggerDic.TryAdd(CustomInstanceId, this))
            AllTriggerList.Add(this);
        else
            Log.Error($"{Name}  trigger exist");
    }

    protected override void OnEnable() => Routine.Start(AnnounceNextFrame(), owner: this);

    protected override void OnDisable() => MessageBroker.Publish(new EventTriggerMonoActivationChange(this, false));

    protected override void OnDestroy()
    {
        if (AllTriggerList.Remove(this))
            AllTriggerDic.Remove(CustomInstanceId);
    }

    private IEnumerable<Wait> AnnounceNextFrame()
    {
        yield return Wait.Frame;
        if (IsAvailable)
            MessageBroker.Publish(new EventTriggerMonoActivationChange(this, true));
    }

    private Collider? FindTrigger(bool mustBeEnabled)
    {
        foreach (var collider in AllColliders)
            if (
                IsPresent(collider)
                && (collider.Enabled || !mustBeEnabled)
                && collider.IsTrigger
                && collider.Object.Tag == Marrow_Library.TAG_Triggers
            )
                return collider;
        return null;
    }

    private bool IsPresent(Collider collider)
    {
        if (collider.Exists())
            return true;
        Log.Error($"null collider on: {Name}");
        return false;
    }
}
