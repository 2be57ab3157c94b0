namespace Fenwick.Game.Match.Combat;

// TODO(Match/Combat): everything beyond what other areas already name.
/// <summary>Where one pellet is seen to land.</summary>
public readonly record struct ShootEffectData(Vector3 HitPoint, bool IsHaveHit);
