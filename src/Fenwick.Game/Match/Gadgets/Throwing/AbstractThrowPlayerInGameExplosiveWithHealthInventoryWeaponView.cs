namespace Fenwick.Game.Match.Gadgets.Throwing;

/// <summary>A deployed item that can be shot down. Hits are reported to its holder, who keeps its health.</summary>
public abstract class AbstractThrowPlayerInGameExplosiveWithHealthInventoryWeaponView
    : AbstractThrowPlayerInGameExplosiveInventoryWeaponView,
        IThrowableInfo
{
    protected Renderer[] _healthMaterialMeshArray = [];
    private float _initialHealthAmount;

    [Synced]
    public float CurrentNetworkHealth { get; set; }

    public int Id => ThrowableUniqueId;
    public ReactiveProperty<float> CurrentHealth { get; } = new();
    public ReactiveProperty<float> CurrentHealthAmount { get; } = new();
    public Transform InfoTransform { get; protected set; } = null!;
    public bool IsActive { get; protected set; } = true;
    public bool IsThrowableInfoItemAlwaysActiveToLocalPlayer { get; protected set; } = true;
    public RaycastTriggerMono[] Triggers { get; private set; } = [];

    [Rpc(To = RpcParty.Authority)]
    public void Rpc_Damage(int amount)
    {
        if (Dispatch(amount) || amount <= 0)
            return;
        CurrentNetworkHealth -= amount;
        UpdateHealthAmount();
    }

    public void UpdateHealthAmount()
    {
        CurrentHealth.Value = CurrentNetworkHealth;
        CurrentHealthAmount.Value = Num.InverseLerp(0, _initialHealthAmount, CurrentNetworkHealth);
        foreach (var renderer in _healthMaterialMeshArray)
            renderer.Overrides.SetFloat(ShaderKeys.Health, CurrentHealthAmount.Value);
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
        (Triggers, _disableOnExplode) = (
            [.. Triggers, RaycastTriggerMono.AddScenery(box)],
            [.. _disableOnExplode, box.Object]
        );
        InfoTransform ??= Object.Child("Info", centre + Vector3.Up * (size.Y / 2 + 0.25f)).Transform;
    }

    protected override void OnInitialized(PlayerWeaponItem item, AbstractPlayerInGameInventoryController controller)
    {
        base.OnInitialized(item, controller);
        _initialHealthAmount = item.LevelData.HealthStat.Value;
        if (HasAuthority)
            CurrentNetworkHealth = _initialHealthAmount;
        UpdateHealthAmount();
        foreach (var trigger in Triggers)
        {
            (trigger.OwnerTeam, trigger.OwnerPlayerID) = (ThrowerStats.PlayerTeamValue, OwnerId);
            trigger.Object.Layer = ThrowerStats.IsEnemyToLocalPlayer
                ? Marrow_Library.Layers.RaycastTriggerDynamic_EnemyTeam
                : Marrow_Library.Layers.RaycastTriggerDynamic_FriendTeam;
        }
        EventManager.Subscribe<EventPlayerShootEffect>(OnPlayerShootEffect).AddTo(this);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsLive)
            return;
        if (CurrentHealth.Value != CurrentNetworkHealth)
            UpdateHealthAmount();
        if (HasAuthority && CurrentNetworkHealth <= 0)
            SendExplode(ConsumableItemExplosionTypes.Kill);
    }

    protected override void PlayExplodeVFX(ConsumableItemExplosionTypes type)
    {
        IsActive = false;
        base.PlayExplodeVFX(type);
    }

    private void OnPlayerShootEffect(EventPlayerShootEffect shot)
    {
        if (!IsLive || !IsSpawned || !shot.ShootData.AbilityToControlDamage)
            return;
        foreach (var effect in shot.ShootEffectDataList)
            if (effect.RaycastTrigger is { } hit && Triggers.Contains(hit))
                Rpc_Damage((int)shot.ShootData.Weapon.LevelData.DamageStat.Value);
    }
}
