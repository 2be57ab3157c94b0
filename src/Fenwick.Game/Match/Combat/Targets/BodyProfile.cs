namespace Fenwick.Game.Match.Combat.Targets;

/// <summary>Whoever takes the damage that lands on a body: a player's character, a bot or a dummy.</summary>
public interface IDamageReceiver
{
    void ReceiveDamage(DamageCalculationStruct damage);
}

/// <summary>One part of a player's body: whose it is, where its damage goes, and its share of the ragdoll.</summary>
public sealed class BodyProfile
{
    /// <summary>What each player that a bullet has already passed takes off its penetration.</summary>
    public const int BODY_PENETRATION_BLOCK = 20;
    public const float RAGDOLL_FORCE_MULTIPLIER = 80;
    public const float GRENADE_FORCE_MULTIPLIER = 200;
    public const float RAGDOLL_MAX_FORCE = 700;

    private AimAssistTarget _aimAssistTarget = null!;
    private IDamageReceiver? _damageReceiver;

    /// <summary>Its place among the model's targets, by which damage messages name it.</summary>
    public int ArrayIndexForPlayerCharacterItem;
    private BodyParts _bodyPart;
    private Collider[] _colliders = [];
    private PhysicsBody? _rigidBody;
    public float TimeToAddedForce;
    public Vector3 TargetForce;
    public Vector3 LatestTargetForce;

    public AimAssistTarget AimAssistTarget
    {
        get => _aimAssistTarget;
        set => _aimAssistTarget = value;
    }
    public BodyParts BodyPart
    {
        get => _bodyPart;
        set => _bodyPart = value;
    }
    public Collider[] Colliders
    {
        get => _colliders;
        set => _colliders = value;
    }
    public PhysicsBody? Rigidbody
    {
        get => _rigidBody;
        set => _rigidBody = value;
    }

    public void InitializeDamageReceiver(IDamageReceiver? receiver) => _damageReceiver = receiver;

    public void ReceiveDamage(DamageCalculationStruct damage)
    {
        if (AimAssistTarget.Stats is not { IlvulOn: true })
            _damageReceiver?.ReceiveDamage(damage);
    }

    public void ChangeRigidbodyKinematic(bool isKinematic) => Rigidbody?.IsKinematic = isKinematic;

    public void ChangeCollidersActivatons(bool enabled)
    {
        foreach (var collider in Colliders)
            collider.Enabled = enabled;
    }

    public void ClearVelocity() => Rigidbody?.Stop();

    /// <summary>Records the push that the ragdoll will get if this hit kills.</summary>
    public void AddForce(float multiplier, Vector3 direction)
    {
        if (Rigidbody is null)
            return;
        TimeToAddedForce = Clock.Time;
        TargetForce = Vector3.ClampLength(direction * RAGDOLL_FORCE_MULTIPLIER * multiplier, RAGDOLL_MAX_FORCE);
        if (TargetForce != Vector3.Zero)
            LatestTargetForce = TargetForce;
    }

    public void ApplyForce() => ApplyForce(TargetForce);

    public void ApplyForce(Vector3 force) => Rigidbody?.AddForce(force, ForceMode.Impulse);
}
