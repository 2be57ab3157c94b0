/*
 * Takes a player back along the positions that his ShiftActiveAbility recorded. OnInitialized
 * finds that ability, asks for the trail and calls StartShiftingPlayer, which starts the
 * ShiftPlayer routine. After a short delay the routine copies the history, hides the player
 * through Vanish, and moves his body frame by frame towards ever older entries. A finished shift,
 * an explosion and a despawn all end in StopShiftingPlayer, where _isShifting lets the clean-up
 * and the heal happen once. The static fields tell other code about the local player's shift
 * alone.
 */
namespace Fenwick.Game.Match.Gadgets.Personal;

/// <summary>Carries its user back along his last seconds, and heals him. Every client does so from its own recording.</summary>
public sealed class ThrowPlayerInGameShiftInventoryWeaponView : AbstractThrowPlayerInGameExplosiveInventoryWeaponView
{
    /// <summary>How fast the local player's camera eases towards the look that the shift gives it.</summary>
    public static float RotationLerpSpeed = 8;
    /// <summary>
    /// The pitch fades four times as fast as the shift runs, so it is level after a quarter of it:
    /// 0.25 seconds of a shift of 1.
    /// </summary>
    private const float PitchSpeed = 4,
        RevealDelay = 1,
        HighlightDelay = 0.5f;

    public static readonly NetTemplate Prefab = TemplateOf<ThrowPlayerInGameShiftInventoryWeaponView>(
        "shift",
        item =>
        {
            item.AddModel(null);
            item.LiveThrough("shift");
            // Its own player sees the shift as the veil of the overlay, and others as a trail on him.
            item._thirdPersonVFX = EffectCatalog.Of("shift");
            item._localPlayerOnlyArray =
            [
                Template.Under(item.Transform, () => ShiftAbilityUIController.Build(item)).Object,
            ];
        }
    );

    /// <summary>
    /// Static, so it outlives any one item; ShowOwnHud sets and clears it, and the static
    /// constructor resets it with the recorded look.
    /// </summary>
    private static bool _isLocalPlayerShifting;
    private static float _rotationYawBeforeShifting,
        _rotationPitchBeforeShifting;

    /// <summary>None: its own player sees the overlay's veil instead.</summary>
    private RenderViewDataScriptableObject? _firstPersonVFX = null;
    private RenderViewDataScriptableObject? _thirdPersonVFX;
    public VFXTypes VFXPlayType = VFXTypes.Start;
    public VFXTerminateTypes VFXTerminateType = VFXTerminateTypes.None;
    private CharacterVFXRenderViewMono? _thirdPersonVFXMono;
    private float _shiftingStartDelay = 0.1f,
        _shiftDuration = 1;

    /// <summary>From the shift's time, 0 to 1, to the share of the history: from the newest entry, 1, to the oldest, 0.</summary>
    private Curve _shiftPositionIndex = Curve.EaseInOut(1, 0);
    private ShiftActiveAbility? _shiftActiveAbility;
    private bool _hasActiveAbility;
    private Vector3[] _wayPointListHolder = [];
    private Quaternion[] _rotationListHolder = [];
    private float[] _yawListHolder = [],
        _pitchListHolder = [];
    private RoutineHandle _shift;
    /// <summary>
    /// True from StartShiftingPlayer to the first StopShiftingPlayer. It is set only once the
    /// ability has been found, which is why the stop can use the ability without a null check.
    /// </summary>
    private bool _isShifting;

    static ThrowPlayerInGameShiftInventoryWeaponView() =>
        Runtime.Resetting += () =>
            (_isLocalPlayerShifting, _rotationYawBeforeShifting, _rotationPitchBeforeShifting) = (false, 0, 0);

    public static bool IsLocalPlayerShifting => _isLocalPlayerShifting;

    /// <summary>The local player's look at the start of his history, where the shift takes him.</summary>
    public static float RotationYawBeforeShifting => _rotationYawBeforeShifting;
    public static float RotationPitchBeforeShifting => _rotationPitchBeforeShifting;
    public event Action? OnShiftingStart,
        OnShiftingOver;

    private AimAssistTarget? Holder => AimAssistInGameSettings.Instance?.FindAimAssistTarget(OwnerId);
    private ThirdPersonViewHolderMono? Figure =>
        Holder?.PlayerInGameCharacterItemRenderViewMono?.ThirdPersonViewHolderMono;

    /// <summary>
    /// The shift is wound up before the base explodes the item, and the base is given Kill whatever
    /// type came in.
    /// </summary>
    public override void OnExplode(ConsumableItemExplosionTypes type)
    {
        StopShiftingPlayer();
        base.OnExplode(ConsumableItemExplosionTypes.Kill);
    }

    protected override void OnInitialized(PlayerWeaponItem item, AbstractPlayerInGameInventoryController controller)
    {
        base.OnInitialized(item, controller);
        _hasActiveAbility = ThrowerStats.EquippedCharacterItem is { HasActiveAbility: true };
        if (!_hasActiveAbility)
        {
            CrashlyticsEventSettings.LogException(
                new InvalidOperationException("Active ability could not found when it should be found!")
            );
            return;
        }
        // With another kind of ability no shift starts, and since _isShifting stays false, the
        // later stops do nothing.
        if ((_shiftActiveAbility = ThrowerStats.EquippedCharacterItem!.ActiveAbility as ShiftActiveAbility) is null)
            return;
        if ((ThrowerStats.IsLocal ? _firstPersonVFX : _thirdPersonVFX) is { } effect)
            GlobalRenderViewController<CharacterVFXRenderViewMono>.GetRenderIntoParent(
                effect,
                RenderParentType.Throwable,
                RenderTypes.Effect,
                controller.Transform,
                OnTrailArrived
            );
        StartShiftingPlayer();
    }

    /// <summary>
    /// Needs _shiftActiveAbility to be set. The first yaw and pitch are the oldest, where the shift
    /// ends; an empty history gives 0 for both.
    /// </summary>
    public void StartShiftingPlayer()
    {
        var history = _shiftActiveAbility!.GetShiftActiveAbilityData(ThrowerStats);
        if (ThrowerStats.IsLocal)
            (_rotationYawBeforeShifting, _rotationPitchBeforeShifting) = (
                history.LocalPlayerFPSRotationControllerLastRotationYaws.FirstOrDefault(),
                history.LocalPlayerFPSRotationControllerLastRotationPitches.FirstOrDefault()
            );
        _isShifting = true;
        _shift = Routine.Start(ShiftPlayer(history), owner: this);
    }

    protected override void OnDespawned()
    {
        StopShiftingPlayer();
        base.OnDespawned();
    }

    /// <summary>The entry of a history of <paramref name="count"/> that the curve's share points at, halves to the even one.</summary>
    public static int IndexOf(float share, int count) => Math.Clamp(Num.RoundToInt(share * (count - 1)), 0, count - 1);

    private IEnumerable<Wait> ShiftPlayer(ShiftActiveAbilityData history)
    {
        yield return Wait.Seconds(_shiftingStartDelay);
        // An empty history must leave here, since IndexOf has no valid index for a count of 0. The
        // stop still heals the player.
        if (history.WayPoints.Count == 0 || ShiftActiveAbility.BodyTransformOf(ThrowerStats) is not { } body)
        {
            StopShiftingPlayer();
            yield break;
        }
        // Recording goes on meanwhile, and starts afresh when the shift ends.
        (_wayPointListHolder, _rotationListHolder) = ([.. history.WayPoints], [.. history.RotationPoints]);
        var isLocal = ThrowerStats.IsLocal;
        if (isLocal)
        {
            (_yawListHolder, _pitchListHolder) = (
                [.. history.LocalPlayerFPSRotationControllerLastRotationYaws],
                [.. history.LocalPlayerFPSRotationControllerLastRotationPitches]
            );
            // Cleared only after the copies above are made, as the loop reads its looks from
            // those.
            history.LocalPlayerFPSRotationControllerLastRotationYaws.Clear();
            history.LocalPlayerFPSRotationControllerLastRotationPitches.Clear();
        }
        Vanish(body);
        var look = isLocal ? ShiftActiveAbility.LocalLook : null;
        // The newest pitch, from which the view is levelled: 40 degrees become 20 at a share of
        // 0.125, and 0 from 0.25 on.
        var pitch = isLocal && _pitchListHolder.Length > 0 ? _pitchListHolder[^1] : 0;
        for (var elapsed = 0f; elapsed < _shiftDuration && body.Exists(); )
        {
            // Time is added before the move, so the last pass has a share of at least 1. Its
            // clamped weight is then 1, which puts the body on the chosen entry itself and not
            // just near it.
            elapsed += Clock.Delta;
            var share = elapsed / _shiftDuration;
            // With 11 entries, a curve value of 0.5 gives 0.5 * 10, so index 5; a value of 0 gives
            // the oldest entry.
            var index = IndexOf(_shiftPositionIndex.Evaluate(share), _wayPointListHolder.Length);
            // The share is also the weight of the step: at 0.1 the body covers a tenth of the gap
            // to its entry, which softens the start.
            body.Position += Num.Clamp01(share) * (_wayPointListHolder[index] - body.Position);
            // He keeps facing the place that he left.
            if (look is not null && index < _yawListHolder.Length)
            {
                // Points from the body to the item's own position. When the two coincide there is
                // no direction to look in, so the yaw falls back to 0.
                var back = Transform.Position - body.Position;
                look.ApplyAxis(
                    back.Length() < 1e-5f ? 0 : Quaternion.LookRotation(back.Normalized).EulerAngles.Y,
                    pitch * (1 - Num.Clamp01(share * PitchSpeed)),
                    apply: false
                );
            }
            else if (look is null)
                body.Rotation = _rotationListHolder[index];
            // The body was moved directly, so an active agent has to be brought to the same place.
            if (body.Object.Get<NavAgent>() is { IsActiveAndEnabled: true } agent)
                agent.Warp(body.Position);
            yield return Wait.Frame;
        }
        // Cleared before the event, so that its listeners already find the shift over.
        if (isLocal)
            _isLocalPlayerShifting = false;
        // StopShiftingPlayer raises this event again, so listeners must accept it twice.
        OnShiftingOver?.Invoke();
        StopShiftingPlayer();
    }

    /// <summary>
    /// Opens the visible part of the shift. The event comes last, when the target and the HUD or
    /// figure have already been switched.
    /// </summary>
    private void Vanish(Transform body)
    {
        SetUntargetable(body.Exists());
        if (ThrowerStats.IsLocal)
            ShowOwnHud(false);
        else
        {
            Figure?.PersonViewHighlighController.UpdateEnemyMeshArray(forceDisable: true, 0);
            Figure?.HelmetRender?.ChangeRendererActivity(false);
        }
        OnShiftingStart?.Invoke();
    }

    private void OnTrailArrived(CharacterVFXRenderViewMono trail)
    {
        // The trail may arrive when the item has already exploded or despawned; nothing would end
        // it then, so it goes straight back to the pool.
        if (!IsSpawned || _isExploded)
        {
            trail.MoveToPool();
            return;
        }
        (_thirdPersonVFXMono = trail).StartVFX(
            new()
            {
                VFXPlayType = VFXPlayType,
                VFXTerminateType = VFXTerminateType,
                OnTerminated = ended =>
                {
                    // Compared first, so that the end of one trail does not drop the reference to
                    // another.
                    if (ended == _thirdPersonVFXMono)
                        _thirdPersonVFXMono = null;
                    ended.MoveToPool();
                },
            }
        );
    }

    private void StopShiftingPlayer()
    {
        if (!_isShifting)
            return;
        _isShifting = false;
        // Ends the routine when the shift is cut short, so that it cannot move the body after the
        // clean-up.
        _shift.Stop();
        SetUntargetable(false);
        // The local player has his HUD back at once, while on other clients his figure is revealed
        // a second later. The figure is captured now, so the delayed call does not depend on
        // finding the holder again.
        if (ThrowerStats.IsLocal)
            ShowOwnHud(true);
        else if (Figure is { } figure)
            Routine.After(
                RevealDelay,
                () =>
                {
                    figure.PersonViewHighlighController.UpdateEnemyMeshArray(forceDisable: false, HighlightDelay);
                    figure.HelmetRender?.ChangeRendererActivity(true);
                },
                owner: figure
            );
        // A shift that was cut short heals as well; only a dead player goes without.
        if (!ThrowerStats.IsDead)
        {
            ThrowerStats.IncreaseHealthAndArmor(ThrowerStats.MaxHealthAndArmor);
            EventManager.Send(EventPlayerHeal.Create(OwnerId, ThrowerStats.MaxHealthAndArmor, TargetInventoryObject));
            EventManager.Send(EventPlayerHealEnd.Create(OwnerId, TargetInventoryObject, isHealerSelf: true));
        }
        if (_thirdPersonVFXMono.Exists())
            _thirdPersonVFXMono.MoveToPool();
        OnShiftingOver?.Invoke();
        // Comes after the listeners have been told, as the last step of the shift.
        _shiftActiveAbility!.ResetShift(ThrowerStats);
    }

    private void SetUntargetable(bool isOn)
    {
        if (Holder is not { } holder)
            return;
        holder.InvisibilityActive = isOn;
        // Both times span the whole shift while it is on, and return to 0 with it.
        holder.InvisibiltiyShootingLatency = holder.InvisibilityShootLatencyActivationTime = isOn ? _shiftDuration : 0;
    }

    private void ShowOwnHud(bool shown)
    {
        _isLocalPlayerShifting = !shown;
        ControllerCanvas.Instance?.SetAside(!shown);
        // A player who died during the shift gets his HUD back, but no crosshair.
        CrossHairCanvas.Instance?.ChangeCrossHairActivation(shown && !ThrowerStats.IsDead);
    }
}
