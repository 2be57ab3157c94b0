namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>One piece of a bot's decisions. Each bot works on its own copy, which hears the brain for as long as it is enabled.</summary>
public abstract class AIBehaviorBase : Asset
{
    public AIMind Mind = null!;

    private bool _enabled;
    private bool _beingDestroyed;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_beingDestroyed || _enabled == value)
                return;
            _enabled = value;
            Mind.SetListening(this, value);
            OnEnableChange();
        }
    }

    protected PlayerStats Stats => Mind.Stats;
    protected PlayerInGameInventory Inventory => Mind.Stats.Inventory;
    protected Vector3 Position => Mind.Transform.Position;

    /// <summary>A rocket's range is that of its blast; it is worth firing as far as it flies in a second.</summary>
    protected float ReachOf(PlayerWeaponItem weapon) =>
        weapon.BulletTraceWeaponData is { PhysicalBulletTrace: true } rocket
            ? rocket.BulletTraceSpeed
            : weapon.RangeWithModifiersAndAttachments(Stats);

    /// <summary>A behaviour that has been destroyed takes no bot.</summary>
    public virtual void Init(AIMind mind)
    {
        if (!_beingDestroyed)
            Mind = mind;
    }

    public virtual void Destroy()
    {
        if (_beingDestroyed)
            return;
        Enabled = false;
        _beingDestroyed = true;
        Discard();
    }

    /// <summary>Whether the behaviour acts on this occasion.</summary>
    public virtual bool ShouldProcess() => true;

    protected virtual void OnEnableChange() { }

    /// <summary>True in so many cases out of a hundred.</summary>
    protected static bool Roll(float percent) => percent > Rng.Range(0, 100);

    protected static void DestroyAll(params IEnumerable<AIBehaviorBase?> behaviors)
    {
        foreach (var behavior in behaviors)
            behavior?.Destroy();
    }

    /// <summary>This bot's own copy of a shared behaviour.</summary>
    protected T Adopt<T>(T shared)
        where T : AIBehaviorBase
    {
        var own = shared.Copy();
        own.Init(Mind);
        return own;
    }

    protected T[] Adopt<T>(T[] shared)
        where T : AIBehaviorBase => Array.ConvertAll(shared, Adopt);
}
