namespace Fenwick.Game.Match.Gadgets.Personal;

/// <summary>Carries its user back along his last seconds, and heals him. Every client does so from its own recording.</summary>
public sealed class ThrowPlayerInGameShiftInventoryWeaponView : AbstractThrowPlayerInGameExplosiveInventoryWeaponView
{
    public const float RotationLerpSpeed = 8;
    private const float ShiftingStartDelay = 0.1f,
        ShiftDuration = 1,
        PitchSpeed = 4,
        RevealDelay = 1,
        HighlightDelay = 0.5f;

    public static readonly NetTemplate Prefab = TemplateOf<ThrowPlayerInGameShiftInventoryWeaponView>(
        "shift",
        item =>
        {
            item.AddModel(null);
            item.LiveThrough("shift");
            item._localPlayerOnlyArray =
            [
                Template.Under(item.Transform, () => ShiftAbilityUIController.Build(item)).Object,
            ];
        }
    );

    /// <summary>From the newest entry of the history, 1, to the oldest, 0.</summary>
    private static readonly Curve ShiftPositionIndex = Curve.EaseInOut(1, 0);

    private ShiftActiveAbility? _shiftActiveAbility;
    private CharacterVFXRenderViewMono? _thirdPersonVFXMono;
    private RoutineHandle _shift;
    private bool _isShifting;

    static ThrowPlayerInGameShiftInventoryWeaponView() => Runtime.Resetting += () => IsLocalPlayerShifting = false;

    public static bool IsLocalPlayerShifting { get; private set; }
    public event Action? OnShiftingStart,
        OnShiftingOver;

    private AimAssistTarget? Holder => AimAssistInGameSettings.Instance?.FindAimAssistTarget(OwnerId);
    private ThirdPersonViewHolderMono? Figure =>
        Holder?.PlayerInGameCharacterItemRenderViewMono?.ThirdPersonViewHolderMono;

    public override void OnExplode(ConsumableItemExplosionTypes type)
    {
        StopShiftingPlayer();
        base.OnExplode(ConsumableItemExplosionTypes.Kill);
    }

    protected override void OnInitialized(PlayerWeaponItem item, AbstractPlayerInGameInventoryController controller)
    {
        base.OnInitialized(item, controller);
        if ((_shiftActiveAbility = ThrowerStats.EquippedCharacterItem?.ActiveAbility as ShiftActiveAbility) is null)
        {
            CrashlyticsEventSettings.LogException(
                new InvalidOperationException("Active ability could not found when it should be found!")
            );
            return;
        }
        _isShifting = true;
        _shift = Routine.Start(ShiftPlayer(_shiftActiveAbility.GetShiftActiveAbilityData(ThrowerStats)), owner: this);
    }

    protected override void OnDespawned()
    {
        StopShiftingPlayer();
        base.OnDespawned();
    }

    private IEnumerable<Wait> ShiftPlayer(ShiftActiveAbilityData history)
    {
        yield return Wait.Seconds(ShiftingStartDelay);
        var steps = history.Steps.ToArray();
        if (steps.Length > 0 && OwnerBody is { } body)
        {
            Vanish(body);
            var look = ThrowerStats.IsLocal ? ShiftActiveAbility.LocalLook : null;
            for (var elapsed = 0f; elapsed < ShiftDuration && body.Exists(); )
            {
                elapsed += Clock.Delta;
                var share = Num.Clamp01(elapsed / ShiftDuration);
                var step = steps[
                    Math.Clamp(
                        Num.RoundToInt(ShiftPositionIndex.Evaluate(share) * (steps.Length - 1)),
                        0,
                        steps.Length - 1
                    )
                ];
                body.Position = Vector3.Lerp(body.Position, step.Position, share);
                // He keeps facing the place that he left.
                if (look is not null)
                    look.ApplyAxis(
                        Quaternion.LookRotation(Transform.Position - body.Position).EulerAngles.Y,
                        steps[^1].Pitch * (1 - Num.Clamp01(share * PitchSpeed)),
                        apply: false
                    );
                else
                    body.Rotation = step.Rotation;
                if (body.Object.Get<NavAgent>() is { IsActiveAndEnabled: true } agent)
                    agent.Warp(body.Position);
                yield return Wait.Frame;
            }
        }
        StopShiftingPlayer();
    }

    private void Vanish(Transform body)
    {
        SetUntargetable(true);
        if (ThrowerStats.IsLocal)
            ShowOwnHud(false);
        else
        {
            Figure?.PersonViewHighlighController.UpdateEnemyMeshArray(forceDisable: true, 0);
            Figure?.HelmetRender?.ChangeRendererActivity(false);
            GlobalRenderViewController<CharacterVFXRenderViewMono>.GetRenderIntoParent(
                EffectCatalog.Of("shift"),
                RenderParentType.Throwable,
                RenderTypes.Effect,
                body,
                OnTrailArrived
            );
        }
        OnShiftingStart?.Invoke();
    }

    private void OnTrailArrived(CharacterVFXRenderViewMono trail)
    {
        if (_isShifting)
            (_thirdPersonVFXMono = trail).StartVFX(new() { VFXPlayType = VFXTypes.Start });
        else
            trail.MoveToPool();
    }

    private void StopShiftingPlayer()
    {
        if (!_isShifting)
            return;
        _isShifting = false;
        _shift.Stop();
        SetUntargetable(false);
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
        if (!ThrowerStats.IsDead)
        {
            ThrowerStats.IncreaseHealthAndArmor(ThrowerStats.MaxHealthAndArmor);
            EventManager.Send(EventPlayerHeal.Create(OwnerId, ThrowerStats.MaxHealthAndArmor, TargetInventoryObject));
            EventManager.Send(EventPlayerHealEnd.Create(OwnerId, TargetInventoryObject, isHealerSelf: true));
        }
        if (_thirdPersonVFXMono.Exists())
            _thirdPersonVFXMono.MoveToPool();
        OnShiftingOver?.Invoke();
        _shiftActiveAbility!.ResetShift(ThrowerStats);
    }

    private void SetUntargetable(bool isOn)
    {
        if (Holder is not { } holder)
            return;
        holder.InvisibilityActive = isOn;
        holder.InvisibiltiyShootingLatency = holder.InvisibilityShootLatencyActivationTime = isOn ? ShiftDuration : 0;
    }

    private void ShowOwnHud(bool shown)
    {
        IsLocalPlayerShifting = !shown;
        ControllerCanvas.Instance?.SetAside(!shown);
        CrossHairCanvas.Instance?.ChangeCrossHairActivation(shown && !ThrowerStats.IsDead);
    }
}
