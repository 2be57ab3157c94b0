namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>Chooses, tick by tick, where a bot walks. By itself it wanders after any player.</summary>
public class AIMovementBehaviorBase : AIBehaviorBase, IMovementSystemListener
{
    /// <summary>The weapon that it suits in a fight.</summary>
    public WeaponTypes WeaponType;
    public float ProcessMovementSystemChance = 100;
    public float MovementSystemTickTime = 4;
    public float JumpDelay = 2;

    /// <summary>Whether the bot would jump now: one time in five.</summary>
    public virtual bool ShouldJump => Rng.Range(0, 5) == 2;

    public void OnMovementSystemTick()
    {
        Mind.MovementSystemTick = MovementSystemTickTime;
        if (Mind.LockedMovement)
            Mind.AIMovement.Move(Mind.LockedTarget!.Transform.Position);
        else if (!Mind.OverrideMovement && ShouldProcess())
            Mind.AIMovement.Move(GetMovementPosition());
    }

    public virtual void OnStateChange(PlayerMovementState targetState) { }

    public virtual Vector3 GetMovementPosition() =>
        FenwickNetworkManager
            .Instance.GetTransform(Rng.Pick(PlayerStatManager.Instance.PlayerStatList).PlayerId)
            ?.Position
        ?? Beside(right: Rng.Range(-50, 50), ahead: Rng.Range(-30, 60));

    public override bool ShouldProcess() => Roll(ProcessMovementSystemChance);

    protected override void OnEnableChange()
    {
        if (Enabled)
            Mind.MovementSystemTick = MovementSystemTickTime;
    }

    protected Vector3 Beside(float right, float ahead) =>
        Position + Mind.Transform.Right * right + Mind.Transform.Forward * ahead;

    protected static float Within(float reach) => Rng.Range(-reach, reach);
}
