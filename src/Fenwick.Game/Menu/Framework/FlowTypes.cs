namespace Fenwick.Game.Menu.Framework;

/// <summary>The sequences of screens that the main menu runs.</summary>
public enum FlowTypes
{
    None = 0,
    MatchAfter = 1,
    MatchBefore = 2,
    GameStart = 3,
    ShowroomClick = 4,
    MatchReward = 5,
}
