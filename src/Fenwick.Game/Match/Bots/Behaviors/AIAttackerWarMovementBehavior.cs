namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>In one stance: how often a bot moves, and how often it tries which other stance. Chances are in per cent.</summary>
public readonly record struct StateChances(
    PlayerMovementState State,
    float MoveChance,
    float JumpChance,
    float NextStateChance,
    float NextStateTryDelay,
    PlayerMovementState NextState
);

/// <summary>Keeps a fighting distance: closes in, strafes or backs off, and takes the weapon for the range.</summary>
public sealed class AIAttackerWarMovementBehavior : AIWarMovementBehaviorBase, IUpdateListener
{
    private const float ComfortableRange = 0.8f;
    private const float ShortestLunge = 0.3f;
    private const float LongestCloseLunge = 0.5f;

    public StateChances[] StateChances = [];

    /// <summary>The near and the far edge of the band that the bot keeps to.</summary>
    public Vector2 DistanceToEnemy;

    /// <summary>The sideways scatter while it closes in or backs off.</summary>
    public float TurningAround = 0.5f;

    /// <summary>The sideways scatter inside the band.</summary>
    public float TurningAroundOnNotMovingForward = 0.5f;
    public float ConsumableWeaponMovement = 3;
    public bool ReloadMovement;
    public float ReloadingMoveBack = 5;
    public float MinTimeBetweenWeaponSwitch = 3;

    private float _lastWeaponSwitchTime;
    private Vector3 _dangerPoint;
    private float _jumpDelayTimer;
    private float _stateDelayTimer;

    /// <summary>The entry for the stance that the bot is in.</summary>
    public StateChances CurrentStateChances { get; set; }

    public override bool ShouldJump => Rng.Range(0, 100) <= CurrentStateChances.JumpChance;

    /// <summary>How far to go towards an enemy at a distance; negative is away from him.</summary>
    public static float Advance(float distance, Vector2 band, float range)
    {
        if (distance > band.Y || distance > range * ComfortableRange)
            return MathF.Abs(distance - band.X) / 2;
        return distance < band.X ? MathF.Min(distance - band.X / 2, -1) : 0;
    }

    public override void Init(AIMind mind)
    {
        base.Init(mind);
        CurrentStateChances = StateChances[0];
    }

    public override void OnStateChange(PlayerMovementState targetState)
    {
        foreach (var chances in StateChances)
            if (chances.State == targetState)
                CurrentStateChances = chances;
    }

    public void OnUpdateThread()
    {
        if (Mind.AbsoluteTarget is null)
            return;
        if (Stats.MovementState == PlayerMovementState.Sprinting)
            Stats.MovementState = PlayerMovementState.Standing;
        if (Clock.Time > _jumpDelayTimer)
        {
            // The roll is kept for the pace of the draws; a fighting bot does not jump on it.
            _jumpDelayTimer = Clock.Time + JumpDelay;
            _ = ShouldJump;
        }
        if (Clock.Time <= _stateDelayTimer)
            return;
        if (CurrentStateChances.NextStateChance >= Rng.Range(0, 100))
            Mind.ChangePlayerState(CurrentStateChances.NextState);
        _stateDelayTimer = Clock.Time + CurrentStateChances.NextStateTryDelay;
    }

    public override Vector3 GetMovementPosition()
    {
        if (!Stats.AIControlsActive)
            return Position;
        if (Mind.AbsoluteTarget is not { } target)
        {
            Mind.BehaviorController?.EvaluateObjectives();
            return Position;
        }
        if (ReloadMovement && Inventory.IsReloading)
        {
            Inventory.AutoSwitchEquipToNextWeaponWithDelay(-1, onlyClip: true);
            return Beside(0, -ReloadingMoveBack);
        }
        var enemy = target.Transform.Position;
        if (WeaponType == WeaponTypes.Melee)
            return Beside(
                Within(TurningAroundOnNotMovingForward),
                Rng.Range(ShortestLunge, MathF.Max(Vector3.Distance(enemy, Position), LongestCloseLunge))
            );

        _dangerPoint = DangerPoint(enemy).WithY(Position.Y);
        var offset = (_dangerPoint - Position).WithY(0);
        var distance = offset.Length();
        var towards = distance > 0 ? offset / distance : Mind.Transform.Forward;
        if (Inventory.EquippedWeapon is not { WeaponData.IsConsumable: false } weapon)
            return Position - towards * ConsumableWeaponMovement;
        if (Stats.IsCompetitiveAI)
            weapon = ChooseWeapon(weapon, distance);

        var advance = Advance(distance, DistanceToEnemy, ReachOf(weapon) * Stats.RangeModifier);
        return Beside(Within(advance == 0 ? TurningAroundOnNotMovingForward : TurningAround), 0) + towards * advance;
    }

    public override bool ShouldProcess() => Rng.Range(1, 100) <= CurrentStateChances.MoveChance;

    protected override void OnEnableChange()
    {
        base.OnEnableChange();
        if (!Enabled)
            return;
        // The stance may have changed while another behaviour had the bot.
        CurrentStateChances = StateChances[0];
        OnStateChange(Stats.MovementState);
        Mind.AIMovement.Move(Position);
        if (Stats.MovementState == PlayerMovementState.Sprinting)
            Mind.ChangePlayerState(PlayerMovementState.Standing);
    }

    private Vector3 DangerPoint(Vector3 target)
    {
        var near = Mind.AIEnvironmentTrigger.AimAssistTargetsInArea;
        return near.Aggregate(target, (sum, enemy) => sum + enemy.Transform.Position) / (near.Count + 1);
    }

    private PlayerWeaponItem ChooseWeapon(PlayerWeaponItem held, float distance)
    {
        IEnumerable<PlayerWeaponItem> candidates;
        if (distance > ReachOf(held))
            candidates = Inventory.PlayerWeaponItemList.OrderByDescending(weapon => weapon.GetCurrentPower());
        else if (Clock.Time - _lastWeaponSwitchTime > MinTimeBetweenWeaponSwitch && distance < ReachOf(held) / 4)
            candidates = Inventory.PlayerWeaponItemList.OrderBy(ReachOf);
        else
            return held;

        var better = candidates.FirstOrDefault(weapon =>
            weapon.WeaponData.SlotType != held.WeaponData.SlotType
            && !weapon.WeaponData.IsConsumable
            && weapon.WeaponData.SlotType.IsSlotPrimaryWeapon()
            && weapon.AmmoData.CurrentAmmoInClip >= weapon.AmmoData.ClipSize / 2
            && ReachOf(weapon) >= distance
        );
        if (better is null)
            return held;
        Inventory.EquipWeapon(better.WeaponData.SlotType);
        _lastWeaponSwitchTime = Clock.Time;
        return better;
    }
}
