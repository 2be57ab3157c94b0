namespace Fenwick.Game.Progression;

/// <summary>An item in a career profile.</summary>
public sealed record ItemStat(int ItemId, int Level);
