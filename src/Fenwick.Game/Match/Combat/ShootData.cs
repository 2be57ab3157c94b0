namespace Fenwick.Game.Match.Combat;

// TODO(Match/Combat): everything beyond what other areas already name.
/// <summary>One shot.</summary>
public struct ShootData;
