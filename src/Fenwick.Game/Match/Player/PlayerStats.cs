namespace Fenwick.Game.Match.Player;

// TODO(Match/Player): everything beyond what other areas already name.
/// <summary>One player's state in a match.</summary>
public class PlayerStats;
