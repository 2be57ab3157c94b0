namespace Fenwick.Game.Match.Hud;

/// <summary>Who reads a line of match chat.</summary>
public enum MessageTypes
{
    All = 0,
    Team = 1,
}
