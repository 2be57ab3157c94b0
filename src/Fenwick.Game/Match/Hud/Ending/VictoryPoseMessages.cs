namespace Fenwick.Game.Match.Hud.Ending;

/// <summary>The winners have taken the stage.</summary>
public sealed class EventVictoryPoseStart;

/// <summary>The player has left the stage, after watching it for some seconds.</summary>
public readonly record struct EventVictoryPoseEnd(float TimePassed);
