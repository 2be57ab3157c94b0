namespace Fenwick.Game.Match.Hud;

/// <summary>The winners have taken the stage.</summary>
public sealed class EventVictoryPoseStart;
