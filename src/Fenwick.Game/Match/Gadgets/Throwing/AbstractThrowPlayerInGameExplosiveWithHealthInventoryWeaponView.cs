/*
 * Gives a deployed item health that bullets take away. OnPlayerShootEffect picks out the shots
 * that hit one of the _triggers and reports them through Rpc_Damage, which lowers the synced
 * CurrentNetworkHealth on the holder. OnUpdate copies a changed value into the reactive properties
 * for display, and on the holder sends the explosion once the health is used up. Hit boxes must be
 * added before the set-up, because OnInitialized gives the triggers their owner and layer.
 */
namespace Fenwick.Game.Match.Gadgets.Throwing;

/// <summary>A deployed item that can be shot down. Hits are reported to its holder, who keeps its health.</summary>
public abstract class AbstractThrowPlayerInGameExplosiveWithHealthInventoryWeaponView
    : AbstractThrowPlayerInGameExplosiveInventoryWeaponView,
        IThrowableInfo
{
    protected RaycastTriggerMono[] _triggers = [];
    protected Transform _infoTransform = null!;
    protected bool _isThrowableInfoItemAlwaysActiveToLocalPlayer = true;
    protected Renderer[] _healthMaterialMeshArray = [];
    protected bool _isThrowableInfoActive = true;
    private float _initialHealthAmount;
    /// <summary>
    /// _healthInitialized keeps a health that is still at its default of 0 from counting as shot
    /// down.
    /// </summary>
    private bool _healthInitialized,
        _healthMaterialMeshReference;
    private IDisposable? _shootEffects;

    [Synced]
    public float CurrentNetworkHealth { get; set; }

    public int Id => ThrowableUniqueId;
    public ReactiveProperty<float> CurrentHealth { get; } = new();
    public ReactiveProperty<float> CurrentHealthAmount { get; } = new();
    public Transform InfoTransform => _infoTransform;
    public bool IsActive => _isThrowableInfoActive;
    public bool IsThrowableInfoItemAlwaysActiveToLocalPlayer => _isThrowableInfoItemAlwaysActiveToLocalPlayer;
    public RaycastTriggerMono[] Triggers => _triggers;

    [Rpc(To = RpcParty.Authority)]
    public void Rpc_Damage(int amount)
    {
        // Amounts of zero or less are dropped, so that a hit cannot heal the item.
        if (Dispatch(amount) || amount <= 0)
            return;
        // May fall below zero: 10 less 25 is -15, which shows as a share of 0. The explosion is
        // left to the next OnUpdate.
        CurrentNetworkHealth -= amount;
        UpdateHealthAmount();
    }

    /// <summary>The share stays within 0 and 1, and is none for an item that was given no health.</summary>
    public void UpdateHealthAmount()
    {
        CurrentHealth.Value = CurrentNetworkHealth;
        CurrentHealthAmount.Value = Num.InverseLerp(0, _initialHealthAmount, CurrentNetworkHealth);
        if (_healthMaterialMeshReference)
            UpdateHealthMaterialMesh();
    }

    /// <summary>Adds a box that stops bullets but nothing else, with the health bar above it.</summary>
    protected void AddHitBox(Vector3 centre, Vector3 size)
    {
        var box = Object
            .Child("Hit box")
            .Add<BoxCollider>(made =>
                (made.Center, made.Size, made.IsTrigger, made.Surface) = (
                    centre,
                    size,
                    true,
                    nameof(MaterialTypes.Metal)
                )
            );
        (_triggers, _disableOnExplode) = (
            [.. _triggers, RaycastTriggerMono.AddScenery(box)],
            [.. _disableOnExplode, box.Object]
        );
        // The first box places the bar and later ones leave it there: a centre at height 0.5 and a
        // height of 1 give 0.5 + 0.5 + 0.25 = 1.25.
        _infoTransform ??= Object.Child("Info", centre + Vector3.Up * (size.Y / 2 + 0.25f)).Transform;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Held only while the object is active; OnDisable gives it up, so that a switched-off item
        // hears no shots.
        _shootEffects = EventManager.Subscribe<EventPlayerShootEffect>(OnPlayerShootEffect);
        _isThrowableInfoActive = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _shootEffects?.Dispose();
        _shootEffects = null;
    }

    protected override void OnInitialized(PlayerWeaponItem item, AbstractPlayerInGameInventoryController controller)
    {
        base.OnInitialized(item, controller);
        // Read before UpdateHealthAmount, which needs it as the full value of the share.
        _initialHealthAmount = item.LevelData.HealthStat.Value;
        if (HasAuthority)
            CurrentNetworkHealth = _initialHealthAmount;
        _healthInitialized = true;
        _healthMaterialMeshReference = _healthMaterialMeshArray.Length > 0;
        UpdateHealthAmount();
        foreach (var trigger in _triggers)
        {
            (trigger.OwnerTeam, trigger.OwnerPlayerID) = (ThrowerStats.PlayerTeamValue, OwnerId);
            trigger.Object.Layer = ThrowerStats.IsEnemyToLocalPlayer
                ? Marrow_Library.Layers.RaycastTriggerDynamic_EnemyTeam
                : Marrow_Library.Layers.RaycastTriggerDynamic_FriendTeam;
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsLive)
            return;
        // This is how a client that did not apply the damage itself takes in a synced change.
        if (CurrentHealth.Value != CurrentNetworkHealth)
            UpdateHealthAmount();
        if (HasAuthority && _healthInitialized && CurrentNetworkHealth <= 0)
            SendExplode(ConsumableItemExplosionTypes.Kill);
    }

    protected override void PlayExplodeVFX(ConsumableItemExplosionTypes type)
    {
        base.PlayExplodeVFX(type);
        // Follows the effect and not the explosion message, so the info stays active while a late
        // effect is still loading.
        _isThrowableInfoActive = false;
    }

    private void UpdateHealthMaterialMesh()
    {
        foreach (var renderer in _healthMaterialMeshArray)
            renderer.Overrides.SetFloat(ShaderKeys.Health, CurrentHealthAmount.Value);
    }

    private void OnPlayerShootEffect(EventPlayerShootEffect shot)
    {
        if (!IsLive || !IsSpawned || !shot.ShootData.AbilityToControlDamage)
            return;
        // Each entry that hit a trigger counts by itself: three hits with a damage of 12.7 are cut
        // to 12 each and take 36 in all.
        foreach (var effect in shot.ShootEffectDataList)
            if (effect.RaycastTrigger is { } hit && _triggers.Contains(hit))
                Rpc_Damage((int)shot.ShootData.Weapon.LevelData.DamageStat.Value);
    }
}
