namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>Decides when a fighting bot pulls the trigger, throws a grenade or uses its ability.</summary>
public sealed class AIFireBehaviorBase : AIBehaviorBase, IUpdateListener, IEvaluateListener
{
    private const float SecondsBeforeFirstShot = 1;
    private const float UsableRange = 0.9f;

    /// <summary>His air strike has to be aimed by a person.</summary>
    private const int AirStrikeCharacterId = 66;

    public WeaponTypes WeaponType;

    /// <summary>The pause before firing at somebody new.</summary>
    public DiffucultyFloatValue ExtraFireDelay;

    /// <summary>The fill of the clip below which a competitive bot may throw a grenade instead.</summary>
    public float GrenadeSendLimit = 0.25f;
    public float GrenadeSendChance = 60;

    private float _shootAngle = 10;
    private float _waitDelay;
    private float _nextFireTime;
    private RaycastTriggerMono? _lastObjectProfile;

    /// <summary>How many degrees the body may be off the target.</summary>
    public float ShootAngle
    {
        get => _shootAngle;
        set => _shootAngle = value;
    }

    public override void Init(AIMind mind)
    {
        base.Init(mind);
        _waitDelay = Clock.Time + ExtraFireDelay.CurrentValue;
        _nextFireTime = Clock.Time + SecondsBeforeFirstShot;
    }

    public void OnUpdateThread()
    {
        if (RunningMatch.IsMaster && !Stats.IsDead && Mind.TargettingEnabled && Stats.IsFlashActive.Value)
            Mind.BehaviorController?.ChangeBehaviorState(AIBehaviorController.BehaviorStates.Idle);
    }

    public void OnUpdate()
    {
        if (
            Mind.AbsoluteTarget is not null
            && Inventory.EquippedWeapon is { } weapon
            && (!Stats.IsSmokeActive.Value || weapon.WeaponData.SlotType == SlotTypes.Melee)
        )
            CheckFiring(weapon);
    }

    public void OnAssignNewTarget(RaycastTriggerMono target)
    {
        if (
            target.AimAssistTarget?.PlayerID != _lastObjectProfile?.AimAssistTarget?.PlayerID
            || _lastObjectProfile is null
        )
            (_lastObjectProfile, _waitDelay) = (target, Clock.Time + ExtraFireDelay.CurrentValue);
    }

    protected override void OnEnableChange() => _nextFireTime = Clock.Time + SecondsBeforeFirstShot;

    private void CheckFiring(PlayerWeaponItem weapon)
    {
        if (
            !Stats.AIControlsActive
            || !GameConfig.ControlsActive.Value
            || Clock.Time < _nextFireTime
            || Mind.IsReloading
            || weapon.WeaponData.IsConsumable
        )
            return;
        // No wrap-around: a body at 355 degrees is not within reach of a look at 2.
        var body = Mind.Transform.Rotation.EulerAngles.Y;
        var look = Mind.MainLookRotationVector.Y;
        if (!(body - _shootAngle < look && look < body + _shootAngle))
            return;
        if (Mind.AbsoluteTargetDistance >= ReachOf(weapon) * UsableRange * Stats.RangeModifier)
            return;
        if (
            Stats.IsCompetitiveAI
            && Mind.IsAbilityReady
            && Stats.EquippedCharacterItem?.ID != AirStrikeCharacterId
            && Mind.UseConsumable(SlotTypes.ActiveAbilityCharacterSlot)
        )
        {
            Mind.FindRandomEnemyPlayer();
            return;
        }
        if (_waitDelay >= Clock.Time)
            return;

        _nextFireTime = Clock.Time + weapon.LevelData.FireRateDelayInSeconds / Stats.FireRateModifier;
        var isClipLow = weapon.AmmoData.CurrentAmmoInClip < GrenadeSendLimit * weapon.AmmoData.ClipSize;
        if (
            Stats.IsCompetitiveAI
            && isClipLow
            && Roll(GrenadeSendChance)
            && Mind.UseConsumable(SlotTypes.ConsumableGrenadeSlot)
        )
            return;
        Mind.ShootProcedureLocal();
    }
}
