namespace Fenwick.Game.Match.Combat;

// TODO(Match/Combat): everything beyond what other areas already name.
/// <summary>The hits of one shot.</summary>
public struct HitData;
