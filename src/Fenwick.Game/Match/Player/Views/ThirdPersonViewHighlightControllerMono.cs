/*
 * Draws the outline around a living enemy and keeps the spawn, shield and sprint effects on a
 * player's body. InitializeStats binds the component to a player and must run before game events
 * count, because each handler registered in OnEnable is skipped until _initialized is set. Effects
 * come from a pool through RequestEffect, whose callback puts them in a field, and Release sends
 * them back and empties that field. The outline has two independent switches, the renderer's
 * enabled flag for living enemies and the object's active state for invisibility, and both must be
 * on for it to show.
 */
using Fenwick.Art.Characters;

namespace Fenwick.Game.Match.Player.Views;

/// <summary>Outlines a living enemy, and shows the effects that belong to a player's body.</summary>
public sealed partial class ThirdPersonViewHighlightControllerMono : Component, IPlayerStatsObject
{
    public ThirdPersonViewHolderMono? Holder;

    /// <summary>The aim target of a figure that has no holder, such as a training dummy.</summary>
    private AimAssistTarget? _ownAimAssistTarget;

    /// <summary>The medkit effect last asked for.</summary>
    private RenderViewDataScriptableObject? _healingEffect;
    private Transform _healingEffectParent = null!;
    private Renderer[] _enemyMeshArray = [];
    private readonly Func<Transform, HealingLineRenderer> _healingLineRendererPrefab = parent =>
        HealingLineRenderer.Build(parent, Palette.Good);
    private readonly Func<Transform, SceneObject> _healingSpherePrefab = BuildHealingSphere;
    private readonly List<int> _healingPlayerList = [];
    private readonly Func<Transform, HealingLineRenderer> _bloodLineRendererPrefab = parent =>
        HealingLineRenderer.Build(parent, Palette.Bad);

    /// <summary>How long a blood line takes to reach the drinker.</summary>
    private float _effectTime = 0.5f;
    /// <summary>
    /// Both places have their inner dictionary from the start, so a lookup by either one needs no
    /// check.
    /// </summary>
    internal readonly Dictionary<
        RenderParentType,
        Dictionary<DamageTypes, CharacterVFXRenderViewMono>
    > _medkitEffectDic = new() { [RenderParentType.FirstPerson] = [], [RenderParentType.ThirdPerson] = [] };

    /// <summary>The types of the medkit effects asked for and not yet come, in order.</summary>
    private readonly Queue<DamageTypes> _damageTypesQueue = new();
    private readonly Dictionary<int, HealingLineRenderer> _healingLineRendererDict = [];
    private SceneObject? _healingSphere;
    private readonly List<HealingLineRenderer> _bloodLineRendererList = [];
    public PlayerStats Stats = null!;
    private Transform _transform = null!;
    /// <summary>
    /// Set by the first InitializeStats and cleared only in OnDestroy. While it is false, game
    /// events are ignored and delivered effects go straight back to the pool.
    /// </summary>
    private bool _initialized;
    /// <summary>
    /// Holds the subscriptions to one player's stats and aim target, renewed at each
    /// InitializeStats. The game events in _eventSubscriptions follow enabling and disabling
    /// instead.
    /// </summary>
    private readonly CompositeDisposable _compositeDisposable = [];
    private CharacterVFXRenderViewMono? _fxSpawn;
    private CharacterVFXRenderViewMono? _fxShield;
    private CharacterVFXRenderViewMono? _fxSprint;
    private readonly CharacterRuntimeVFXData _sprintVFXData = Lasting;
    private bool _effectRequestedFP;
    private bool _effectRequestedTP;
    private RoutineHandle _bloodLineMovementCoroutine;
    private readonly CompositeDisposable _eventSubscriptions = [];
    /// <summary>
    /// Judged by the first renderer alone. An empty array gives false, so code that has seen true
    /// may read index 0.
    /// </summary>
    public bool IsOutlined => _enemyMeshArray is [{ Enabled: true, Object.ActiveSelf: true }, ..];

    /// <summary>
    /// Builds a new object at each read, so no two effects share one. The sprint keeps a single
    /// copy in _sprintVFXData because OnUpdate starts it again and again.
    /// </summary>
    private static CharacterRuntimeVFXData Lasting =>
        new()
        {
            Duration = -1,
            VFXPlayType = VFXTypes.Start | VFXTypes.Loop,
            VFXTerminateType = VFXTerminateTypes.None,
        };
    /// <summary>
    /// The pattern is also false while Stats is null.
    /// </summary>
    private bool IsLivingEnemy => Stats is { IsLocal: false, IsEnemyToLocalPlayer: true, IsDead: false };

    public void InitializeStats(PlayerStats stats)
    {
        // A reused model drops the last player's effects rather than leaving them hanging on the body.
        ClearEffects();
        // Clear ends the last player's subscriptions but leaves the collection usable for the new
        // ones; Dispose, used in OnDestroy, would not.
        _compositeDisposable.Clear();
        Stats = stats;
        stats.OnIlvulChange.Subscribe(_ => OnInvulChange()).AddTo(_compositeDisposable);
        AimAssistTarget.OnInvisibilityActiveChange.Subscribe(OnInvisibilityActiveChange).AddTo(_compositeDisposable);
        foreach (var outline in _enemyMeshArray)
            outline.Object.Layer = Marrow_Library.Layers.Outline;
        // The last player's invisibility may have left the outline objects inactive, so they are
        // switched on before the enabled flag is set for the new player.
        OnInvisibilityActiveChange(false);
        ShowOutline(IsLivingEnemy);
        // Must come before the effect requests below, since RequestEffect returns any effect that
        // is delivered while this is false.
        _initialized = true;
        OnInvulChange();
        // A sprint effect already on the body is kept for the next player. The check does not see
        // a request still under way, so the callback releases whatever has arrived before it.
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

    /// <summary>
    /// For other players a positive delay postpones only the outline. With a delay of 0.5, helmet
    /// and hair are refreshed now, then the call repeats with 0, refreshing them again and setting
    /// the outline. IsLivingEnemy is read at that later moment, so a player killed in between stays
    /// without one. The local player's delay is ignored.
    /// </summary>
    public void UpdateEnemyMeshArray(bool forceDisable, float delay)
    {
        if (!Stats.IsLocal)
            Holder?.UpdateHeadHairMesh();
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
        root.Add<ThirdPersonViewHighlightControllerMono>(highlight =>
            (highlight._enemyMeshArray, highlight._healingEffectParent) = ([rig.Outline], root.Transform)
        );

    /// <summary>A figure without a holder outlines its own model and is aimed at through its own target.</summary>
    internal static ThirdPersonViewHighlightControllerMono AddTo(
        SceneObject root,
        Renderer outline,
        AimAssistTarget target
    ) =>
        root.Add<ThirdPersonViewHighlightControllerMono>(highlight =>
            (highlight._enemyMeshArray, highlight._healingEffectParent, highlight._ownAimAssistTarget) = (
                [outline],
                root.Transform,
                target
            )
        );

    /// <summary>
    /// Without an own target, Holder must be set before InitializeStats reads this property.
    /// </summary>
    private AimAssistTarget AimAssistTarget => _ownAimAssistTarget ?? Holder!.AimAssistTarget;

    /// <summary>The helmet is a model of its own, so the body's outline does not go round it.</summary>
    internal void OutlineHelmet()
    {
        // The helmet borrows the body's outline material as an extra one, and null takes it off.
        // This has to run after each change of either outline switch and after each change of
        // helmet, or the two models disagree.
        foreach (var renderer in Holder?.HelmetRender?.Renderers ?? [])
            renderer.ExtraMaterial = IsOutlined ? _enemyMeshArray[0].Material : null;
    }

    protected override void OnCreate() => _transform = Transform;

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
                    // Events can arrive before a player is bound, and the handlers read Stats.
                    if (_initialized)
                        handler(notice);
                })
                .AddTo(_eventSubscriptions);
    }

    protected override void OnDisable()
    {
        _eventSubscriptions.Clear();
        ClearEffects();
    }

    protected override void OnDestroy()
    {
        // Effects still on their way are returned to the pool by the callback in RequestEffect
        // once this is false.
        _initialized = false;
        _compositeDisposable.Dispose();
    }

    protected override void OnUpdate()
    {
        if (!GameConfig.NotLowEndDevice || !_fxSprint.Exists())
            return;
        // A dead player never counts as sprinting. The effect is started or killed only when its
        // playing state differs from this, so a long sprint does not restart it each frame.
        var sprinting = Stats is { MovementState: PlayerMovementState.Sprinting, IsDead: false };
        if (sprinting && !_fxSprint.IsPlaying)
            _fxSprint.StartVFX(_sprintVFXData, null);
        else if (!sprinting && _fxSprint.IsPlaying)
            _fxSprint.KillVFX();
    }

    /// <summary>For a model that returns to its pool: the next player's start asks for the sprint's effect again.</summary>
    internal void ReleaseSprintEffect() => Release(ref _fxSprint);

    /// <summary>
    /// Takes the field by reference so that it ends up null whether or not the effect still
    /// existed; a second call then does nothing.
    /// </summary>
    private static void Release(ref CharacterVFXRenderViewMono? effect)
    {
        if (effect.Exists())
            Utility.MoveToPool(effect);
        effect = null;
    }

    /// <summary>
    /// With no data nothing is requested and the callback never runs. Without a parent the effect
    /// hangs on this component's own transform.
    /// </summary>
    private void RequestEffect(
        RenderViewDataScriptableObject? data,
        RenderParentType place,
        Action<CharacterVFXRenderViewMono> delivered,
        Transform? parent = null
    )
    {
        if (data is null)
            return;
        GlobalRenderViewController<CharacterVFXRenderViewMono>.GetRenderIntoParent(
            data,
            place,
            RenderTypes.Effect,
            parent ?? _transform,
            effect =>
            {
                // The component may have been destroyed between request and delivery, and then
                // nobody else would return the effect.
                if (!this.Exists() || !_initialized)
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
        // Released on each change, so the end of protection needs only the early return below.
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
                // Two quick changes can leave two requests under way; the later delivery replaces
                // the earlier shield instead of leaving it on the body.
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
        // Brings back the outline that OnPlayerKilled switched off.
        UpdateEnemyMeshArray(false, 0);
        HideHealing();
        if (!GameConfig.NotLowEndDevice)
            return;

        // A quick respawn can find the last glow still running.
        Release(ref _fxSpawn);
        if (Stats.IsLocal)
            return;
        var effects = VFXSettings.Instance;
        // Enemy is tested first, then squad, and any other player gets the friend glow.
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
                        // The timer ends only the glow it was started for. If a respawn has put a
                        // different one in the field, that one stays.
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
            // Another player's death matters here only for healing that involves him.
            StopHealing(kill.PlayerKillData.VictimID);
            return;
        }

        ShowOutline(false);
        HideHealing();
        // The lines are hidden but stay in the dictionary.
        foreach (var line in _healingLineRendererDict.Values)
            line.Object.SetActive(false);
    }
}
