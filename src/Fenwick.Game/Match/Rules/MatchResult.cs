namespace Fenwick.Game.Match.Rules;

/// <summary>How a match ended for the local player.</summary>
public enum MatchResult
{
    Defeat = 0,
    Victory = 1,
    Draw = 2,
    None = 3,
}
