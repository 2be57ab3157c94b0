namespace Fenwick.Game.Match.Rules;

/// <summary>What decided a round of the bomb mode.</summary>
public enum RoundEndStates
{
    BombDefused = 0,
    BombExploded = 1,
    KillCount = 2,
}
