namespace Fenwick.Game.Progression;

/// <summary>Broker message: a milestone track has paid out a step.</summary>
public sealed class EventMilestoneChange;
