namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>Decides when a fighting bot pulls the trigger, throws a grenade or uses its ability.</summary>
public sealed class AIFireBehaviorBase : AIBehaviorBase, IUpdateListener, IEvaluateListener
{
    private const float SecondsBeforeFirstShot = 1;
    private const float UsableRange = 0.9f;

    /// <summary>His air strike has to be aimed by a person.</summary>
    private const int AirStrikeCharacterId = 66;

    private float _waitDelay;
    private float _nextFireTime;
    private int _lastTargetId = PlayerStats.NoPlayer;

    public WeaponTypes WeaponType { get; set; }

    /// <summary>How many degrees the body may be off the target.</summary>
    public float ShootAngle { get; set; } = 10;

    /// <summary>The pause before firing at somebody new.</summary>
    public DiffucultyFloatValue ExtraFireDelay { get; set; }

    /// <summary>The fill of the clip below which a competitive bot may throw a grenade instead.</summary>
    public float GrenadeSendLimit { get; set; } = 0.25f;
    public float GrenadeSendChance { get; set; } = 60;

    public override void Init(AIMind mind)
    {
        base.Init(mind);
        _waitDelay = Clock.Time + ExtraFireDelay.CurrentValue;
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
        var id = target.AimAssistTarget!.PlayerID;
        if (id != _lastTargetId)
            (_lastTargetId, _waitDelay) = (id, Clock.Time + ExtraFireDelay.CurrentValue);
    }

    protected override void OnEnableChange() => _nextFireTime = Clock.Time + SecondsBeforeFirstShot;

    private void CheckFiring(PlayerWeaponItem weapon)
    {
        if (
            !Stats.AIControlsActive
            || !GameConfig.ControlsActive.Value
            || Clock.Time < _nextFireTime
            || weapon.WeaponData.IsConsumable
        )
            return;
        if (MathF.Abs(Mind.Transform.Rotation.EulerAngles.Y - Mind.MainLookRotationVector.Y) >= ShootAngle)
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
