namespace Fenwick.Game.Core.Events;

/// <summary>Base of everything sent through <see cref="EventManager"/>. Each kind has a static <c>Create</c>.</summary>
public abstract class CustomEvent;
