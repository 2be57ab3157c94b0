namespace Fenwick.Game.Tutorial;

/// <summary>The tutorial has moved to another step.</summary>
public sealed class EventTutorialChanged;
