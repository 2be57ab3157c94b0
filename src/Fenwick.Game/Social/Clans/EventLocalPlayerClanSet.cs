namespace Fenwick.Game.Social.Clans;

/// <summary>Broker message: the local player has joined a clan or has none any more.</summary>
public sealed class EventLocalPlayerClanSet;
