/*
 * Loads, starts, detaches and returns the visual effects of an exploding item, and plays its sound
 * and vibration. LoadEffects requests the effects at set-up, and the answers come through
 * callbacks that may find the item already despawned or exploded. OnExplode plays the main effect
 * through PlayExplodeVFX, or leaves that to OnEffectInstantiated while IsEffectLoading is true.
 * After an explosion the item stays until the effect's end or return calls ClearAndMoveToPool, so
 * a new path for an effect must reach one of the two.
 */
namespace Fenwick.Game.Match.Gadgets.Throwing;

// What every client shows. The main effect either waits for the explosion, or runs from the set-up and ends the item when its time is up.
public abstract partial class AbstractThrowPlayerInGameExplosiveInventoryWeaponView
{
    /// <summary>Effects stand on their y axis, and an exploding item faces away from its surface.</summary>
    private static readonly Quaternion StandOnForward = Quaternion.Euler(90, 0, 0);

    /// <summary>
    /// The update flags reach beyond the effect: _updateVFXPosition also decides whether
    /// DamagePoint reaches ahead of the item, and _updateVFXRotation whether SendExplode takes the
    /// blast's direction from ExplodeTransform.
    /// </summary>
    protected bool _hideMeshOnExplode,
        _updateVFXPosition = true,
        _updateVFXRotation = true;
    /// <summary>
    /// The first picks GetVFXDuration over LevelDuration for an effect that starts at the
    /// explosion. The second starts the effect at set-up and makes its end the fuse of a player's
    /// throw.
    /// </summary>
    protected bool _useVFXDurationInsteadOfPlayfab,
        _startVFXSystemOnInitialized;

    /// <summary>Unless the template names one, the weapon's own burst.</summary>
    protected RenderViewDataScriptableObject? _defaultVFXData;
    protected RenderViewDataScriptableObject? _onHitVFXData;
    protected ThrowPlayerWeaponItemVFXRenderViewMono? _defaultVFX;

    /// <summary>Loaded with the item, so that the first contact shows at once; forgotten once it has played.</summary>
    protected ThrowPlayerWeaponItemVFXRenderViewMono? _onHitVFX;

    /// <summary>
    /// True from the request until its callback. OnExplode reads it so that a late effect is not
    /// taken for a missing one, which would clear the item at once.
    /// </summary>
    private bool IsEffectLoading { get; set; }
    private List<ThrowPlayerWeaponItemVFXRenderViewMono> OwnersEffects =>
        ThrowerStats.Inventory.ThrowPlayerInGameInventoryWeaponViewEffectList;

    protected virtual void OnStartAnimationCompleted() { }

    protected virtual void PlayExplodeVFX(ConsumableItemExplosionTypes type)
    {
        if (_hideMeshOnExplode)
            WeaponView.ChangeRendererActivity(false);
        // Without an effect nothing would end the item later, so it is cleared here. The sound and
        // the event still follow, on an item that may already be despawned.
        if (_defaultVFX is not { } effect)
            ClearAndMoveToPool();
        else
        {
            OwnersEffects.Add(effect);
            if (!_startVFXSystemOnInitialized)
                PlayExplodeVFXForNotPreInitialized(effect);
            else if (type == ConsumableItemExplosionTypes.End)
                effect.EndVFX(ClearAndMoveToPool);
            else if (type == ConsumableItemExplosionTypes.Kill)
                effect.KillVFX(ClearAndMoveToPool);
            else
                throw new ArgumentOutOfRangeException("consumableItemExplosionTypes", type, null);
        }
        PlayExplodeVFXSound();
        EventManager.Send(EventGrenadeExplode.Create(this));
    }

    protected virtual void PlayExplodeVFXSound()
    {
        if (ThrowerStats.IsLocal)
            SoundSettings.Instance?.PlayLocalWeaponSoundGeneric(
                TargetInventoryObject,
                WeaponAnimationIndexTypes.Shoot,
                ExplodeTransform.Position
            );
        else
            SoundSettings.Instance?.PlayRemoteWeaponSoundGeneric(
                TargetInventoryObject,
                WeaponAnimationIndexTypes.Shoot,
                ExplodeTransform.Position
            );
    }

    /// <summary>The effect that started at the set-up has run its time.</summary>
    protected virtual void OnEffectTerminated()
    {
        if (_isExploded)
            return;
        if (_defaultVFX is { } effect)
            OwnersEffects.Remove(effect);
        // End leads PlayExplodeVFX to EndVFX instead of KillVFX. Clients without control send
        // nothing here and wait for OnExplode.
        SendExplode(ConsumableItemExplosionTypes.End);
    }

    /// <summary>
    /// An effect from LiveThrough stays a child of the item and goes back to the pool with it.
    /// PlayExplodeVFXForNotPreInitialized has unparented its blast, so the IsChildOf test passes
    /// that one over.
    /// </summary>
    protected override void OnDespawned()
    {
        base.OnDespawned();
        // An impact that never came leaves its effect unplayed, and the pool would lose it.
        if (_onHitVFX is { } impact && impact.Exists())
            impact.MoveToPool();
        _onHitVFX = null;
        // A blast that has been let go plays to its end.
        if (_defaultVFX is { } effect && effect.Exists() && effect.Transform.IsChildOf(Transform))
            effect.MoveToPool();
    }

    /// <summary>The template of an item whose model is put away when it goes off.</summary>
    protected static new NetTemplate TemplateOf<T>(string key, Action<T> fill)
        where T : AbstractThrowPlayerInGameExplosiveInventoryWeaponView, new() =>
        AbstractThrowPlayerInGameInventoryWeaponView.TemplateOf<T>(
            key,
            item =>
            {
                // Set before fill runs, so that a template can still turn it off.
                item._hideMeshOnExplode = true;
                fill(item);
            }
        );

    /// <summary>Gives the item an effect that lasts as long as it does.</summary>
    protected void LiveThrough(string effect) =>
        (_startVFXSystemOnInitialized, _defaultVFXData) = (true, EffectCatalog.Of(effect));

    /// <summary>Makes a solid ball of the item, which reports what it hits.</summary>
    protected void AddFlight(float radius, string? trail = null)
    {
        AddBall(radius);
        _layerGameObjectArray = [Object];
        _collisionDetector = Object.Add<CollisionDetectorMono>();
        if (trail is null)
            return;
        var wake = AssetLibrary.Instantiate($"effect/{trail}");
        wake.Transform.SetParent(Transform, keepWorldPose: false);
        wake.Add<ThrownWake>();
        // Hidden until the throw switches on _enableOnThrow. Both arrays are extended and not
        // replaced, so that earlier entries survive.
        wake.SetActive(false);
        (_enableOnThrow, _disableOnExplode) = ([.. _enableOnThrow, wake], [.. _disableOnExplode, wake]);
    }

    protected void VibrateOwner(string pattern)
    {
        if (ThrowerStats.IsLocal)
            VibrationSettings.Instance?.Vibrate(pattern);
    }

    protected void PlayHere(string sound) =>
        SoundSettings.Instance?.PlaySound(AudioComponent.Of(sound), Transform.Position);

    private void LoadEffects()
    {
        if (_onHitVFX is null && _onHitVFXData is { } impact)
            GlobalRenderViewController<ThrowPlayerWeaponItemVFXRenderViewMono>.GetRenderIntoParent(
                impact,
                RenderParentType.Throwable,
                RenderTypes.Effect,
                null,
                OnHitEffectInstantiated
            );
        // With no data at all IsEffectLoading stays false, and the item explodes without an
        // effect.
        if ((_defaultVFXData ??= Definition.BulletEffect) is not { } data)
            return;
        // Raised before the request, because a callback that ran at once would otherwise have its
        // false overwritten, and the explosion would wait for ever.
        IsEffectLoading = true;
        GlobalRenderViewController<ThrowPlayerWeaponItemVFXRenderViewMono>.GetRenderIntoParent(
            data,
            RenderParentType.Throwable,
            RenderTypes.Effect,
            null,
            OnEffectInstantiated
        );
    }

    private void OnEffectInstantiated(ThrowPlayerWeaponItemVFXRenderViewMono effect)
    {
        IsEffectLoading = false;
        if (!IsSpawned)
        {
            effect.MoveToPool();
            return;
        }
        _defaultVFX = effect;
        effect.Returned = () => OnEffectReturned(effect);
        effect.Transform.SetParent(Transform, keepWorldPose: false);
        effect.Transform.ResetLocal();
        if (_startVFXSystemOnInitialized)
        {
            var run = RunOf(GetVFXDuration());
            run.OnTerminated = _ => OnEffectTerminated();
            effect.StartVFX(run, OnStartAnimationCompleted);
        }
        // The explosion came during loading and OnExplode skipped PlayExplodeVFX, so it is made up
        // for here, as Kill whatever the first type was.
        if (_isExploded)
            PlayExplodeVFX(ConsumableItemExplosionTypes.Kill);
    }

    /// <summary>Whether it ran out or was cleared away, the view may be somebody else's from now on.</summary>
    private void OnEffectReturned(ThrowPlayerWeaponItemVFXRenderViewMono effect)
    {
        OwnersEffects.Remove(effect);
        _defaultVFX = null;
        // A live item outlives the loss of its effect; an exploded one has nothing left to show.
        if (_isExploded)
            ClearAndMoveToPool();
    }

    private void PlayExplodeVFXForNotPreInitialized(ThrowPlayerWeaponItemVFXRenderViewMono effect)
    {
        var level = TargetInventoryObject.LevelData;
        // Detached first, so that the pose and scale below do not depend on the item, and its
        // despawn does not take the blast along.
        effect.Transform.SetParent(null);
        if (_updateVFXPosition)
            effect.Transform.Position = ExplodeTransform.Position;
        effect.Transform.Rotation = _updateVFXRotation
            ? ExplodeTransform.Rotation * StandOnForward
            : Quaternion.Identity;
        // Grows the effect with the thrower's range modifiers: a level range of 5 raised to 6
        // gives a scale of 1.2.
        effect.Transform.LocalScale = new(level.RangeWithModifiers(ThrowerStats) / level.Range);
        var run = RunOf(_useVFXDurationInsteadOfPlayfab ? GetVFXDuration() : LevelDuration);
        // The end of the run returns the effect to the pool, and OnEffectReturned then clears the
        // item.
        run.MoveToPoolAfterEndAnimation = true;
        effect.StartVFX(run);
    }

    private ThrowPlayerWeaponItemRuntimeVFXData RunOf(float seconds) =>
        new()
        {
            PlayerWeaponItem = TargetInventoryObject,
            VFXPlayType = Definition.ExplosiveVFXPlayType,
            VFXTerminateType = Definition.ExplosiveVFXTerminateType,
            Duration = seconds,
        };

    private void OnHitEffectInstantiated(ThrowPlayerWeaponItemVFXRenderViewMono effect)
    {
        if (!IsSpawned || _onHitVFX is not null)
        {
            effect.MoveToPool();
            return;
        }
        _onHitVFX = effect;
    }

    private void PlayOnHitVFX()
    {
        if (_onHitVFX is not { } impact)
            return;
        // Forgotten before it plays, so that OnDespawned does not pull back a running effect. A
        // second contact finds null and shows nothing.
        _onHitVFX = null;
        impact.Transform.SetPose(ExplodeTransform.Position, Quaternion.LookRotation(Vector3.Up));
        impact.StartVFX(
            new()
            {
                PlayerWeaponItem = TargetInventoryObject,
                VFXPlayType = VFXTypes.Start,
                VFXTerminateType = VFXTerminateTypes.AfterStartParticle,
                MoveToPoolAfterEndAnimation = true,
            }
        );
    }
}
