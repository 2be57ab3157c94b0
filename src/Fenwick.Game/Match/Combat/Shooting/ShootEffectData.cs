namespace Fenwick.Game.Match.Combat.Shooting;

/// <summary>One thing to show for a pellet: an impact on a body (<paramref name="IsHaveHit"/>) or on scenery, or a trace into the distance.</summary>
public readonly record struct ShootEffectData(
    Vector3 EffectStartPosition,
    Vector3 EffectForward,
    Vector3 HitPoint,
    Vector3 Normal,
    bool IsHaveHit,
    bool LeaveDecal,
    bool LeaveBulletTrace,
    RaycastTriggerMono? RaycastTrigger
);
