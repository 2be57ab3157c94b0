using Fenwick.Art.Characters;

namespace Fenwick.Game.Match.Player.Views;

/// <summary>Outlines a living enemy, and shows the effects that belong to a player's body.</summary>
public sealed partial class ThirdPersonViewHighlightControllerMono : Component, IPlayerStatsObject
{
    private readonly CompositeDisposable _compositeDisposable = [];
    private readonly CompositeDisposable _eventSubscriptions = [];
    private readonly CharacterRuntimeVFXData _sprintVFXData = Lasting;
    private Renderer[] _enemyMeshArray = [];
    private CharacterVFXRenderViewMono? _fxSpawn;
    private CharacterVFXRenderViewMono? _fxShield;
    private CharacterVFXRenderViewMono? _fxSprint;

    public ThirdPersonViewHolderMono Holder { get; set; } = null!;
    public PlayerStats Stats { get; private set; } = null!;
    public bool IsOutlined => _enemyMeshArray is [{ Enabled: true, Object.ActiveSelf: true }, ..];

    private static CharacterRuntimeVFXData Lasting =>
        new()
        {
            Duration = -1,
            VFXPlayType = VFXTypes.Start | VFXTypes.Loop,
            VFXTerminateType = VFXTerminateTypes.None,
        };
    private bool IsLivingEnemy => Stats is { IsLocal: false, IsEnemyToLocalPlayer: true, IsDead: false };

    public void InitializeStats(PlayerStats stats)
    {
        ClearEffects();
        _compositeDisposable.Clear();
        Stats = stats;
        stats.OnIlvulChange.Subscribe(_ => OnInvulChange()).AddTo(_compositeDisposable);
        Holder
            .AimAssistTarget.OnInvisibilityActiveChange.Subscribe(OnInvisibilityActiveChange)
            .AddTo(_compositeDisposable);
        foreach (var outline in _enemyMeshArray)
            outline.Object.Layer = Marrow_Library.Layers.Outline;
        OnInvisibilityActiveChange(false);
        ShowOutline(IsLivingEnemy);
        OnInvulChange();
        if (GameConfig.NotLowEndDevice && !_fxSprint.Exists())
            RequestEffect(
                VFXSettings.Instance.FX_ThirdPerson_Sprint,
                RenderParentType.ThirdPerson,
                effect =>
                {
                    Release(ref _fxSprint);
                    _fxSprint = effect;
                }
            );
    }

    public void UpdateEnemyMeshArray(bool forceDisable, float delay)
    {
        if (!Stats.IsLocal)
            Holder.UpdateHeadHairMesh();
        if (delay > 0 && !Stats.IsLocal)
            Routine.After(delay, () => UpdateEnemyMeshArray(forceDisable, 0), owner: this);
        else
            ShowOutline(!forceDisable && IsLivingEnemy);
    }

    public void ClearEffects()
    {
        RemoveBloodlineEffect();
        RemoveHealingEffects();
    }

    internal static ThirdPersonViewHighlightControllerMono AddTo(SceneObject root, CharacterRig rig) =>
        root.Add<ThirdPersonViewHighlightControllerMono>(highlight => highlight._enemyMeshArray = [rig.Outline]);

    /// <summary>The helmet is a model of its own, so the body's outline does not go round it.</summary>
    internal void OutlineHelmet()
    {
        foreach (var renderer in Holder.HelmetRender?.Renderers ?? [])
            renderer.ExtraMaterial = IsOutlined ? _enemyMeshArray[0].Material : null;
    }

    protected override void OnEnable()
    {
        Listen<EventPlayerSpawn>(OnPlayerSpawn);
        Listen<EventPlayerKilled>(OnPlayerKilled);
        Listen<EventPlayerDisconnect>(left => StopHealing(left.PlayerDisconnectedData.PlayerId));
        Listen<EventPlayerHeal>(OnPlayerHeal);
        Listen<EventPlayerHealEnd>(OnPlayerHealEnd);
        Listen<EventPlayerHealVampire>(OnPlayerHealVampire);

        void Listen<T>(Action<T> handler)
            where T : CustomEvent =>
            EventManager
                .Subscribe<T>(notice =>
                {
                    if (Stats is not null)
                        handler(notice);
                })
                .AddTo(_eventSubscriptions);
    }

    protected override void OnDisable()
    {
        _eventSubscriptions.Clear();
        ClearEffects();
    }

    protected override void OnDestroy() => _compositeDisposable.Dispose();

    protected override void OnUpdate()
    {
        if (!GameConfig.NotLowEndDevice || !_fxSprint.Exists())
            return;
        var sprinting = Stats is { MovementState: PlayerMovementState.Sprinting, IsDead: false };
        if (sprinting && !_fxSprint.IsPlaying)
            _fxSprint.StartVFX(_sprintVFXData, null);
        else if (!sprinting && _fxSprint.IsPlaying)
            _fxSprint.KillVFX();
    }

    private static void Release(ref CharacterVFXRenderViewMono? effect)
    {
        if (effect.Exists())
            Utility.MoveToPool(effect);
        effect = null;
    }

    private void RequestEffect(
        RenderViewDataScriptableObject? data,
        RenderParentType place,
        Action<CharacterVFXRenderViewMono> delivered
    )
    {
        if (data is null)
            return;
        GlobalRenderViewController<CharacterVFXRenderViewMono>.GetRenderIntoParent(
            data,
            place,
            RenderTypes.Effect,
            Transform,
            effect =>
            {
                if (!this.Exists())
                {
                    Utility.MoveToPool(effect);
                    return;
                }
                effect.ApplyRenderDetails(RenderTypes.Effect);
                delivered(effect);
            }
        );
    }

    private void ShowOutline(bool shown)
    {
        foreach (var outline in _enemyMeshArray)
            outline.Enabled = shown;
        OutlineHelmet();
    }

    private void OnInvisibilityActiveChange(bool invisible)
    {
        foreach (var outline in _enemyMeshArray)
            outline.Object.SetActive(!invisible);
        OutlineHelmet();
    }

    private void OnInvulChange()
    {
        Release(ref _fxShield);
        // From inside, the bubble is a line across the view; the HUD tells its wearer of the protection.
        if (!Stats.IlvulOn || (Stats.IsLocal && !ThirdPersonViewHolderMono.IsThirdPersonPlay))
            return;
        var effects = VFXSettings.Instance;
        RequestEffect(
            Stats.IsEnemyToLocalPlayer ? effects.FX_Spawn_Shield_Enemy : effects.FX_Spawn_Shield,
            RenderParentType.ThirdPerson,
            shield =>
            {
                Release(ref _fxShield);
                _fxShield = shield;
                // A shot may have ended the protection while the effect was on its way.
                if (Stats.IlvulOn)
                    shield.StartVFX(Lasting, null);
                else
                    Release(ref _fxShield);
            }
        );
    }

    private void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        if (spawn.PlayerSpawnData.PlayerID != Stats.PlayerId)
            return;
        UpdateEnemyMeshArray(false, 0);
        HideHealing();
        if (!GameConfig.NotLowEndDevice)
            return;

        Release(ref _fxSpawn);
        if (Stats.IsLocal)
            return;
        var effects = VFXSettings.Instance;
        RequestEffect(
            Stats.IsEnemyToLocalPlayer ? effects.FX_Spawn_Enemy
                : Stats.SameGroupWithLocalPlayer ? effects.FX_Spawn_Squad
                : effects.FX_Spawn_Friend,
            RenderParentType.ThirdPerson,
            glow =>
            {
                Release(ref _fxSpawn);
                _fxSpawn = glow;
                glow.StartVFX(Lasting, null);
                Routine.After(
                    effects.FX_Spawn_LifeTime,
                    () =>
                    {
                        if (_fxSpawn == glow)
                            Release(ref _fxSpawn);
                    },
                    owner: this
                );
            }
        );
    }

    private void OnPlayerKilled(EventPlayerKilled kill)
    {
        if (kill.PlayerKillData.VictimID != Stats.PlayerId)
        {
            StopHealing(kill.PlayerKillData.VictimID);
            return;
        }

        ShowOutline(false);
        HideHealing();
        foreach (var line in _healingLineRendererDict.Values)
            line.Object.SetActive(false);
    }
}
