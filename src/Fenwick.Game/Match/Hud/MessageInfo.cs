namespace Fenwick.Game.Match.Hud;

/// <summary>One line of match chat.</summary>
public readonly record struct MessageInfo(PlayerStats SenderStats, PlayerTeam Team, string Name, string Message);
