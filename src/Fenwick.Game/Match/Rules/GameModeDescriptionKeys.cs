namespace Fenwick.Game.Match.Rules;

/// <summary>The lines that describe a mode in the menu.</summary>
public enum GameModeDescriptionKeys
{
    PlayerCount = 0,
    TimeLimit = 1,
    RoundCount = 2,
    WinKillCount = 3,
}
