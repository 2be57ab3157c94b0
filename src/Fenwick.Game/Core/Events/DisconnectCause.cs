namespace Fenwick.Game.Core.Events;

/// <summary>Why the menu lost the match network. The relay names no causes, so there are none to tell.</summary>
public enum DisconnectCause { }
